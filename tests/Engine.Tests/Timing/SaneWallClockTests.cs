/*
 * Checks that a wall clock outside the years 2000 to 2199 is held at the nearer end of that range
 * and that the error is logged once. A manual clock plays the system clock.
 */
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class SaneWallClockTests
{
    [Theory]
    [InlineData("2027-01-15T12:00:00", "2027-01-15T12:00:00")]
    [InlineData("2000-01-01T00:00:00", "2000-01-01T00:00:00")]
    [InlineData("2199-12-31T23:59:59", "2199-12-31T23:59:59")]
    // The ends of the calendar once hung the start on "Loading..".
    [InlineData("9999-12-31T23:59:59", "2199-12-31T23:59:59")]
    [InlineData("0001-01-01T00:00:00", "2000-01-01T00:00:00")]
    [InlineData("1970-01-01T00:00:00", "2000-01-01T00:00:00")]
    public void A_clock_far_off_is_held_at_the_nearer_end_and_said_once(string system, string seen)
    {
        var log = new Logger { EchoToConsole = false, Record = true };
        var clock = new SaneWallClock(new ManualWallClock(DateTime.Parse(system)), log);

        Assert.Equal(DateTime.Parse(seen), clock.Now);
        // Read again on purpose: the second reading must agree without logging another error.
        // Cases already in range expect none.
        Assert.Equal(DateTime.Parse(seen), clock.Now);
        Assert.Equal(system == seen ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
