using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Game.State;

namespace Spider.UI.Windows;

/// <summary>
/// The chooser that starts a game: a new standard or Easy deal with the suit count of the
/// options, a replay of the current deal, the daily challenge, the statistics, and the table's
/// one- or two-line layout. Dismissable unless its message says the player must choose.
/// </summary>
[Window(WindowEnum.GameStart)]
public sealed class Window_GameStart : Window<Props_Window_GameStart, Msg_Window_GameStart>
{
    public const float DimmerOpacity = 0.75f;

    private readonly RectTransform? trmContent = null;
    private Action? onNext;

    private static GameModule? Game => Client.Inst?.Game;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    public override void Open(WindowMessage? message)
    {
        // The HUD slides away and stays so while the chooser is up; a game choice's deal brings it back.
        Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.HideUI) { IsHodeHideUI = true, RtShow = trmContent });
        if (!IsOpen && trmContent is not null)
        {
            WindowAnim.SlideInFromBottom(trmContent);
        }

        base.Open(message);
        Windows.Dimmer.Show(Transform, DimmerOpacity, BtnClose);
        onNext = null;
        Props.actDailyRedPoint = Client.Inst?.DailyChallenge.IsTodayCompleted() != true;
        bool twoLines = Game?.IsTwoLines ?? true;
        Props.actLayoutTog1 = !twoLines;
        Props.actLayoutTog2 = twoLines;
        Commit();
    }

    public override void Close()
    {
        // A clear dimmer keeps the table out of reach while the panel slides away.
        Windows.Dimmer.Show(Transform, 0f, BtnClose);
        if (trmContent is null)
        {
            base.Close();
            AfterSlide();
            return;
        }

        CloseAfter(WindowAnim.SlideOutToBottom(trmContent), AfterSlide);
    }

    private void AfterSlide()
    {
        // Nobody took the dimmer over (a dismissal, or a window that does not exist yet): left
        // up, it would stop the game clock and catch every tap on the table.
        if (Windows.Dimmer.Owner == Transform)
        {
            Windows.Dimmer.Hide();
        }

        var next = onNext;
        onNext = null;
        next?.Invoke();
    }

    private void BtnNewGame() => ChooseGame(GameMode.Standard);

    private void BtnEasyGame() => ChooseGame(GameMode.Easy);

    private void BtnReplay()
    {
        if (!IsOpen)
        {
            return;
        }

        onNext = () =>
        {
            Windows.Dimmer.Hide();
            Game?.RestartGame();
        };
        Close();
    }

    private void BtnDaily()
    {
        if (!IsOpen)
        {
            return;
        }

        Close();
        // A fresh message: the calendar would otherwise keep a daily win's continuation and run it again.
        ShowNext(WindowEnum.DailyChallenge, new Msg_Window_DailyChallenge());
    }

    private void BtnStatistics()
    {
        if (!IsOpen)
        {
            return;
        }

        Close();
        ShowNext(WindowEnum.Statistics);
    }

    private void BtnLayoutTog1() => ChooseLayout(twoLines: false);

    private void BtnLayoutTog2() => ChooseLayout(twoLines: true);

    private void BtnClose()
    {
        if (!IsOpen || Msg is { CanClose: false })
        {
            return;
        }

        Windows.Dimmer.Hide();
        ReleaseHud();
        Close();
    }

    private void ChooseGame(GameMode mode)
    {
        if (!IsOpen)
        {
            return;
        }

        onNext = () =>
        {
            Windows.Dimmer.Hide();
            if (Client.Inst is not { } client)
            {
                return;
            }

            client.DailyChallenge.ExitChallenge();
            client.Game.Mode = mode;
            client.Event.Dispatch(GameEvent.EasyModeRefresh);
            client.Game.StartNewGame(false, null, -1, false);
        };
        Close();
    }

    private void ChooseLayout(bool twoLines)
    {
        Props.actLayoutTog1 = !twoLines;
        Props.actLayoutTog2 = twoLines;
        Commit();
        if (Client.Inst is { } client)
        {
            client.Game.IsTwoLines = twoLines;
            client.Event.Dispatch(GameEvent.TwoLinesRefresh);
        }
    }

    private void ReleaseHud() => Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.ReleaseUI));

    // The next window parks the HUD and takes the dimmer; without one the HUD comes back.
    private void ShowNext(WindowEnum id, WindowMessage? message = null)
    {
        if (!GameWindows.TryShow(World, id, message))
        {
            ReleaseHud();
        }
    }
}
