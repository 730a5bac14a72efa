/*
 * Pins the rules of one calendar month of daily challenges: where its days sit in the grid, which
 * day is preselected, what is saved and when a medal stage can be claimed. Most tests build a
 * month directly and set its days by hand. Those that depend on today boot a game at a fixed date
 * first, and the claim test also needs the bag, the log and the windows. Days is indexed from
 * zero, so day n is Days[n - 1].
 */
using Spider.Foundation.Json;
using Spider.Services.Bag;
using Spider.Services.DailyChallenge;
using Spider.UI.Windows;

namespace Spider.Tests.Services.DailyChallenge;

public class ChallengeMonthTests
{
    /// <summary>
    /// The first cell is the weekday of the 1st, Sunday being 0, and the last is that plus the
    /// number of days minus one. August 2026 starts on a Saturday: 6 + 30 = 36. February 2028
    /// starts on a Tuesday and has 29 days: 2 + 28 = 30.
    /// </summary>
    [Theory]
    [InlineData(2026, 2, 0, 27)]
    [InlineData(2026, 8, 6, 36)]
    [InlineData(2028, 2, 2, 30)]
    public void Days_sit_in_a_sunday_first_grid(int year, int month, int firstCell, int lastCell)
    {
        var m = new ChallengeMonth(year, month);
        Assert.Equal(firstCell, m.Days[0].GetCalendarCell());
        Assert.Equal(lastCell, m.Days[^1].GetCalendarCell());
        // The grid has 42 cells, six weeks of seven days.
        Assert.InRange(lastCell, 0, 41);
    }

    /// <summary>
    /// Keys carry the month without a leading zero, as in 2026-2; saved months are found by this
    /// text.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, "2026-12")]
    [InlineData(2026, 3, "2026-2")]
    public void The_month_before_january_is_december_of_the_year_before(int year, int month, string key)
    {
        var (y, m) = ChallengeMonth.Before(year, month);
        Assert.Equal(key, new ChallengeMonth(y, m).GetKey());
    }

    [Theory]
    [InlineData(14, false, 14)]
    [InlineData(14, true, 13)]
    public void The_chosen_day_is_today_else_the_latest_day_not_won(int today, bool todayWon, int picked)
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, today, 10, 0, 0));
        var month = new ChallengeMonth(2026, 3);
        month.Days[today - 1].Completed = todayWon;
        // The call does more than look up: it also marks the day it returns as selected, which the
        // next line checks.
        Assert.Equal(picked, month.GetSelectedDay()!.Day);
        Assert.True(month.Days[picked - 1].Selected);
    }

    [Fact]
    public void With_every_day_up_to_today_won_today_is_chosen_and_a_future_month_has_no_day()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 10, 0, 0));
        var month = new ChallengeMonth(2026, 3);
        foreach (var day in month.Days.Take(14))
        {
            day.Completed = true;
        }

        Assert.Equal(14, month.GetSelectedDay()!.Day);
        // April lies wholly after the booted date, so it has no day that could be played yet.
        Assert.Null(new ChallengeMonth(2026, 4).GetSelectedDay());
    }

    [Fact]
    public void A_day_never_started_is_not_saved_and_a_lost_one_is_saved_unwon()
    {
        var month = new ChallengeMonth(2026, 5);
        month.Days[2].LevelIndex = 1234;
        month.Days[2].Completed = true;
        month.Days[6].LevelIndex = 88;
        // Each started day is saved under its day number as started flag, level index and won
        // flag. Giving a day a level is enough to set its started flag, as day 7 shows.
        Assert.Equal("{\"3\":[true,1234,true],\"7\":[true,88,false],\"Rewarded\":[]}", month.ToJson().ToString());

        var loaded = new ChallengeMonth(2026, 5);
        // Loading tolerates a short array and a value of the wrong kind: day 7 falls back to level
        // -1 and unwon, and day 9 must not throw.
        loaded.Load(JObject.OptParse("{\"3\":[true,1234,true],\"7\":[false],\"9\":\"odd\",\"Rewarded\":[1]}"));
        Assert.True(loaded.Days[2].Completed);
        Assert.Equal((false, -1, false), (loaded.Days[6].Flag, loaded.Days[6].LevelIndex, loaded.Days[6].Completed));
        Assert.True(loaded.IsRewardClaimed(1));
    }

    /// <summary>
    /// Stage 1 opens at ten won days. Stage 3 needs the full month, so 28 wins fall short in the
    /// leap February of 2028 and 29 suffice.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 1, 9, false)]
    [InlineData(2026, 3, 1, 10, true)]
    [InlineData(2026, 3, 2, 20, true)]
    [InlineData(2028, 2, 3, 28, false)]
    [InlineData(2028, 2, 3, 29, true)]
    public void A_medal_stage_needs_its_count_of_won_days(int year, int month, int stage, int won, bool can)
    {
        var m = new ChallengeMonth(year, month);
        foreach (var day in m.Days.Take(won))
        {
            day.Completed = true;
        }

        Assert.Equal(can, m.CanClaimReward(stage));
    }

    [Fact]
    public void A_claim_is_saved_before_its_grant_gives_the_stage_in_wands_and_shuffles_once_and_shows_the_award()
    {
        using var game = TestGame.Boot();
        var month = game.Client.DailyChallenge.CurrentMonth;
        foreach (var day in month.Days.Take(20))
        {
            day.Completed = true;
        }

        var wands = game.Client.Bag.GetItem(ItemKind.Magic)!;
        var shuffles = game.Client.Bag.GetItem(ItemKind.Shuffle)!;
        (int w, int s) = (wands.Amount, shuffles.Amount);
        int mark = game.Logger.Lines.Count;
        month.ClaimReward(2);
        // The repeated claim and the claim of stage 3, which 20 wins do not reach, must add
        // nothing to the 2 + 2 of the first.
        month.ClaimReward(2);
        month.ClaimReward(3);
        Assert.Equal((w + 2, s + 2), (wands.Amount, shuffles.Amount));
        Assert.False(month.CanClaimReward(2));
        var lines = game.Lines.Skip(mark).ToList();
        int saved = lines.FindIndex(l => l.StartsWith("[ModDailyChallenge] SaveInfo:", StringComparison.Ordinal) && l.Contains("\"Rewarded\":[2]", StringComparison.Ordinal));
        int granted = lines.FindIndex(l => l.StartsWith("[ModBag] SaveInfo:", StringComparison.Ordinal));
        // Both lines must exist and be in this order: a missing one has index -1 and breaks the
        // range. With the claim saved first, a stop in between cannot leave a granted stage still
        // claimable.
        Assert.InRange(saved, 0, granted - 1);
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
    }
}
