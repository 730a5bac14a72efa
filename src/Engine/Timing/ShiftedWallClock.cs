namespace Engine.Timing;

/// <summary>
/// A wall clock that starts at a chosen local time and then runs on with the real one, so a day
/// change or a regeneration can be seen without waiting (the command line's --now).
/// </summary>
public sealed class ShiftedWallClock : IWallClock
{
    private readonly IWallClock real;
    private readonly TimeSpan shift;

    public ShiftedWallClock(DateTime start, IWallClock? real = null)
    {
        this.real = real ?? new SystemWallClock();
        shift = DateTime.SpecifyKind(start, DateTimeKind.Unspecified) - DateTime.SpecifyKind(this.real.Now, DateTimeKind.Unspecified);
    }

    public DateTime Now => DateTime.SpecifyKind(real.Now + shift, DateTimeKind.Unspecified);

    /// <summary>The local zone's offset at the shifted time, so a date across a clock change stores the same seconds.</summary>
    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(Now, DateTimeKind.Local));
}
