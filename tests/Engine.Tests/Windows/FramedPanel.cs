using Engine.Scene;
using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A generic base whose own scene field and Btn method are bound on each class made from it.</summary>
public abstract class FramedPanel<TProps> : UIComponent<TProps> where TProps : class, new()
{
    private readonly RectTransform trmFrame = null!;

    public RectTransform Frame => trmFrame;

    public List<string> Pressed { get; } = [];

    protected virtual void BtnClose() => Pressed.Add("base close");
}
