/*
 * Covers the life of a single tween: start, delay, loops, completion, killing and failure. The
 * tests tween plain locals through getter and setter closures, or transforms where a target object
 * matters, then advance the world by known amounts of time and check value, state flags and
 * callbacks. Unless a test passes its own frame length, a host step is 0.1 s, and the expected
 * values are worked out from that.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The frame lengths are mostly not exact in binary, so their sum can fall slightly short of
    /// the duration. The tween must still end in the expected frame, neither one early nor one
    /// late. A duration of 0 takes one frame and skips the loop below.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.5f, 5)]
    [InlineData(0.1, 0.3f, 3)]
    [InlineData(1.0 / 60.0, 1f, 60)]
    [InlineData(1.0 / 60.0, 0.25f, 15)]
    [InlineData(1.0 / 30.0, 0.7f, 21)]
    [InlineData(0.1, 0f, 1)]
    public void A_tween_lands_exactly_on_its_end_value_in_the_frame_its_duration_is_reached(double frame, float duration, int frames)
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var value = 0.2f;
        var completed = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 0.7f, duration).SetEase(Ease.InOutQuad).OnComplete(() => completed++);

        for (var i = 1; i < frames; i++)
        {
            world.Step(frame);
            Assert.True(tween.IsActive);
            Assert.InRange(value, 0.2f, 0.7f);
            Assert.NotEqual(0.7f, value);
        }

        world.Step(frame);
        Assert.Equal(0.7f, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // One more frame shows that completion is not reported twice and that the finished tween
        // has left the world's list.
        world.Step(frame);
        Assert.Equal(1, completed);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var value = 0f;
        var starts = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 10f, 0.2f)
            .SetEase(Ease.Linear).SetDelay(0.25f).OnStart(() => starts++);

        // At 0.2 s the delay of 0.25 s is still running, so the start value has not been read and
        // the change below must count.
        t.Host.Step(2);
        Assert.False(tween.HasStarted);
        value = 6f; // moved by someone else while the tween waits

        t.Host.Step(); // 0.3 s: 0.05 s past the delay
        Assert.Equal(1, starts);
        Assert.Equal(6f, tween.StartValue);
        // 0.05 s of 0.2 s is a quarter of the way from 6 to 10: 6 + 0.25 * 4 = 7. The time beyond
        // the delay is used in the same frame, not dropped.
        Assert.Equal(7f, value, 3);

        t.Host.Step(2); // 0.5 s: ended at 0.45
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// Each loop takes two frames, so a row needs twice as many values as loops. At an inner
    /// boundary Restart already shows the next loop's start (0), while Yoyo and Incremental show
    /// the value they reached.
    /// </summary>
    public static TheoryData<LoopType, int, float[]> LoopCases => new()
    {
        // 0 -> 1 linear over 0.2 s, frames of 0.1 s
        { LoopType.Restart, 2, [0.5f, 0f, 0.5f, 1f] },
        { LoopType.Yoyo, 2, [0.5f, 1f, 0.5f, 0f] },
        { LoopType.Yoyo, 3, [0.5f, 1f, 0.5f, 0f, 0.5f, 1f] },
        { LoopType.Incremental, 3, [0.5f, 1f, 1.5f, 2f, 2.5f, 3f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, int loops, float[] frames)
    {
        using var t = new TestWorld();
        var value = 0f;
        var steps = 0;
        var tween = t.Host.World.Tweens.To(() => value, v => value = v, 1f, 0.2f)
            .SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);

        foreach (var expected in frames)
        {
            t.Host.Step();
            Assert.Equal(expected, value, 4);
        }

        Assert.Equal(frames[^1], value); // exactly, once complete
        Assert.True(tween.IsComplete);
        // The end of the last loop is reported as completion, not as a step, so the step callback
        // runs one time fewer than there are loops.
        Assert.Equal(loops - 1, steps);
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_until_killed()
    {
        using var t = new TestWorld();
        var value = 0f;
        // A loop count of -1 means no end.
        var tween = t.Host.World.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        t.Host.Step(41); // 4.1 s: twenty loops and a half, so on the way up again
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, value, 3);

        tween.Kill(complete: true); // to the end of the loop in progress
        // The loop in progress runs upwards, so its end is 1. In a downward loop the same call
        // would be expected to leave 0.
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_and_calls_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var scaled = 0f;
        var unscaled = 0f;
        var calls = new List<string>();
        world.Tweens.To(() => scaled, v => scaled = v, 1f, 0.3f);
        world.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.3f).SetUnscaledTime();
        world.Tweens.DelayedCall(0.2f, () => calls.Add("scaled"));
        world.Tweens.DelayedCall(0.2f, () => calls.Add("unscaled"), unscaledTime: true);

        world.Clock.TimeScale = 0f;
        // Half a second passes, longer than any of the waits here, so only the time scale can be
        // holding the scaled pair back.
        t.Host.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.Equal(["unscaled"], calls);

        world.Clock.TimeScale = 1f;
        // The scaled tween needs its full 0.3 s from here, since time spent at scale zero did not
        // count towards it.
        t.Host.Step(3);
        Assert.Equal(1f, scaled);
        Assert.Equal(["unscaled", "scaled"], calls);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time_and_not_at_all_when_killed()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var runs = 0;
        var call = world.Tweens.DelayedCall(0.25f, () => runs++);
        // Adding 100 instead of 1 makes a wrongly executed cancelled call stand out in the sum.
        var cancelled = world.Tweens.DelayedCall(0.25f, () => runs += 100);

        t.Host.Step(2);
        Assert.Equal(0, runs);
        cancelled.Kill();
        t.Host.Step();
        Assert.Equal(1, runs);
        Assert.True(call.IsComplete);
        t.Host.Step(5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var a = 0f;
        var b = Color.Clear;
        var log = new List<string>();
        var ta = world.Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        var tb = world.Tweens.To(() => b, v => b = v, Color.White, 1f)
            .OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b kill"));

        t.Host.Step(3);
        ta.Kill();
        tb.Kill(complete: true);
        Assert.Equal(0.3f, a, 4);
        Assert.Equal(Color.White, b);
        // A plain kill skips the completion callback; a kill with complete runs it first and the
        // kill callback after it.
        Assert.Equal(["a kill", "b complete", "b kill"], log);

        t.Host.Step(10);
        Assert.Equal(0.3f, a, 4);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Kill_by_target_stops_its_tweens_and_the_sequences_holding_one()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.LocalMoveTo(new(100, 0), 1f);
        a.ScaleTo(2f, 1f);
        // Its first half turns b, so a's rotation is still waiting when a's tweens are killed. The
        // sequence must be found through that waiting entry.
        var sequence = world.Tweens.Sequence().Append(b.RotateTo(90f, 0.5f)).Append(a.RotateTo(45f, 0.5f));
        var onB = b.LocalMoveTo(new(0, 100), 1f);
        t.Host.Step();

        Assert.True(a.IsTweening());
        // The move and the scale make two, and the sequence holding a's rotation adds one.
        Assert.Equal(3, a.KillTweens());
        Assert.False(a.IsTweening());
        Assert.False(sequence.IsActive);
        var frozen = a.LocalPosition;

        t.Host.Step(10);
        Assert.Equal(frozen, a.LocalPosition);
        // Sharing the target b with an entry of the killed sequence does not affect a tween that
        // stands outside it.
        Assert.True(onB.IsComplete);
        Assert.Equal(new(0, 100), b.LocalPosition);
    }

    [Fact]
    public void Tweens_die_quietly_with_their_object()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var card = new GameObject("card");
        var child = new GameObject("child");
        child.Transform.SetParent(card.Transform);
        var completions = 0;
        var move = card.Transform.LocalMoveTo(new(50, 50), 1f).OnComplete(() => completions++);
        // Counts kills in the same counter as completions, so the zero below proves that neither
        // callback runs when the object is destroyed.
        var childScale = child.Transform.ScaleTo(3f, 1f).OnKill(() => completions++);
        var field = 0f;
        // This tween writes a local, so nothing but the link connects it to the card. A write
        // after the card's death throws, and would then show up in the error list checked at the
        // end.
        var linked = world.Tweens.To(
            () => field,
            v => field = card.IsDestroyed ? throw new InvalidOperationException("set after death") : v,
            1f,
            1f).SetLink(card);
        var ends = new List<string>();
        var sequence = world.Tweens.Sequence()
            .Append(child.Transform.LocalMoveTo(new(10, 0), 0.5f))
            .AppendCallback(() => ends.Add("sequence end"));

        t.Host.Step(2);
        // The child goes with its parent, which also ends the child's scale tween and the move
        // inside the sequence.
        GameObject.Destroy(card);
        t.Host.Step(10);

        Assert.False(move.IsActive);
        Assert.False(childScale.IsActive);
        Assert.False(linked.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(["sequence end"], ends); // a sequence outlives one dead tween in it
        Assert.False(sequence.IsActive);
        Assert.Empty(t.Errors);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_own_tween()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var good = 0f;
        // The exception must not escape from the step: it is logged, this tween ends, and the good
        // one beside it still reaches 1.
        var bad = world.Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 0.5f);
        world.Tweens.To(() => good, v => good = v, 1f, 0.5f);
        // A NaN duration is reported and the tween completes instead of running on with a time
        // that compares with nothing.
        var invalid = world.Tweens.To(() => good, _ => { }, 1f, float.NaN);

        t.Host.Step(5);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, good);
        Assert.True(invalid.IsComplete);
        Assert.Contains(t.Errors, e => e.Contains("broken setter", StringComparison.Ordinal));
        Assert.Contains(t.Errors, e => e.Contains("Tween duration NaN", StringComparison.Ordinal));
    }
}
