/*
 * Checks when StepGate lets a frame step the world: every frame while something happens, about ten
 * times a second once it is quiet. Run plays the frame loop, asking ShouldStep and then reporting
 * through Shown whether the picture changed. Time is a plain number passed by reference, so
 * successive runs on one gate continue the same clock without real waiting.
 */
using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class StepGateTests
{
    private const double Frame = 1.0 / 60.0;

    // Runs frames through the gate; returns which of them stepped.
    private static List<bool> Run(StepGate gate, TestWorld t, int frames, ref double now, Func<int, bool>? stirred = null, Func<int, bool>? changed = null)
    {
        var stepped = new List<bool>();
        for (var i = 0; i < frames; i++)
        {
            // Time moves on for skipped frames too; that is what makes the next quiet step fall
            // due.
            now += Frame;
            var step = gate.ShouldStep(t.Host.World, now, stirred?.Invoke(i) ?? false);
            // The changed callback runs only on frames that stepped, so its changes are counted in
            // steps, not frames.
            gate.Shown(step && (changed?.Invoke(i) ?? false));
            stepped.Add(step);
        }

        return stepped;
    }

    [Fact]
    public void A_still_world_steps_every_frame_for_a_while_then_ten_times_a_second()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        Assert.All(Run(gate, t, gate.QuietAfterFrames, ref now), Assert.True);
        // 120 frames are two seconds, about 20 steps at ten a second; the range leaves room for
        // rounding at the ends.
        var quiet = Run(gate, t, 120, ref now);
        Assert.True(gate.IsQuiet);
        Assert.InRange(quiet.Count(s => s), 19, 22);
    }

    [Fact]
    public void Input_steps_the_frame_that_sees_it_and_wakes_every_frame()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        Run(gate, t, 120, ref now);
        var after = Run(gate, t, 10, ref now, stirred: i => i == 3);
        Assert.True(after[3]);
        // Skip(3) keeps the stirred frame itself and the six after it.
        Assert.All(after.Skip(3), Assert.True);
        Assert.False(gate.IsQuiet);
    }

    [Fact]
    public void A_lone_change_such_as_a_clock_tick_leaves_the_world_quiet()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        Run(gate, t, 120, ref now);
        var first = true;
        var stepped = Run(gate, t, 60, ref now, changed: _ =>
        {
            // Reports a change on the first step only. As the callback is not called for skipped
            // frames, the tick cannot be lost on one.
            var tick = first;
            first = false;
            return tick;
        });
        Assert.True(gate.IsQuiet);
        Assert.InRange(stepped.Count(s => s), 9, 12);
    }

    [Fact]
    public void Two_changes_in_a_row_mean_something_moves_and_every_frame_steps_again()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        Run(gate, t, 120, ref now);
        // Quiet steps are about six frames apart, so 30 frames hold enough of them for two
        // consecutive steps to report a change.
        Run(gate, t, 30, ref now, changed: _ => true);
        Assert.False(gate.IsQuiet);
        Assert.All(Run(gate, t, 10, ref now, changed: _ => true), Assert.True);
    }

    [Fact]
    public void A_held_button_keeps_every_frame()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        // The button is never released and no frame is stirred, so the held state alone must keep
        // the gate awake.
        t.Host.World.Pointer.Press();
        Assert.All(Run(gate, t, 120, ref now), Assert.True);
        Assert.False(gate.IsQuiet);
    }

    [Fact]
    public void A_still_world_rests_until_its_next_quiet_step_and_a_moving_one_not_at_all()
    {
        using var t = new TestWorld();
        var gate = new StepGate();
        var now = 0.0;
        Run(gate, t, gate.QuietAfterFrames - 5, ref now);
        // Negative infinity is a time already past, so a caller waiting until then does not wait.
        Assert.Equal(double.NegativeInfinity, gate.RestUntil(t.Host.World));

        Run(gate, t, 120, ref now);
        var rest = gate.RestUntil(t.Host.World);
        // The rest ends no later than one quiet interval from now, 0.1 s at ten steps a second.
        Assert.InRange(rest - now, 0.0, 1.0 / gate.QuietStepsPerSecond);
        // Resting that long makes the next frame a step.
        Assert.True(gate.ShouldStep(t.Host.World, rest, stirred: false));

        t.Host.World.Pointer.Press();
        Assert.Equal(double.NegativeInfinity, gate.RestUntil(t.Host.World));
        t.Host.World.Pointer.Release();
        Run(gate, t, 120, ref now);
        Run(gate, t, 30, ref now, changed: _ => true);
        Assert.Equal(double.NegativeInfinity, gate.RestUntil(t.Host.World));
    }
}
