namespace Engine.Scene;

/// <summary>Waits a number of frames (one is the same as yielding null).</summary>
public sealed class WaitFrames(int frames) : Wait
{
    private long resumeFrame;

    internal override void Begin(World world) => resumeFrame = world.Clock.FrameCount + Math.Max(1, frames);

    internal override bool KeepWaiting(World world) => world.Clock.FrameCount < resumeFrame;
}
