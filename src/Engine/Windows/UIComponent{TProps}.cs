namespace Engine.Windows;

/// <summary>A component whose props record binds to its layout.</summary>
public abstract class UIComponent<TProps> : UIComponentBase where TProps : class, new()
{
    public TProps Props { get; } = new();

    internal override object PropsObject => Props;
}
