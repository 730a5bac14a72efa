namespace Spider.Services.Notifications;

/// <summary>When a local notification shows: an explicit time, a delay from now, or a time of today.</summary>
public sealed class NotificationTime
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>-1: unset.</summary>
    public int Hour { get; set; } = -1;

    public int Minute { get; set; } = -1;

    public int Second { get; set; } = -1;

    /// <summary>0: not used.</summary>
    public int DelaySeconds { get; set; }

    /// <summary>An explicit local date and time.</summary>
    public DateTime? Time { get; set; }

    public DateTime ToDateTime() => ToDateTime(Engine.Timing.Time.Now);

    /// <summary>
    /// The local date and time. Without an explicit time or a delay it is today at the set time of
    /// day, also when that has passed; an unset hour becomes the current one and unset minutes and
    /// seconds become 0, and these replacements are kept.
    /// </summary>
    public DateTime ToDateTime(DateTime now)
    {
        if (Time is { } time)
        {
            return time;
        }

        if (DelaySeconds != 0)
        {
            return now.AddSeconds(DelaySeconds);
        }

        if (Hour == -1)
        {
            Hour = now.Hour;
        }

        if (Minute == -1)
        {
            Minute = 0;
        }

        if (Second == -1)
        {
            Second = 0;
        }

        return now.Date.AddHours(Hour).AddMinutes(Minute).AddSeconds(Second);
    }

    public long ToUnixMilliseconds()
    {
        var clock = Engine.Scene.World.Current?.WallClock;
        var now = clock?.Now ?? DateTime.Now;
        return ToUnixMilliseconds(now, clock?.UtcOffset ?? TimeZoneInfo.Local.GetUtcOffset(DateTime.Now));
    }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC, the local time taken back by the time zone's offset.</summary>
    public long ToUnixMilliseconds(DateTime now, TimeSpan utcOffset) =>
        (long)(ToDateTime(now) - utcOffset - UnixEpoch).TotalMilliseconds;
}
