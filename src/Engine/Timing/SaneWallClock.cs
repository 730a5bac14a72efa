using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// A clock that keeps another one inside <see cref="SaneTime"/>: a system clock set to year 1 or
/// 9999 would hang the start, so it is held at the nearer end and said once.
/// </summary>
public sealed class SaneWallClock(IWallClock inner, Logger? log = null) : IWallClock
{
    private int told;

    public DateTime Now
    {
        get
        {
            DateTime now;
            try
            {
                now = inner.Now;
            }
            catch (ArgumentOutOfRangeException)
            {
                // A clock shifted to the calendar's last second runs past it.
                now = DateTime.MaxValue;
            }

            if (SaneTime.Contains(now))
            {
                return now;
            }

            if (Interlocked.Exchange(ref told, 1) == 0)
            {
                (log ?? Log.Current).Error(string.Create(CultureInfo.InvariantCulture,
                    $"The system clock says {now:yyyy-MM-dd HH:mm:ss}, outside {SaneTime.Range}; the game's clock is held at {SaneTime.Clamp(now):yyyy-MM-dd HH:mm:ss}"));
            }

            return SaneTime.Clamp(now);
        }
    }

    public TimeSpan UtcOffset
    {
        get
        {
            try
            {
                return inner.UtcOffset;
            }
            catch (ArgumentException)
            {
                // The zone's rules end before the calendar does.
                return TimeSpan.Zero;
            }
        }
    }
}
