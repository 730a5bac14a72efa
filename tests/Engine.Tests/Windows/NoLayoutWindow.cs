using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A window whose layout file does not exist.</summary>
[Window(DemoWindowId.NoLayout)]
public sealed class NoLayoutWindow : Window<DemoProps, DemoMsg>
{
    public int Opens { get; private set; }

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        Opens++;
    }
}
