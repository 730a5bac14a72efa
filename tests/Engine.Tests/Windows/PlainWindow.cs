using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A window without a message record and with the default layout path; its layout is a full-screen button.</summary>
[Window(DemoWindowId.Plain)]
public sealed class PlainWindow : Window<NoProps>
{
    public int Clicks { get; private set; }

    private void BtnBack() => Clicks++;
}
