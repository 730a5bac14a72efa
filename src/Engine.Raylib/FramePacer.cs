using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Keeps the window's frames at the game's rate by sleeping out what is left of each frame, and
/// remembers how long the last frame worked. Raylib's own limiter spins through the end of every
/// frame; this one only sleeps, so a still table costs a wake-up, an input poll and a world step.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double frameStart;
    private double nextFrame;

    /// <summary>Seconds the last frame worked, from its wake-up to its end (the sleep not counted).</summary>
    public double LastBusySeconds { get; private set; }

    /// <summary>Whether the last frame showed a new picture.</summary>
    public bool LastPresented { get; private set; }

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due at <paramref name="framesPerSecond"/> (none when 0 or less), then starts it.</summary>
    public double BeginFrame(int framesPerSecond)
    {
        var now = Now;
        if (framesPerSecond > 0)
        {
            var wait = nextFrame - now;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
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

    public void EndFrame(bool presented)
    {
        LastBusySeconds = Now - frameStart;
        LastPresented = presented;
    }
}
