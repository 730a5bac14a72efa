namespace Engine.Timing;

/// <summary>The calendar time the game stores and compares (day changes, regeneration, timers).</summary>
public interface IWallClock
{
    /// <summary>The current local time.</summary>
    DateTime Now { get; }

    /// <summary>The local time zone's offset from UTC at the current time.</summary>
    TimeSpan UtcOffset { get; }
}
