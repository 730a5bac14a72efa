/*
 * Begin turns the seconds into a deadline on RealTimeSinceStartup, so yielding the same instance
 * again starts a fresh wait.
 */
namespace Engine.Scene;

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private double resumeAt;

    internal override void Begin(World world) => resumeAt = world.Clock.RealTimeSinceStartup + seconds;

    internal override bool KeepWaiting(World world) => world.Clock.RealTimeSinceStartup < resumeAt;
}
