/*
 * Checks a clock that starts at a chosen time and then advances with another clock, here a manual
 * one.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class ShiftedWallClockTests
{
    [Fact]
    public void It_starts_at_the_chosen_time_and_runs_on_with_the_real_clock()
    {
        var real = new ManualWallClock(new DateTime(2026, 12, 30, 9, 15, 0));
        var clock = new ShiftedWallClock(new DateTime(2027, 1, 15, 23, 59, 50), real);
        Assert.Equal(new DateTime(2027, 1, 15, 23, 59, 50), clock.Now);

        // Fifteen seconds from 23:59:50 cross midnight, so the date has to turn as well.
        real.AdvanceSeconds(15);
        Assert.Equal(new DateTime(2027, 1, 16, 0, 0, 5), clock.Now);
        Assert.Equal(DateTimeKind.Unspecified, clock.Now.Kind);
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(new DateTime(2027, 1, 16, 0, 0, 5, DateTimeKind.Local)), clock.UtcOffset);
    }
}
