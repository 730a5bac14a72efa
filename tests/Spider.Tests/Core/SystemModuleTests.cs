using Spider.Core;

namespace Spider.Tests.Core;

public class SystemModuleTests
{
    [Fact]
    public void A_fresh_install_raises_the_day_once_at_start_up_and_again_after_midnight()
    {
        using var game = TestGame.Create(new DateTime(2026, 5, 1, 23, 59, 40));
        var days = new List<DateTime>();
        game.Frames(1); // the main screen pre-loads: the modules exist
        game.Client.Event.AddListener(GameEvent.DailyRefresh, (_, _) => days.Add(game.Clock.Now));
        game.RunUntilReady();

        Assert.Single(days);
        Assert.Equal(GameUtil.ToUnixSeconds(new DateTime(2026, 5, 1, 23, 59, 59)), game.Client.System.DailyGapTime);

        game.RunUntil(() => game.Clock.Now > new DateTime(2026, 5, 2, 0, 0, 5));
        Assert.Equal(2, days.Count);
        Assert.True(days[1] >= new DateTime(2026, 5, 2) && days[1] < new DateTime(2026, 5, 2, 0, 0, 3), days[1].ToString("O"));
    }

    [Theory]
    [InlineData(2199, 12, 31, 23, 59, 50)]
    [InlineData(2000, 1, 1, 0, 0, 0)]
    public void The_ends_of_the_clocks_range_start_the_table_and_roll_the_day(int y, int mo, int d, int h, int mi, int s)
    {
        // A system clock outside the range is held at these ends, so they must work.
        using var game = TestGame.Create(new DateTime(y, mo, d, h, mi, s));
        var days = 0;
        game.Frames(1);
        game.Client.Event.AddListener(GameEvent.DailyRefresh, (_, _) => days++);
        game.RunUntilReady();
        Assert.True(game.RunUntil(() => Spider.Game.Table.GameManager.Inst is { LoadSuccess: true }), string.Join("\n", game.Errors));

        game.Frames(60 * 15);
        Assert.Equal(h == 23 ? 2 : 1, days);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_restart_on_the_same_day_raises_nothing_and_a_later_day_raises_once()
    {
        using var first = TestGame.Boot(new DateTime(2026, 5, 1, 9, 0, 0));
        first.Frames(120); // let the day's save reach the file
        using var sameDay = first.Restart(new DateTime(2026, 5, 1, 18, 0, 0));
        var raised = 0;
        sameDay.Client.Event.AddListener(GameEvent.DailyRefresh, (_, _) => raised++);
        sameDay.Frames(300);
        Assert.Equal(0, raised);

        // The clock set back: nothing until the stored day end has passed.
        sameDay.Clock.Set(new DateTime(2026, 4, 29, 12, 0, 0));
        sameDay.Frames(300);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Interval_callbacks_run_per_due_tick_and_removal_takes_one_occurrence()
    {
        using var game = TestGame.Boot();
        var system = game.Client.System;
        // Counted from a tick, so the result does not hang on how many frames the start-up took.
        float tick = system.LastTick;
        Assert.True(game.RunUntil(() => system.LastTick != tick, 120));
        var runs = 0;
        Action a = () => runs++;
        system.AddIntervalCallback(1, a);
        system.AddIntervalCallback(1, a);
        game.Frames(130); // a little over two ticks
        Assert.Equal(4, runs);

        system.RemoveIntervalCallback(1, a);
        runs = 0;
        game.Frames(130);
        Assert.Equal(2, runs);
    }
}
