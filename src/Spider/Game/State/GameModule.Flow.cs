using Engine.Diagnostics;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.Table;
using Spider.UI.Windows;

namespace Spider.Game.State;

/// <summary>
/// The life of a deal: a new deal, the saved one continued, the current one restarted, and the
/// close of a won deal with its time bonus, statistics, counters, window and events.
/// </summary>
public sealed partial class GameModule
{
    public const string PlacementNewGame = "NewGame";
    public const string PlacementRestartGame = "RestartGame";
    public const float StartBlockSeconds = 15f;

    // The flow's own hold on the input blocker, from a start until the table has laid the deal out.
    private readonly object startBlock = new();
    private bool continued;
    private bool continuedSavedBoard;

    /// <summary>The time bonus of the last win, already inside its score; 0 before any win.</summary>
    public int WinBonus { get; private set; }

    /// <summary>(1 / seconds) x 10000 in single precision, cut to an integer; 0 for a time that is not above 0.</summary>
    public static int TimeBonus(float seconds)
    {
        if (!(seconds > 0f))
        {
            return 0;
        }

        float bonus = 1f / seconds * 10000f;
        // A clock that barely ran would overflow the cast; the score keeps its ceiling.
        if (float.IsPositiveInfinity(bonus) || bonus >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return (int)bonus;
    }

    /// <summary>
    /// Starts a new deal: the given one, or one the table picks for the suit count. A deal that
    /// was in progress is reported abandoned with the NewGame event.
    /// </summary>
    public void StartNewGame(bool useGivenDeal, string[]? dealData, int dealIndex, bool fromWinWindow)
    {
        var client = Client;
        CountGame(client);
        BlockInput();
        if (!string.IsNullOrEmpty(Data[0]))
        {
            client?.Event.Dispatch(GameEvent.NewGame, useGivenDeal, fromWinWindow);
        }

        ResetGame(true);
        if (useGivenDeal)
        {
            if (dealData is null || string.IsNullOrEmpty(dealData.ElementAtOrDefault(0)))
            {
                Log.Error($"[{Name}] A new game was given no deal; the table picks one");
            }
            else
            {
                Data = dealData;
                CurrentDataIndex = dealIndex;
            }
        }

        CurrentNumberOfSuit = NumberOfSuit;
        if (TableFor(nameof(StartNewGame)) is { } table)
        {
            table.NewGame(OnNewGameReady);
        }

        SendHud(HudMessage.RefreshUI);
        client?.Theme.OnNewGame();
        TryShowInterstitial(PlacementNewGame);
    }

    /// <summary>The win window's next action: a new deal after the win.</summary>
    public void StartNextGame() => StartNewGame(false, null, -1, true);

    /// <summary>
    /// Continues the saved game, or deals the stored deal when none is saved. Once per run: the
    /// table is laid out by the first call, and a second would deal over the game in play.
    /// </summary>
    public void ContinueGame()
    {
        if (continued)
        {
            Log.Info($"[{Name}] The game has been continued already");
            return;
        }

        if (TableFor(nameof(ContinueGame)) is not { } table)
        {
            return;
        }

        continued = true;
        // Asked now: by the time the deal is laid out, the table has saved a fresh deal's board too.
        continuedSavedBoard = HasSavedGame();
        var client = Client;
        CountGame(client);
        BlockInput();
        table.StartGame(OnContinueReady, false);
        SendHud(HudMessage.RefreshUI);
        if (ShowsGuideOnContinue && IsNeeShowGuide && client is not null)
        {
            client.DailyChallenge.IsTodayShow = true;
            GameWindows.TryShow(client.World, WindowEnum.Guide);
        }
    }

    /// <summary>Deals the current deal again from its start; the deal and its level index stay.</summary>
    public void RestartGame()
    {
        CountGame(Client);
        BlockInput();
        ResetGame(false);
        if (TableFor(nameof(RestartGame)) is { } table)
        {
            table.RestartGame(OnRestartReady);
        }

        SendHud(HudMessage.RefreshUI);
        TryShowInterstitial(PlacementRestartGame);
    }

    /// <summary>The won table has been cleared: bonus, statistics, counters, the win window or the daily win, events.</summary>
    public void OnGameWin()
    {
        var client = Client;
        // Asked before the challenge records its win, which ends the challenge.
        bool daily = IsDailyPlaying();
        WinBonus = TimeBonus(Timer);
        AddScore(WinBonus);

        Stats.AddWin();
        Stats.AddWinStreak();
        Stats.SetBestMove(Move);
        Stats.AddScore(Score);
        Stats.SetBestTime(Timer);
        WinCount = Counter.Add(WinCount, 1);

        GameEvent won;
        if (daily)
        {
            client!.DailyChallenge.OnChallengeWin();
            won = GameEvent.DailyChallengeWin;
        }
        else
        {
            SendHud(HudMessage.HideTop);
            if (client is not null)
            {
                GameWindows.TryShow(client.World, WindowEnum.GameWin, new Msg_Window_GameWin(GameUtil.Localize("NEW GAME"), StartNextGame));
            }

            won = GameEvent.GameWin;
        }

        client?.Event.Dispatch(won, UseHintTimes);
        AnalyticsEvent.Level_Success.Send(
            "level_model", daily ? "Daily" : "Main",
            "card_set", CurrentNumberOfSuit,
            "u_level", CurrentDataIndex,
            "u_time", (int)Math.Round((double)Timer, MidpointRounding.ToEven));
        ResetGame(true);
        SendHud(HudMessage.HideUI);
        if (client is not null && WinCount == client.Config.unlock_task)
        {
            client.Task.Activate();
        }
    }

    /// <summary>Offers the rating prompt; when it does not open, an interstitial for the placement if the rules allow.</summary>
    public void TryShowInterstitial(string placement)
    {
        if (Client is not { } client || client.Player.TryShowPraise(null))
        {
            return;
        }

        if (client.Ad.CanShowInterstitial(placement, false))
        {
            client.Ad.ShowInterstitial(placement, null, null, null, false, true);
        }
    }

    private void OnNewGameReady()
    {
        DealReady();
        AnalyticsEvent.Level_Start.Send("level_model", LevelModel(), "start_type", "New", "card_set", CurrentNumberOfSuit, "u_level", CurrentDataIndex);
    }

    private void OnContinueReady()
    {
        DealReady();
        AnalyticsEvent.Level_Start.Send("level_model", LevelModel(), "start_type", continuedSavedBoard ? "Continue" : "New", "card_set", CurrentNumberOfSuit, "u_level", CurrentDataIndex);
    }

    private void OnRestartReady()
    {
        DealReady();
        AnalyticsEvent.Level_Replay.Send("level_model", LevelModel(), "card_set", CurrentNumberOfSuit, "u_level", CurrentDataIndex);
    }

    // Every deal's end unparks the HUD; after a win this also brings back its top group.
    private void DealReady()
    {
        UnblockInput();
        SendHud(HudMessage.ShowUI);
    }

    private static void CountGame(Client? client)
    {
        if (client is not null)
        {
            client.Player.GamesSinceInterstitial++;
        }
    }

    private bool IsDailyPlaying() => Client?.DailyChallenge.IsIng == true;

    private string LevelModel() => IsDailyPlaying() ? "Daily" : "Main";

    private GameManager? TableFor(string operation)
    {
        var table = GameManager.Inst;
        if (table is null || table.IsDestroyed)
        {
            Log.Error($"[{Name}] {operation}: there is no card table");
            UnblockInput();
            return null;
        }

        return table;
    }

    private void BlockInput()
    {
        if (Client is { } client)
        {
            client.World.Windows.Blocker.Block(startBlock, StartBlockSeconds);
        }
    }

    private void UnblockInput() => Client?.World.Windows.Blocker.Unblock(startBlock);
}
