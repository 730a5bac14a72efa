/*
 * Covers the module that holds the current and the previous month, the day in play and the win
 * total. State enters through InitInfo from a hand-written save or is set directly on a booted
 * game. It then changes through a win or the passing of midnight, and is checked on the module, in
 * its JSON and in the log. IsIng and PlayingDay belong together: a restored or finished challenge
 * must leave both set or both cleared.
 */
using Spider.Foundation.Json;
using Spider.Game.State;
using Spider.Services.DailyChallenge;
using Spider.Services.Level;

namespace Spider.Tests.Services.DailyChallenge;

public class DailyChallengeModuleTests
{
    /// <summary>
    /// A save in which 7 March 2026 was started at level 88 and not won; the argument decides which
    /// day it names as in play.
    /// </summary>
    private static JObject Saved(string selected, bool playing = true) => JObject.OptParse(
        "{\"ModDailyChallenge\":{\"2026-3\":{\"7\":[true,88,false],\"Rewarded\":[]},\"TotalWinCount\":4,\"IsTodayShow\":true,\"IsIng\":" +
        (playing ? "true" : "false") + ",\"SelectedLevel\":\"" + selected + "\"}}");

    /// <summary>
    /// Only the current and the previous month are kept. From April the March day is found in the
    /// previous month; from May it is in neither, so it is dropped.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, true)]
    [InlineData(2026, 4, true)]
    [InlineData(2026, 5, false)]
    public void The_day_in_play_resumes_in_its_month_and_the_next_and_is_dropped_later(int year, int month, bool resumes)
    {
        using var game = TestGame.Boot(new DateTime(year, month, 10, 9, 0, 0));
        var daily = game.Client.DailyChallenge;
        daily.InitInfo(Saved("2026-3-7"), null);
        Assert.Equal(resumes, daily.IsIng);
        Assert.Equal(resumes ? "2026-3-7" : null, daily.PlayingDay?.GetKey());
        // The win total survives even when the day in play is dropped.
        Assert.Equal(4, daily.TotalWinCount);
        if (resumes)
        {
            Assert.Equal(88, daily.PlayingDay!.LevelIndex);
            Assert.Same(daily.ShownMonth, month == 3 ? daily.CurrentMonth : daily.PreviousMonth);
            Assert.Equal("2026-3-7", daily.ToJson()["SelectedLevel"].OptString());
        }
    }

    /// <summary>
    /// The three keys have too few parts, parts that are no numbers, and a day March does not have.
    /// The save still says a challenge is running, so the module itself has to clear that.
    /// </summary>
    [Theory]
    [InlineData("2026-3")]
    [InlineData("x-y-z")]
    [InlineData("2026-3-40")]
    public void An_odd_day_in_play_is_not_played(string selected)
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 10, 9, 0, 0));
        var daily = game.Client.DailyChallenge;
        daily.InitInfo(Saved(selected), null);
        Assert.False(daily.IsIng);
        Assert.Null(daily.PlayingDay);
        // The key is left out of the next save, so the odd value is not carried along.
        Assert.False(daily.ToJson()["SelectedLevel"].IsValid);
    }

    [Fact]
    public void A_day_drawn_for_one_suit_plays_a_real_deal_of_three_suits()
    {
        using var game = TestGame.Boot();
        var day = new ChallengeDay(2026, 3, 7) { LevelIndex = 4000 };
        game.State.NumberOfSuit = 1;
        var one = day.GetDealData(game.State);
        game.State.NumberOfSuit = 3;
        var three = day.GetDealData(game.State);
        Assert.NotEqual(one[0], three[0]);
        // The level is wrapped by the count of the suits in play, so an index drawn from a larger
        // set still lands on an existing deal. With 1945 levels, 4000 would become 4000 - 2 * 1945
        // = 110.
        Assert.Equal(4000 % LevelModule.GetLevelCount(3), day.DealIndex(3));
        Assert.Equal(game.Client.Level.GetLevelConfig(day.DealIndex(3), 3, GameMode.Standard), three[0]);
        // Only the lookup wraps; the stored level stays, so going back to one suit gives the first
        // deal again.
        Assert.Equal(4000, day.LevelIndex);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_win_marks_the_day_in_play_and_is_saved_at_once_and_a_win_without_a_day_marks_none()
    {
        using var game = TestGame.Boot();
        var daily = game.Client.DailyChallenge;
        var day = daily.CurrentMonth.Days[6];
        daily.PlayingDay = day;
        daily.IsIng = true;
        // Only log lines after this point count, so a save made while booting cannot satisfy the
        // check.
        int mark = game.Logger.Lines.Count;
        daily.OnChallengeWin();
        Assert.True(day.Completed);
        Assert.False(daily.IsIng);
        Assert.Null(daily.PlayingDay);
        Assert.Equal(1, daily.TotalWinCount);
        Assert.Contains(game.Lines.Skip(mark), l => l.StartsWith("[ModDailyChallenge] SaveInfo:", StringComparison.Ordinal) && l.Contains("\"TotalWinCount\":1", StringComparison.Ordinal));

        // The first win cleared the day in play, so this one has none: the total still rises, no
        // further day is marked and an error is logged.
        daily.IsIng = true;
        daily.OnChallengeWin();
        Assert.Equal(2, daily.TotalWinCount);
        Assert.Single(daily.CurrentMonth.Days, d => d.Completed);
        Assert.Contains(game.Errors, e => e.Contains("no day in play", StringComparison.Ordinal));
    }

    [Fact]
    public void Midnight_at_a_months_end_builds_the_new_month_and_keeps_the_old_one_as_the_previous()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 31, 23, 59, 50));
        var daily = game.Client.DailyChallenge;
        daily.CurrentMonth.Days[30].Completed = true;
        daily.CurrentMonth.Days[30].LevelIndex = 5;
        daily.IsTodayShow = true;
        Assert.True(daily.IsTodayCompleted());
        // At sixty frames a second this is fifteen seconds, enough to pass midnight from 23:59:50.
        game.Frames(60 * 15);
        Assert.Equal(new DateTime(2026, 4, 1), game.Clock.Now.Date);
        Assert.Equal("2026-4", daily.CurrentMonth.GetKey());
        Assert.Equal("2026-3", daily.PreviousMonth.GetKey());
        Assert.True(daily.PreviousMonth.Days[30].Completed);
        Assert.False(daily.IsTodayCompleted());
        // Both facts about today start afresh, although yesterday was won and shown.
        Assert.False(daily.IsTodayShow);
        Assert.Equal(1, daily.CurrentMonth.GetSelectedDay()!.Day);
    }
}
