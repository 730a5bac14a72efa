using Engine.Scene;

namespace Engine.Timing;

/// <summary>The running world's frame clock, for code that has no world at hand.</summary>
public static class Time
{
    private static FrameClock Clock => World.Require().Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Set on the world's own clock.</summary>
    public static float TimeScale => Clock.TimeScale;

    public static double TimeSinceStart => Clock.Time;

    public static double UnscaledTime => Clock.UnscaledTime;

    public static double RealTimeSinceStartup => Clock.RealTimeSinceStartup;

    public static long FrameCount => Clock.FrameCount;

    /// <summary>Local calendar time; a test's manual clock when one is set.</summary>
    public static DateTime Now => World.Current?.WallClock.Now ?? DateTime.Now;
}
