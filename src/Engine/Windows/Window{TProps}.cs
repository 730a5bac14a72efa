namespace Engine.Windows;

/// <summary>A window whose props record binds to its layout.</summary>
public abstract class Window<TProps> : WindowBase where TProps : class, new()
{
    public TProps Props { get; } = new();

    internal override object PropsObject => Props;
}
