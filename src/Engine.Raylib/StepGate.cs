using Engine.Scene;

namespace Engine.Raylib;

/// <summary>
/// Says which frames step the world. While anything moves (input, a held key or button, a
/// running tween, a picture that changes from step to step) every frame steps. Once the table has
/// been still for <see cref="QuietAfterFrames"/> frames it steps only
/// <see cref="QuietStepsPerSecond"/> times a second, each step taking the whole time since the
/// last, so game time and timers keep their pace. A lone change (a clock's second) leaves it
/// quiet; a second change in a row (something began to move) or any input brings back every
/// frame. Input is read every frame regardless, and the frame that sees it steps at once.
/// </summary>
public sealed class StepGate
{
    private int stillFrames;
    private double lastStep = double.NegativeInfinity;
    private bool stepped;
    private bool changedLast;
    private bool changedBefore;

    /// <summary>Frames of stillness before stepping slows down (half a second at 60 frames a second).</summary>
    public int QuietAfterFrames { get; set; } = 30;

    /// <summary>How often a still table is stepped: often enough for a clock's second and for timers.</summary>
    public int QuietStepsPerSecond { get; set; } = 10;

    /// <summary>Step every frame, still or not.</summary>
    public bool Always { get; set; }

    /// <summary>Frames in a row in which nothing moved.</summary>
    public int StillFrames => stillFrames;

    /// <summary>Whether the last frames were quiet ones.</summary>
    public bool IsQuiet => stillFrames > QuietAfterFrames;

    /// <summary>When the next quiet step falls due.</summary>
    public double NextQuietStep => lastStep + 1.0 / Math.Max(1, QuietStepsPerSecond);

    /// <summary>
    /// Until when nothing but input can make a frame step: the next quiet step on a still world, or
    /// no time at all (negative infinity) while anything moves or might.
    /// </summary>
    public double RestUntil(World world)
    {
        var resting = !Always && IsQuiet && !(changedLast && changedBefore) && !HeldAwake(world);
        return resting ? NextQuietStep : double.NegativeInfinity;
    }

    /// <summary>Whether this frame steps; <paramref name="stirred"/> is this frame's input or window change.</summary>
    public bool ShouldStep(World world, double now, bool stirred)
    {
        var animating = changedLast && (!IsQuiet || changedBefore);
        var moving = stirred || animating || HeldAwake(world);
        stillFrames = moving ? 0 : stillFrames + 1;
        // A little short of the period, so that frame times a hair under it do not skip a whole frame more.
        stepped = Always || !IsQuiet || now - lastStep >= 0.95 / Math.Max(1, QuietStepsPerSecond);
        if (stepped)
        {
            lastStep = now;
        }

        return stepped;
    }

    // A held button or key, a quit on its way or a running tween keeps every frame stepping.
    private static bool HeldAwake(World world) =>
        world.Pointer.IsDown || world.Keyboard.IsActive || world.Application.QuitRequested || world.Tweens.Count > 0;

    /// <summary>Tells whether this frame's picture changed; only stepped frames count.</summary>
    public void Shown(bool changed)
    {
        if (stepped)
        {
            (changedBefore, changedLast) = (changedLast, changed);
        }
    }
}
