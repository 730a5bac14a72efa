using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The rating prompt: five stars to choose from. Submitting marks the player as having rated;
/// five stars go to the store's review (here: thanks), fewer open the feedback form. Like the
/// tutorial it sits above the HUD.
/// </summary>
[Window(WindowEnum.Praise, Layer = WindowLayer.Centre)]
public sealed class Window_Praise : ModalWindow<Props_Window_Praise, Msg_Window_Praise>
{
    public const string YellowStar = "Atlas/UI:icon_star_yellow";
    public const string DarkStar = "Atlas/UI:icon_star_dark";

    private readonly RectTransform trmContent = null!;
    private Action? onDone;

    /// <summary>The stars chosen, 0 to 5.</summary>
    public int StarCount { get; private set; }

    protected override RectTransform Content => trmContent;

    protected override bool SlidesInEveryOpen => true;

    // The player answers with a button; a tap beside the prompt is not an answer.
    protected override Action? DimmerTap => null;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        onDone = Msg?.OnDone;
    }

    public void SelectStars(int n)
    {
        StarCount = Math.Clamp(n, 0, 5);
        Props.sprStar1 = Star(1);
        Props.sprStar2 = Star(2);
        Props.sprStar3 = Star(3);
        Props.sprStar4 = Star(4);
        Props.sprStar5 = Star(5);
        Commit();
    }

    protected override void Refresh()
    {
        Props.txtTitle = GameUtil.Localize("RATE US");
        Props.txtBtnLater = GameUtil.Localize("LATER");
        Props.txtBtnSubmit = GameUtil.Localize("SUBMIT");
        SelectStars(0);
    }

    // The panel's round close button says "later".
    protected override void BtnClose() => BtnLater();

    private string Star(int k) => k <= StarCount ? YellowStar : DarkStar;

    private void BtnStar1() => SelectStars(1);

    private void BtnStar2() => SelectStars(2);

    private void BtnStar3() => SelectStars(3);

    private void BtnStar4() => SelectStars(4);

    private void BtnStar5() => SelectStars(5);

    private void BtnSubmit()
    {
        if (!IsOpen || Client is not { } client)
        {
            return;
        }

        client.Player.SetHasPraise(true);
        if (StarCount == 5)
        {
            // No store page on a desktop: the SDK logs the review, and the player is thanked.
            client.KAV.Review();
            Component_CommonTip.Show(GameUtil.Localize("Thank you for your rating!"));
            BtnLater();
            return;
        }

        // The form parks the HUD itself and lets it go when it closes.
        FinishWith(() => GameWindows.TryShow(World, WindowEnum.Feedback));
    }

    private void BtnLater()
    {
        if (!IsOpen)
        {
            return;
        }

        AnalyticsEvent.Feedback_Rate.Send("result", Client?.Player.HasPraise == true ? "good" : "later");
        Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.ReleaseUI));
        FinishWith(null);
    }

    private void FinishWith(Action? next)
    {
        var done = onDone;
        onDone = null;
        OnNext = () =>
        {
            next?.Invoke();
            done?.Invoke();
        };
        Close();
    }
}
