/*
 * Answers local time and UTC offset from the system's own clock.
 */
namespace Engine.Timing;

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;

    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
