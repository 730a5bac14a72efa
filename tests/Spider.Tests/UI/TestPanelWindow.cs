using Engine.Scene;
using Engine.Windows;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

/// <summary>A modal window on the shared panel piece: the panel itself slides.</summary>
[Window(TestPanelWindow.WindowId, "Windows/Item_Panel")]
public sealed class TestPanelWindow : ModalWindow<NoProps, WindowMessage>
{
    public const int WindowId = 9101;

    /// <summary>Like the game start: the dimmer is shown again, clear, while the panel slides out.</summary>
    public bool ClearDimmerWhileLeaving { get; set; }

    public int NextRuns { get; private set; }

    public RectTransform Panel => RectTransform;

    protected override RectTransform Content => RectTransform;

    public override void Close()
    {
        OnNext = () => NextRuns++;
        base.Close();
        if (ClearDimmerWhileLeaving)
        {
            Component_AlphaBG.Show(Transform, 0f, BtnClose);
        }
    }
}
