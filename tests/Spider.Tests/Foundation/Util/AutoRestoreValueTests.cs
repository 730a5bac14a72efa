/*
 * Tests a counter that refills by one unit per period up to a maximum, such as energy in a game.
 * The constructor takes the maximum, the seconds per unit and whether grants may exceed the
 * maximum; a new counter starts full. Nothing runs in the background: the value and the remaining
 * times are worked out from the wall clock when they are read, so each test sets a manual clock,
 * changes the value, moves the clock and reads. Saving and loading through JSON has to keep the
 * running period.
 */
using Engine.Timing;
using Spider.Foundation.Json;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class AutoRestoreValueTests
{
    /// <summary>
    /// Builds a host whose clock moves only when the test moves it, so the seconds can be checked
    /// exactly.
    /// </summary>
    private static FoundationHost At(DateTime now) => new(clock: new ManualWallClock(now));

    /// <summary>
    /// Read from the clock at every use, so it follows each advance; keep a copy, like start, to
    /// refer to an earlier moment.
    /// </summary>
    private static long Now => DateTimeExt.NowTimeStamp;

    [Fact]
    public void Whole_periods_are_credited_partial_progress_is_kept_and_nothing_is_banked_when_full()
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0));
        var start = Now;
        var value = new AutoRestoreValue(5, 600, canOverflow: false);
        value.SetValue(2, start);

        // 1799 seconds are two full periods of 600 and 599 seconds more: 2 + 2 = 4, and the
        // current period began at 1200. One unit is missing, so the next unit and the full value
        // are both 1 second away.
        t.Clock.AdvanceSeconds(1799);
        Assert.Equal(4, value.NowValue);
        Assert.Equal(start + 1200, value.RestoreStart);
        Assert.Equal(start + 1800, value.RestoreEnd);
        Assert.Equal(1, value.RestoreNextTime);
        Assert.Equal(1, value.RestoreAllTime);

        // At the maximum all four times are zero, and the hours spent full are not saved up for
        // later spending.
        t.Clock.Advance(TimeSpan.FromHours(10));
        Assert.Equal(5, value.NowValue);
        Assert.Equal((0L, 0L), (value.RestoreStart, value.RestoreEnd));
        Assert.Equal((0L, 0L), (value.RestoreNextTime, value.RestoreAllTime));

        // Spending from full starts the first period at the spend.
        var calls = new List<(int, int)>();
        value.OnChange = (o, n) => calls.Add((o, n));
        Assert.True(value.ChangeValue(-1));
        Assert.Equal(4, value.NowValue);
        Assert.Equal((Now, Now + 600), (value.RestoreStart, value.RestoreEnd));
        // Taking 5 from 4 is refused as a whole: the value stays and OnChange is not called.
        Assert.False(value.ChangeValue(-5));
        Assert.Equal(4, value.NowValue);
        Assert.Equal([(5, 4)], calls);
    }

    /// <summary>
    /// With overflow, 5 + 3 = 8, and spending one leaves 7, which is above 5 and so does not
    /// refill. Without it the grant is capped at 5, and the 4 left after spending refills to 5
    /// within the day.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 7)]
    [InlineData(false, 5, 5)]
    public void Grants_above_the_maximum_stay_only_with_overflow(bool canOverflow, int granted, int afterSpend)
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0));
        var value = new AutoRestoreValue(5, 600, canOverflow);
        var calls = new List<(int, int)>();
        value.OnChange = (o, n) => calls.Add((o, n));

        Assert.True(value.ChangeValue(3));
        t.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(granted, value.NowValue);
        // A grant capped to nothing still succeeds and is reported, here as (5, 5).
        Assert.Equal([(5, granted)], calls);
        Assert.Equal(0, value.RestoreAllTime);

        // Above the maximum a spend starts no regeneration; at or below it, one unit comes back.
        Assert.True(value.ChangeValue(-1));
        t.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(afterSpend, value.NowValue);
    }

    [Fact]
    public void The_saved_state_credits_the_time_spent_away_and_an_empty_save_starts_regenerating_from_zero()
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0));
        var value = new AutoRestoreValue(3, 1800, canOverflow: true);
        value.ChangeValue(-3);
        t.Clock.AdvanceSeconds(900);
        // Going through text checks what a real save file would hold, not just the objects in
        // memory.
        var saved = JObject.Parse(value.ToJson().ToString())!;

        t.Clock.Advance(TimeSpan.FromMinutes(45)); // 15 + 45 minutes since the spend
        var again = new AutoRestoreValue(3, 1800, canOverflow: true);
        again.Init(saved);
        // 3600 seconds since the spend make two periods of 1800, so the value is 2 and a new
        // period has just begun.
        Assert.Equal(2, again.NowValue);
        Assert.Equal(1800, again.RestoreNextTime);

        var fresh = new AutoRestoreValue(3, 1800, canOverflow: true);
        // Loading an empty object does not leave the counter full as the constructor made it: it
        // starts at 0 with the period beginning now.
        fresh.Init(new JObject());
        Assert.Equal(0, fresh.NowValue);
        Assert.Equal(Now, fresh.RestoreStart);
        t.Clock.AdvanceSeconds(1800);
        Assert.Equal(1, fresh.NowValue);

        var broken = new AutoRestoreValue(3, 1800, canOverflow: true);
        // A negative saved value is raised to 0.
        broken.Init(new JObject { ["RestoreValue"] = -7 });
        Assert.Equal(0, broken.NowValue);
    }

    public static TheoryData<string> Scenarios => new() { "read late", "clock set back", "no regeneration", "after 2038", "long period" };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Times_until_the_next_unit_and_until_full_are_never_negative_and_use_64_bit_seconds(string scenario)
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0));
        AutoRestoreValue value;
        switch (scenario)
        {
            case "read late":
                // Nothing read between the spend and the question: the stored end lies in the past.
                value = new AutoRestoreValue(3, 600, false);
                value.ChangeValue(-2);
                t.Clock.Advance(TimeSpan.FromDays(2));
                // The times are asked for before NowValue, so they cannot rely on that read having
                // credited the units first.
                Assert.Equal((0L, 0L), (value.RestoreNextTime, value.RestoreAllTime));
                Assert.Equal(3, value.NowValue);
                break;
            case "clock set back":
                value = new AutoRestoreValue(3, 600, false);
                value.ChangeValue(-2);
                t.Clock.Advance(TimeSpan.FromDays(-1));
                Assert.Equal((0L, 0L), (value.RestoreNextTime, value.RestoreAllTime));
                // The spend now lies a day in the future, and the value reads as full instead of
                // waiting for the clock to catch up.
                Assert.Equal(3, value.NowValue);
                break;
            case "no regeneration":
                // A period of 0 switches refilling off: the value stays at 3 - 2 = 1, and both
                // times are zero although it is not full.
                value = new AutoRestoreValue(3, 0, false);
                value.ChangeValue(-2);
                t.Clock.Advance(TimeSpan.FromHours(5));
                Assert.Equal((0L, 0L), (value.RestoreNextTime, value.RestoreAllTime));
                Assert.Equal(1, value.NowValue);
                break;
            case "after 2038":
                t.Clock.Set(new DateTime(2040, 6, 1, 8, 0, 0));
                // Makes sure the chosen date really lies beyond 32-bit seconds, or the case would
                // prove nothing.
                Assert.True(Now > int.MaxValue);
                value = new AutoRestoreValue(3, 600, false);
                value.ChangeValue(-1);
                t.Clock.AdvanceSeconds(100);
                Assert.Equal(Now - 100, value.RestoreStart);
                // One unit is missing and 100 of its 600 seconds have passed, so both times are
                // 500.
                Assert.Equal((500L, 500L), (value.RestoreNextTime, value.RestoreAllTime));
                t.Clock.AdvanceSeconds(500);
                Assert.Equal(3, value.NowValue);
                break;
            default:
                // 5 × 2e9 seconds does not fit 32 bits.
                value = new AutoRestoreValue(5, 2_000_000_000, false);
                value.ChangeValue(-5);
                Assert.Equal(10_000_000_000L, value.RestoreAllTime);
                // RestoreEndTime is a point in time, the present plus the wait until full, while
                // RestoreAllTime is the wait alone.
                Assert.Equal(Now + 10_000_000_000L, value.RestoreEndTime);
                Assert.Equal(2_000_000_000L, value.RestoreNextTime);
                break;
        }
    }

    [Fact]
    public void Raising_the_maximum_of_a_full_value_credits_no_time_spent_full()
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0));
        var value = new AutoRestoreValue(3, 600, false);
        value.ChangeValue(-1);
        t.Clock.AdvanceSeconds(600); // full again, exactly
        Assert.Equal(3, value.NowValue);
        t.Clock.Advance(TimeSpan.FromHours(2));

        // The two hours spent full would be worth twelve units. Raising the maximum must start the
        // first period now, so the value stays 3 and reaches 4 only after another 600 seconds.
        value.SetMaxValue(5);
        Assert.Equal(3, value.NowValue);
        t.Clock.AdvanceSeconds(600);
        Assert.Equal(4, value.NowValue);
    }
}
