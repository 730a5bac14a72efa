using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The feedback form after a rating below five stars: five reasons to tick. Submitting needs at
/// least one; the ticked reasons go to analytics when the form closes (nothing when closed unsent).
/// </summary>
[Window(WindowEnum.Feedback, Layer = WindowLayer.Centre)]
public sealed class Window_Feedback : ModalWindow<Props_Window_Feedback, WindowMessage>
{
    /// <summary>What each reason adds to the result, in order.</summary>
    public static readonly IReadOnlyList<string> Reasons = ["AppFreeze/", "NotAttractive/", "TooManyAds/", "TooDiffcultOrEasy/", "Others/"];

    private readonly bool[] selected = new bool[5];
    private readonly RectTransform trmContent = null!;

    /// <summary>The result sent when the form closes; empty until it is submitted.</summary>
    public string Feedback { get; private set; } = string.Empty;

    protected override RectTransform Content => trmContent;

    protected override bool SlidesInEveryOpen => true;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    protected override void Refresh()
    {
        Feedback = string.Empty;
        Array.Clear(selected);
        Props.txtTitle = GameUtil.Localize("FEEDBACK");
        Props.txtBtnSubmit = GameUtil.Localize("SUBMIT");
        Show();
    }

    /// <summary>The result of the ticked reasons: the reasons' texts in order; empty when none is ticked.</summary>
    public static string Result(IReadOnlyList<bool> ticked) =>
        string.Concat(Reasons.Where((_, i) => i < ticked.Count && ticked[i]));

    protected override void BtnClose()
    {
        if (!IsOpen)
        {
            return;
        }

        AnalyticsEvent.Feedback_Rate.Send("result", "not5-star", "feedback", Feedback);
        base.BtnClose();
    }

    private void BtnOption1() => Toggle(0);

    private void BtnOption2() => Toggle(1);

    private void BtnOption3() => Toggle(2);

    private void BtnOption4() => Toggle(3);

    private void BtnOption5() => Toggle(4);

    private void BtnSubmit()
    {
        if (!IsOpen)
        {
            return;
        }

        var result = Result(selected);
        if (result.Length == 0)
        {
            Component_CommonTip.Show(GameUtil.Localize("Please choose at least 1 option"));
            return;
        }

        Feedback = result;
        BtnClose();
    }

    private void Toggle(int i)
    {
        selected[i] = !selected[i];
        Show();
    }

    private void Show()
    {
        Props.actOption1Selected = selected[0];
        Props.actOption2Selected = selected[1];
        Props.actOption3Selected = selected[2];
        Props.actOption4Selected = selected[3];
        Props.actOption5Selected = selected[4];
        Commit();
    }
}
