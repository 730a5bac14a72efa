using Engine.Scene;
using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A modal window: slides its panel in and out, shows the dimmer whose tap closes it, runs a continuation after closing.</summary>
[Window(DemoWindowId.Slide, "Windows/SlideWindow")]
public sealed class SlideWindow : Window<NoProps>
{
    private readonly RectTransform trmContent = null!;

    /// <summary>Off: the window opens without sliding in (the exit is then undone by the base open).</summary>
    public bool SlideIn { get; set; } = true;

    public int NextRuns { get; private set; }

    public RectTransform Content => trmContent;

    public override void Open(WindowMessage? message)
    {
        if (!IsOpen && SlideIn)
        {
            WindowAnim.SlideInFromBottom(trmContent);
        }

        base.Open(message);
        Windows.Dimmer.Show(Transform, 0.75f, BtnClose);
    }

    public override void Close()
    {
        Windows.Dimmer.Hide();
        CloseAfter(WindowAnim.SlideOutToBottom(trmContent), () => NextRuns++);
    }

    private void BtnClose() => Close();
}
