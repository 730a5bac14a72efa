/*
 * Pins how DateTimeExt converts between local calendar time and whole seconds since the 1970
 * epoch. Tests that depend on the time or the offset build a host through At, whose manual clock
 * fixes both, and then call the static members while that host is alive. Expected values are
 * worked out separately from the date and the offset, so a mix-up of local time and UTC shows as a
 * shift of whole hours.
 */
using Engine.Timing;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class DateTimeExtTests
{
    private static FoundationHost At(DateTime now, double offsetHours) =>
        new(clock: new ManualWallClock(now, TimeSpan.FromHours(offsetHours)));

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-5)]
    [InlineData(5.75)]
    public void Base_is_the_epoch_in_local_time_and_day_start_is_local_midnight(double offsetHours)
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0), offsetHours);
        // At offset 8 the epoch reads 1970-01-01 08:00 on a local clock, and at -5 it reads
        // 1969-12-31 19:00; both must map to stamp 0.
        var epochLocal = new DateTime(1970, 1, 1).AddHours(offsetHours);
        Assert.Equal(epochLocal, DateTimeExt.BaseDataTime);
        Assert.Equal(0, DateTimeExt.ToTimeStamp(epochLocal));

        var midnight = DateTimeExt.ToTimeStamp(new DateTime(1970, 1, 2));
        // Local midnight of January 2 lies 24 hours minus the offset after the epoch: 16 h or
        // 57600 s at offset 8, 29 h or 104400 s at -5.
        Assert.Equal((long)((24 - offsetHours) * 3600), midnight);
        // The last second of the day must fall back to that same midnight. Cutting to UTC days
        // would fail here: at offset 8 it would give 86400 instead of 57600.
        Assert.Equal(midnight, DateTimeExt.GetDayStart(DateTimeExt.ToTimeStamp(new DateTime(1970, 1, 2, 23, 59, 59))));
    }

    [Fact]
    public void Now_comes_from_the_wall_clock_and_equals_unix_time()
    {
        using var t = At(new DateTime(2024, 3, 10, 12, 0, 0), 8);
        var now = DateTimeExt.NowTimeStamp;
        Assert.Equal(new DateTimeOffset(2024, 3, 10, 12, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds(), now);

        t.Host.Step(25); // frames of 0.1 s
        // 25 frames make 2.5 s, and the stamp drops the half second.
        Assert.Equal(2, DateTimeExt.GetTimeSpan(now));
        t.Clock.Advance(TimeSpan.FromDays(400));
        Assert.Equal(400L * 86400 + 2, DateTimeExt.GetTimeSpan(now));
        // A stamp in the future gives a negative span rather than zero.
        Assert.Equal(-100, DateTimeExt.GetTimeSpan(DateTimeExt.NowTimeStamp + 100));
    }

    /// <summary>
    /// The negative rows tell truncation from flooring: -1.5 must give -1, where a floor would give
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(0.999, 0)]
    [InlineData(-0.999, 0)]
    [InlineData(-1.5, -1)]
    [InlineData(86399.9, 86399)]
    public void Fractions_of_a_second_are_truncated_toward_zero(double seconds, long stamp)
    {
        using var t = At(new DateTime(2024, 3, 10), 0);
        Assert.Equal(stamp, DateTimeExt.ToTimeStamp(new DateTime(1970, 1, 1).AddSeconds(seconds)));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-86400L)]
    [InlineData(4_102_444_800L)] // 2100-01-01, far past 32-bit seconds
    public void Timestamps_convert_back_to_the_same_local_time(long stamp)
    {
        using var t = At(new DateTime(2024, 3, 10), 8);
        var local = DateTimeExt.ToDateTime(stamp);
        // With offset 8 the count starts at 08:00, so -86400 becomes 1969-12-31 08:00, before the
        // epoch.
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0).AddSeconds(stamp), local);
        Assert.Equal(stamp, DateTimeExt.ToTimeStamp(local));
    }

    [Fact]
    public void Timestamp_beyond_the_calendar_is_clamped_with_a_logged_error()
    {
        using var t = At(new DateTime(2024, 3, 10), 0);
        Assert.Equal(DateTime.MaxValue, DateTimeExt.ToDateTime(long.MaxValue));
        Assert.Equal(DateTime.MinValue, DateTimeExt.ToDateTime(long.MinValue));
        // Each out-of-range call logs one error and still returns a usable date.
        Assert.Equal(2, t.Errors.Count);
    }

    /// <summary>
    /// .NET numbers Sunday 0, so the last row fails if the enum value is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 11, 1)] // Monday
    [InlineData(2024, 3, 13, 3)]
    [InlineData(2024, 3, 16, 6)] // Saturday
    [InlineData(2024, 3, 17, 7)] // Sunday
    public void Day_of_week_runs_from_monday_1_to_sunday_7(int year, int month, int day, int expected) =>
        Assert.Equal(expected, DateTimeExt.GetDayOfWeek(new DateTime(year, month, day, 23, 0, 0)));

    /// <summary>
    /// Hours may have one digit, and a seconds part is accepted but ignored: "09:05:59" gives
    /// 32700.
    /// </summary>
    [Theory]
    [InlineData("9:30", 9 * 3600 + 30 * 60)]
    [InlineData("09:05:59", 9 * 3600 + 5 * 60)]
    [InlineData("0:0", 0)]
    [InlineData("23:59", 23 * 3600 + 59 * 60)]
    public void Time_of_day_text_is_added_to_todays_midnight(string text, long seconds)
    {
        // The clock stands well into the day, so adding the text to the current time instead of
        // midnight would be caught.
        using var t = At(new DateTime(2024, 3, 10, 17, 45, 12), 8);
        var midnight = DateTimeExt.ToTimeStamp(new DateTime(2024, 3, 10));
        Assert.Equal(midnight + seconds, DateTimeExt.GetTimestampFromString(text));
    }

    [Theory]
    [InlineData("930")]
    [InlineData("nine:thirty")]
    [InlineData("")]
    [InlineData("9:")]
    public void Malformed_time_of_day_text_gives_no_value_and_a_logged_error(string text)
    {
        using var t = At(new DateTime(2024, 3, 10), 0);
        Assert.Null(DateTimeExt.GetTimestampFromString(text));
        Assert.Single(t.Errors);
    }
}
