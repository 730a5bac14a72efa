using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Timing;

namespace Spider.Foundation.Util;

/// <summary>
/// Timestamps: 64-bit whole seconds since the epoch instant (1970-01-01 00:00 UTC) read as a local
/// wall-clock time. Now comes from the world's wall clock, so tests can set it.
/// </summary>
public static class DateTimeExt
{
    /// <summary>
    /// The epoch in local wall-clock time, shifted by the zone's present offset. Taking the offset
    /// with the same clock that gives "now" keeps the current timestamp equal to Unix time, with
    /// no hour's jump when daylight saving starts or ends during a run.
    /// </summary>
    public static DateTime BaseDataTime => DateTime.UnixEpoch.Add(UtcOffset).ToUnspecified();

    /// <summary>The current timestamp.</summary>
    public static long NowTimeStamp => ToTimeStamp(Time.Now);

    private static TimeSpan UtcOffset =>
        World.Current?.WallClock.UtcOffset ?? TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);

    /// <summary>Whole seconds from <see cref="BaseDataTime"/> to the wall-clock value, truncated toward zero.</summary>
    public static long ToTimeStamp(DateTime local) => (local.Ticks - BaseDataTime.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The local wall-clock time of a timestamp; one beyond the calendar is clamped to its end (logged).</summary>
    public static DateTime ToDateTime(long timeStamp)
    {
        var start = BaseDataTime;
        var minSeconds = (DateTime.MinValue.Ticks - start.Ticks) / TimeSpan.TicksPerSecond;
        var maxSeconds = (DateTime.MaxValue.Ticks - start.Ticks) / TimeSpan.TicksPerSecond;
        if (timeStamp < minSeconds || timeStamp > maxSeconds)
        {
            Log.Error($"Timestamp {timeStamp.ToString(CultureInfo.InvariantCulture)} is outside the calendar; clamped");
            return timeStamp < minSeconds ? DateTime.MinValue : DateTime.MaxValue;
        }

        return start.AddTicks(timeStamp * TimeSpan.TicksPerSecond);
    }

    /// <summary>Seconds from the timestamp to now; positive for a past timestamp.</summary>
    public static long GetTimeSpan(long timeStamp) => NowTimeStamp - timeStamp;

    /// <summary>Monday 1 … Sunday 7.</summary>
    public static int GetDayOfWeek(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    /// <summary>The timestamp of local midnight starting the timestamp's day.</summary>
    public static long GetDayStart(long timeStamp) => ToTimeStamp(ToDateTime(timeStamp).Date);

    /// <summary>
    /// Today's local midnight plus the "hours:minutes" of the text (a seconds part is ignored);
    /// null (logged) when the text is not of that form.
    /// </summary>
    public static long? GetTimestampFromString(string text)
    {
        var parts = text.Split(':');
        if (parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var hours)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes))
        {
            Log.Error($"Time of day \"{text}\" is not hours:minutes");
            return null;
        }

        return ToTimeStamp(Time.Now.Date) + (hours * 3600L) + (minutes * 60L);
    }

    private static DateTime ToUnspecified(this DateTime value) => DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
}
