/*
 * Turns the player services' requests into calls on the static tip components and on the window
 * manager of the given world. Tips are passed straight on, while windows are shown only if their
 * id is registered, checked here or in GameWindows.TryShow.
 */
using Engine.Scene;
using Engine.Windows;
using Spider.Services;
using Spider.Services.Bag;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.UI;

/// <summary>The windows and tips the player services ask for.</summary>
public sealed class PlayerScreens(World world) : IPlayerScreens
{
    public void ShowTip(string text) => Component_CommonTip.Show(text);

    public void ShowWaiting(string text) => Component_WaitTip.Show(text);

    public void SetWaitingText(string text) => Component_WaitTip.SetInfo(text);

    public void HideWaiting(float delaySeconds = 0f) => Component_WaitTip.Hide(delaySeconds);

    /// <summary>
    /// When this returns false for an unregistered window, onDone has been handed to nobody and
    /// does not run.
    /// </summary>
    public bool ShowAwards(IReadOnlyList<RewardItem> items, Action? onDone, string title = "") =>
        GameWindows.TryShow(world, WindowEnum.AwardShow, new Msg_Window_AwardShow(items, onDone, title));

    public bool ShowPraise(Action? onDone) => GameWindows.TryShow(world, WindowEnum.Praise, new Msg_Window_Praise(onDone));

    public bool ShowHud()
    {
        if (!IsRegistered(WindowEnum.Main))
        {
            return false;
        }

        // The result of Show is not looked at, so true means registered and asked for.
        world.Windows.Show(WindowEnum.Main, null, WindowLayer.Bottom);
        return true;
    }

    public bool ShowNotice(string text, string yesText, Action onYes)
    {
        if (!IsRegistered(WindowEnum.CommonTip))
        {
            return false;
        }

        var message = new Msg_Window_CommonTip(text) { TxtYes = yesText, OnYes = onYes, IsShowNo = false };
        world.Windows.Show(WindowEnum.CommonTip, message, WindowLayer.Bottom);
        return true;
    }

    /// <summary>
    /// Each window gets the opening of the next as its callback: win, daily challenge, game start.
    /// An unregistered one ends the chain there with a logged warning.
    /// </summary>
    public void ShowChallengeWon(string continueText) =>
        GameWindows.TryShow(world, WindowEnum.GameWin, new Msg_Window_GameWin(continueText, () =>
            GameWindows.TryShow(world, WindowEnum.DailyChallenge, new Msg_Window_DailyChallenge(() =>
                GameWindows.TryShow(world, WindowEnum.GameStart, new Msg_Window_GameStart(false))))));

    private bool IsRegistered(WindowEnum id) => world.Windows.IsRegistered((int)id);
}
