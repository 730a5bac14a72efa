using System.Collections;
using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// Accumulates frame time and reports each time its interval has been strictly exceeded. Also the
/// home of <see cref="RunAfter"/>, the one-shot delayed call the table sequences its steps with.
/// </summary>
public sealed class IntervalTimer
{
    private readonly float interval;
    private float elapsed;

    public IntervalTimer(float interval) => this.interval = interval;

    public float Interval => interval;

    public float Elapsed => elapsed;

    /// <summary>True when the accumulated time is now past the interval; the excess is dropped.</summary>
    public bool Tick(float delta)
    {
        elapsed += delta;
        if (elapsed > interval)
        {
            elapsed = 0f;
            return true;
        }

        return false;
    }

    public void Reset() => elapsed = 0f;

    /// <summary>
    /// Calls the callback once after the delay in scaled time, on a later frame even for a delay
    /// of 0. The call belongs to the host: when the host's object is inactive nothing is scheduled,
    /// and deactivating or destroying it before the delay ends drops the call. The returned routine
    /// (null when nothing was scheduled) can be stopped to cancel it.
    /// </summary>
    public static Routine? RunAfter(Behaviour host, float delay, Action callback)
    {
        if (host.IsDestroyed || !host.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        return host.StartRoutine(DelayRoutine(delay, callback));
    }

    private static IEnumerator DelayRoutine(float delay, Action callback)
    {
        // A timed wait of nothing would end at once and run the callback inside RunAfter.
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        callback();
    }
}
