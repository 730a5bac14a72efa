/*
 * Checks the win statistics kept per slot: how a mode and suit count pick a slot, how records
 * build up there, how they survive saving, and when the day's best scores are cleared. Most tests
 * get a GameStatistics from New(), which asks the mode and suits fields for the game being played,
 * so assigning those fields moves later records to another slot. The two tests about the change of
 * day work on a booted client instead, because the clearing follows its clock and its DailyRefresh
 * event.
 */
using Engine.Diagnostics;
using Spider.Foundation.Json;
using Spider.Game.State;
using Spider.Services.Stats;
using Spider.Tests.Game.Deal;
using Spider.Tests.Game.State;

namespace Spider.Tests.Services.Stats;

public class GameStatisticsTests
{
    /// <summary>
    /// Read through the delegate in New(), so a change here also redirects a statistics object that
    /// already exists. xUnit builds a new instance of the class for each test case, so a change
    /// does not reach the next test.
    /// </summary>
    private GameMode mode = GameMode.Standard;
    private int suits = 1;

    /// <summary>
    /// The slot is the suit count minus one, plus four in Easy: Easy with 4 suits gives 3 + 4 = 7.
    /// A suit count outside 1 to 4 falls back to the first slot of its mode with a warning, while
    /// the undefined mode 5 gives slot 0 without one.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Standard, 1, 0, false)]
    [InlineData(GameMode.Standard, 4, 3, false)]
    [InlineData(GameMode.Easy, 1, 4, false)]
    [InlineData(GameMode.Easy, 4, 7, false)]
    [InlineData((GameMode)5, 3, 0, false)]
    [InlineData(GameMode.Standard, 0, 0, true)]
    [InlineData(GameMode.Easy, 9, 4, true)]
    public void Each_mode_and_suit_count_has_its_slot_and_a_bad_suit_count_is_one_suit(GameMode m, int s, int slot, bool warned)
    {
        using var log = new RecordedLog();

        Assert.Equal(slot, GameStatistics.GetSlot(m, s));
        Assert.Equal(warned, log.Logger.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Wins_are_recorded_in_the_slot_of_the_game_being_played()
    {
        var stats = New();
        mode = GameMode.Easy;
        suits = 3;
        Win(stats, moves: 120, score: 900, seconds: 59.7f);
        Win(stats, moves: 130, score: 1200, seconds: 61f);
        // A win with zero moves and zero seconds still counts for the wins and the streak, but
        // must not become a record: the best stay 120 moves and 59.7 seconds.
        Win(stats, moves: 0, score: 0, seconds: 0f);
        suits = 2;
        Win(stats, moves: 200, score: 100, seconds: 300f);

        Assert.Equal(3, stats.GetWinCount(GameMode.Easy, 3));
        Assert.Equal(3, stats.GetWinStreak(GameMode.Easy, 3));
        Assert.Equal(120, stats.GetBestMove(GameMode.Easy, 3));
        Assert.Equal(59.7f, stats.GetBestTime(GameMode.Easy, 3));
        Assert.Equal(1200, stats.GetBestScore(GameMode.Easy, 3));
        Assert.Equal(1200, stats.GetTodayBestScore(GameMode.Easy, 3));
        Assert.Equal(2100, stats.GetTotalScore(GameMode.Easy, 3));
        // With all set, the mode and suit count passed do not narrow the sum: Standard 1 has no
        // wins here, yet the answer is 900 + 1200 + 0 + 100 = 2200.
        Assert.Equal(2200, stats.GetTotalScore(GameMode.Standard, 1, all: true));
        Assert.Equal(4, stats.GetWinCount(GameMode.Standard, 1, all: true));
        Assert.Equal(0, stats.GetWinCount(GameMode.Standard, 3));
    }

    [Fact]
    public void The_win_rate_is_of_the_slot_or_of_all_slots_and_zero_before_any_game()
    {
        var stats = New();
        suits = 2;
        stats.AddPlay();
        stats.AddPlay();
        stats.AddWin();

        Assert.Equal(0.5f, stats.GetWinRate(GameMode.Standard, 1, all: true));
        Assert.Equal(0.5f, stats.GetWinRate(GameMode.Standard, 2));
        // No game was added to this slot, so the rate must come out as 0 and not as the NaN of 0f
        // / 0f.
        Assert.Equal(0f, stats.GetWinRate(GameMode.Standard, 1));
        Assert.Equal(0f, stats.GetWinRate(GameMode.Easy, 3));
        Assert.Equal(0f, New().GetWinRate(GameMode.Easy, 3, all: true));
    }

    [Fact]
    public void The_saved_form_reads_back_the_same_records_best_times_with_their_fraction()
    {
        var stats = New();
        // The values differ by suit count so that mixed-up slots would show. Easy with 2 suits
        // gets 42.25 * 2 = 84.5 seconds, which a whole-number time would lose.
        foreach (var (m, s) in new[] { (GameMode.Standard, 1), (GameMode.Standard, 4), (GameMode.Easy, 2) })
        {
            (mode, suits) = (m, s);
            stats.AddPlay();
            Win(stats, moves: 100 + s, score: 500 * s, seconds: 42.25f * s);
        }

        var saved = stats.ToJson();
        // Goes through the text and not the object, so the numbers are parsed again as they would
        // be from a save.
        var read = new GameStatistics(JObject.Parse(saved.ToString()), () => (mode, suits), null);

        Assert.Equal(saved.ToString(), read.ToJson().ToString());
        Assert.Equal(84.5f, read.GetBestTime(GameMode.Easy, 2));
        Assert.Equal(["PlayCount", "WinCount", "WinStreak", "BestMove", "BestTime", "BestScore", "TodayBestScore", "TotalScore"], saved.Keys);
        Assert.All(saved, a => Assert.Equal(GameStatistics.SlotCount, a.Count));
    }

    [Fact]
    public void A_damaged_saved_form_reads_what_it_can_and_zeros_the_rest()
    {
        // Each array is damaged in its own way: too long, with entries of the wrong kind, too
        // short with a number in quotes, and no array at all.
        var saved = JObject.Parse(
            "{\"PlayCount\":[1,2,3,4,5,6,7,8,9,10],\"WinCount\":[1,\"x\",null,{},3],\"BestTime\":[12,\"59.5\"],\"BestMove\":7}")!;

        var stats = new GameStatistics(saved, () => (mode, suits), null);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], stats.Slots.Select(s => s.PlayCount));
        // An unreadable entry becomes 0 in its own place, so the 3 after it still lands in slot 4.
        Assert.Equal([1, 0, 0, 0, 3, 0, 0, 0], stats.Slots.Select(s => s.WinCount));
        Assert.Equal([12f, 59.5f, 0, 0, 0, 0, 0, 0], stats.Slots.Select(s => s.BestTime));
        Assert.All(stats.Slots, s => Assert.Equal(0, s.BestMove));
    }

    [Fact]
    public void Reset_clears_every_record_including_the_streak()
    {
        var stats = New();
        stats.AddPlay();
        Win(stats, moves: 90, score: 700, seconds: 80f);

        stats.Reset();

        // Comparing the whole saved form with that of a fresh object covers each saved record
        // without naming it.
        Assert.Equal(New().ToJson().ToString(), stats.ToJson().ToString());
    }

    [Fact]
    public void After_midnight_todays_best_scores_are_zero_and_the_best_scores_stay()
    {
        using var client = TestGame.Boot(new DateTime(2026, 5, 1, 23, 59, 0));
        var game = client.Client.Game;
        game.NumberOfSuit = 2;
        game.Stats.AddScore(800);
        game.Mode = GameMode.Easy;
        game.Stats.AddScore(600);
        // Puts the nonzero scores on disk first, so the zeros found there later can only come from
        // a save made after midnight.
        client.Client.SaveAllInfo();

        client.RunUntil(() => client.Clock.Now > new DateTime(2026, 5, 2, 0, 0, 5));

        Assert.All(game.Stats.Slots, s => Assert.Equal(0, s.TodayBestScore));
        // The day's save wrote the zeros too, so a crash now does not bring yesterday's back.
        Assert.All(SaveFiles.OnDisk(client)["ModGame"]["Stats"]["TodayBestScore"].AsArray(), v => Assert.Equal(0, v.AsInt()));
        Assert.Equal((800, 600), (game.Stats.GetBestScore(GameMode.Standard, 2), game.Stats.GetBestScore(GameMode.Easy, 2)));
    }

    [Fact]
    public void The_statistics_of_an_earlier_load_no_longer_follow_the_day()
    {
        using var client = TestGame.Boot();
        var events = client.Client.Event;
        // Counted before the reload: an equal count afterwards means the new statistics took over
        // the place of the old ones and did not add a listener.
        int before = events.ListenerCount(Spider.Core.GameEvent.DailyRefresh);
        var game = client.Client.Game;
        var old = game.Stats;

        game.InitInfo(client.Client.AllModInfo, null);
        old.AddScore(100);
        events.Dispatch(Spider.Core.GameEvent.DailyRefresh);

        Assert.NotSame(old, game.Stats);
        Assert.Equal(before, events.ListenerCount(Spider.Core.GameEvent.DailyRefresh));
        // The 100 was added after the reload and is still there after DailyRefresh, so the old
        // object did not hear the event.
        Assert.Equal(100, old.Slots[0].TodayBestScore);
    }

    private GameStatistics New() => new(new JObject(), () => (mode, suits), null);

    /// <summary>
    /// Records a win without AddPlay, so a test that needs plays adds them itself.
    /// </summary>
    private static void Win(GameStatistics stats, int moves, int score, float seconds)
    {
        stats.AddWin();
        stats.AddWinStreak();
        stats.SetBestMove(moves);
        stats.AddScore(score);
        stats.SetBestTime(seconds);
    }
}
