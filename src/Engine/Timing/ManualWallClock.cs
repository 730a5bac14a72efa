namespace Engine.Timing;

/// <summary>
/// A wall clock a test sets. It moves with the frames the host runs (so timers see time pass)
/// and can be jumped, across midnight or across days.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start, TimeSpan? utcOffset = null)
    {
        Now = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        UtcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime Now { get; private set; }

    public TimeSpan UtcOffset { get; set; }

    public void Set(DateTime now) => Now = DateTime.SpecifyKind(now, DateTimeKind.Unspecified);

    public void Advance(TimeSpan span) => Now += span;

    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}
