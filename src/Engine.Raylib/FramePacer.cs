using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Keeps the window's frames at the game's rate by sleeping out what is left of each frame, and
/// remembers how long the last frame worked. Raylib's own limiter spins through the end of every
/// frame; this one only sleeps. A still table sleeps longer, until the host's next due time, and
/// wakes early when the window has input (<see cref="Idle"/>): that frame starts at once.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<double> clock;
    private double frameStart;
    private double nextFrame;

    public FramePacer(Func<double>? clock = null)
    {
        var watch = Stopwatch.StartNew();
        this.clock = clock ?? (() => watch.Elapsed.TotalSeconds);
    }

    /// <summary>Seconds the last frame worked, from its wake-up to its end (the sleep not counted).</summary>
    public double LastBusySeconds { get; private set; }

    /// <summary>Whether the last frame showed a new picture.</summary>
    public bool LastPresented { get; private set; }

    /// <summary>How a rest waits: until its time, or less when input comes.</summary>
    public Action<double> Idle { get; set; } = Nap;

    /// <summary>How a frame sleeps out the rest of its time.</summary>
    public Action<double> Sleep { get; set; } = Nap;

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => clock();

    /// <summary>
    /// Sleeps until the next frame is due at <paramref name="framesPerSecond"/> (none when 0 or
    /// less), or, when <paramref name="idleUntil"/> is later, until then or the next input, then
    /// starts it.
    /// </summary>
    public double BeginFrame(int framesPerSecond, double idleUntil = double.NegativeInfinity)
    {
        var now = Now;
        var due = framesPerSecond > 0 ? nextFrame : now;
        if (idleUntil > due && idleUntil > now)
        {
            Idle(idleUntil - now);
            now = Now;
            // Woken by input or by the due time alike, the frame starts now and the rate counts from it.
            nextFrame = framesPerSecond > 0 ? now + 1.0 / framesPerSecond : now;
        }
        else if (framesPerSecond > 0)
        {
            var wait = nextFrame - now;
            if (wait > 0)
            {
                Sleep(wait);
                now = Now;
            }

            // A frame that ran late starts the count anew instead of rushing to catch up.
            var period = 1.0 / framesPerSecond;
            nextFrame = now - nextFrame > period ? now + period : nextFrame + period;
        }
        else
        {
            nextFrame = now;
        }

        frameStart = now;
        return now;
    }

    private static void Nap(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    public void EndFrame(bool presented)
    {
        LastBusySeconds = Now - frameStart;
        LastPresented = presented;
    }
}
