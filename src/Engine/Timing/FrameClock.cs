namespace Engine.Timing;

/// <summary>
/// The frame's notion of time. The host feeds it one unscaled delta per frame; everything else
/// (scaled delta, totals, frame count) follows from that, so a test's manual steps and the
/// window's measured steps behave alike.
/// </summary>
public sealed class FrameClock
{
    private float timeScale = 1f;

    /// <summary>Longest step a single frame may take, so a stall does not fling every timer forward.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds since the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the first frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, not capped by <see cref="MaximumDelta"/>.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames begun so far; the first frame is number 1.</summary>
    public long FrameCount { get; private set; }

    public void BeginFrame(double realDeltaSeconds)
    {
        if (realDeltaSeconds < 0 || double.IsNaN(realDeltaSeconds))
        {
            realDeltaSeconds = 0;
        }

        RealTimeSinceStartup += realDeltaSeconds;
        UnscaledDeltaTime = (float)Math.Min(realDeltaSeconds, MaximumDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
