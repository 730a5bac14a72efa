namespace Engine.Scene;

/// <summary>Waits scaled seconds: slowed or stopped by the time scale.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double resumeAt;

    internal override void Begin(World world) => resumeAt = world.Clock.Time + seconds;

    internal override bool KeepWaiting(World world) => world.Clock.Time < resumeAt;
}
