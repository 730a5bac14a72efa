/*
 * Checks what a win does to the score, the statistics, the saved deal, the analytics and the win
 * window. The long test plays a scripted win and follows it through the window's button into the
 * next game. The shorter ones set the clock or the save directly to test the time bonus and suit
 * counts out of range. Two suit counts are in play: the setting picks the statistics slot and the
 * next deal, while the deal on the table has its own.
 */
using System.Globalization;
using Engine.Windows;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Game.State;
using Spider.Tests.Game.State;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;
using Spider.UI.Windows;

namespace Spider.Tests.Game.Flow;

public sealed class GameWinTests
{
    [Fact]
    public void A_win_adds_the_time_bonus_records_its_slot_and_opens_the_win_window_whose_button_deals_on()
    {
        // The statistics slot is the suit-count setting's, whatever deal is on the table.
        using var game = TestGame.BootTable(TableDeals.WonByScript, g => g.NumberOfSuit = 3);
        var watch = new FlowWatch(game);
        WinScript.Play(game);
        WindowSteps.Settle(game);

        var state = game.State;
        var stats = state.Stats;
        // This is the slot's first win, so its best time is the time of the game just played.
        float seconds = stats.GetBestTime(GameMode.Standard, 3);
        int bonus = GameModule.TimeBonus(seconds);
        // A bonus of zero would make the score comparison below prove nothing.
        Assert.True(bonus > 0);
        // HideTop serves as the mark: the message before it carries the score with the bonus, and
        // the one before that the score without it.
        int hideTop = watch.Hud.FindIndex(h => h.Message == HudMessage.HideTop);
        int score = watch.Hud[hideTop - 1].Score;
        Assert.Equal(watch.Hud[hideTop - 2].Score + bonus, score);
        Assert.Equal(bonus, state.WinBonus);

        // With one win on record, the best, today's best and total scores must all equal the final
        // score.
        Assert.Equal((1, 1, score, score, score), (stats.GetWinCount(GameMode.Standard, 3), stats.GetWinStreak(GameMode.Standard, 3),
            stats.GetBestScore(GameMode.Standard, 3), stats.GetTodayBestScore(GameMode.Standard, 3), stats.GetTotalScore(GameMode.Standard, 3)));
        int moves = stats.GetBestMove(GameMode.Standard, 3);
        Assert.True(moves > 0);
        Assert.Equal(1, stats.TotalWinCount());
        Assert.Equal(1, state.WinCount);
        var won = Assert.Single(watch.Events);
        Assert.Equal(GameEvent.GameWin, won.Event);
        Assert.Equal([0], won.Args);
        // Here card_set is 1, the suit count of the deal played, although the win was filed under
        // the setting's 3.
        GameFlowTests.AssertLevel(watch.Last("Level_Success"), ("level_model", "Main"), ("card_set", 1), ("u_level", -1),
            ("u_time", (int)Math.Round((double)seconds, MidpointRounding.ToEven)));
        // AutoComplete messages are filtered out, so the check does not depend on how many the
        // script causes.
        Assert.Equal([HudMessage.HideTop, HudMessage.HideUI], watch.HudKinds.Where(k => k != HudMessage.AutoComplete));
        // The won deal is closed and saved so.
        Assert.Equal(("", 0, false), (state.Data[0], state.Score, state.HasSavedGame()));

        var windows = WindowSteps.Windows(game);
        Assert.True(windows.IsOpen(WindowEnum.GameWin));
        string Text(string node) => game.Host.ReadText(WindowEnum.GameWin, node);
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        string[] shown = [Text("txtScore"), Text("txtBonus"), Text("txtTime"), Text("txtMove"), Text("txtTodayBestScore"), Text("txtBestScore"), Text("txtBtnContinue")];
        Assert.Equal([N(score), "+" + N(bonus), GameUtil.FormatDuration(seconds), N(moves), N(score), N(score), "NEW GAME"], shown);
        Assert.True(windows.Dimmer.IsShown);
        // The table stays paused behind the open window.
        Assert.True(game.Table.Paused);

        // Its button deals the next game of the setting's suit count, which brings the HUD back.
        watch.Clear();
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");

        Assert.False(windows.IsOpen(WindowEnum.GameWin));
        Assert.False(windows.Dimmer.IsShown);
        Assert.False(game.Table.GameOver);
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot && !c.IsDestroyed));
        Assert.Equal(3, state.CurrentNumberOfSuit);
        // An index of zero or more shows that the deal came from the level table, unlike the
        // scripted one with -1.
        Assert.InRange(state.CurrentDataIndex, 0, int.MaxValue);
        // A won deal is not an abandoned one.
        Assert.Empty(watch.Events);
        Assert.Equal([HudMessage.ShowUI], watch.HudKinds);
        GameFlowTests.AssertLevel(watch.Last("Level_Start"), ("level_model", "Main"), ("start_type", "New"), ("card_set", 3), ("u_level", state.CurrentDataIndex));
    }

    /// <summary>
    /// The bonuses fit 10000 divided by the seconds with the fraction cut: 10000 / 250.5 is 39.9
    /// and gives 39, and 10000 / 20000 gives 0. Zero seconds earn nothing. The reported time rounds
    /// halves to the even number, so 250.5 becomes 250 and 251.5 becomes 252.
    /// </summary>
    [Theory]
    [InlineData(250.5f, 39, 250)]
    [InlineData(251.5f, 39, 252)]
    [InlineData(100f, 100, 100)]
    [InlineData(20000f, 0, 20000)]
    [InlineData(0f, 0, 0)]
    public void The_bonus_and_the_reported_time_follow_the_seconds_played(float seconds, int bonus, int reported)
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var watch = new FlowWatch(game);
        game.State.Score = 500;
        game.State.Timer = seconds;

        // Called directly, so the score and timer set above enter the bonus without a game being
        // played.
        game.State.OnGameWin();

        Assert.Equal(bonus, game.State.WinBonus);
        Assert.Equal(500 + bonus, game.State.Stats.GetBestScore(GameMode.Standard, 1));
        Assert.Equal(reported.ToString(CultureInfo.InvariantCulture), watch.Last("Level_Success")["u_time"]!.ToString());
    }

    /// <summary>
    /// NaN and negative times give 0, while tiny positive ones, whose quotient lies far beyond the
    /// int range, stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(-3f, 0)]
    [InlineData(1e-9f, int.MaxValue)]
    [InlineData(float.Epsilon, int.MaxValue)]
    public void A_clock_that_did_not_run_forward_gives_a_bonus_that_cannot_break_the_score(float seconds, int bonus)
    {
        Assert.Equal(bonus, GameModule.TimeBonus(seconds));
    }

    [Fact]
    public void A_saved_suit_count_outside_one_to_four_counts_the_win_as_one_suit()
    {
        // The save holds one suit count above the range and one below it, so both bounds are
        // tested in one boot.
        var document = new JObject
        {
            ["ModGame"] = new JObject { ["NumberOfSuit"] = 7, ["CurrentNumberOfSuit"] = 0, ["Data"] = TableDeals.WonByScript + "|", ["IsNeeShowGuide"] = false },
            // Today has begun already: no day change, so no daily gift stands over the table.
            ["ModSystem"] = new JObject { ["DailyGapTime"] = Spider.Core.GameUtil.DayEndUnixSeconds(TestGame.DefaultStart) },
        };
        using var game = SaveFiles.BootWith(document);
        game.RunUntilIdle();
        var watch = new FlowWatch(game);

        WinScript.Play(game);

        Assert.Equal(1, game.State.Stats.GetWinCount(GameMode.Standard, 1));
        Assert.Equal(1, game.State.Stats.TotalWinCount());
        Assert.Equal("1", watch.Last("Level_Success")["card_set"]!.ToString());
        WindowSteps.Settle(game);
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        // The next deal from the win window leaves both counts at 1, so the values 7 and 0 do not
        // survive in the state.
        Assert.Equal((1, 1), (game.State.NumberOfSuit, game.State.CurrentNumberOfSuit));
        Assert.Single(game.Table.CardsById.Values.Where(c => !c.IsRoot).Select(c => c.Suit).Distinct());
    }
}
