/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline and plays them as a
 * unit. Each test builds a sequence on a fresh TestWorld, steps the host in frames of 0.1 s, and
 * compares what was logged or sampled per frame with values worked out by hand. The closures share
 * the test's locals with the tweens, so a tween reads its start from, and writes its result to,
 * the variable being asserted.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Entries_play_in_time_order_and_a_tween_appended_after_another_starts_where_it_ended()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var log = new List<string>();
        var frame = 0;
        var x = 0f;
        var y = 0f;
        var z = 0f;

        // The frame number is read when the callback runs, not when the tween is built, because
        // the closure captures the shared variable that the loop below advances.
        Tween Logged(Tween tween, string name) =>
            tween.SetEase(Ease.Linear).OnStart(() => log.Add($"{frame}: {name} start")).OnComplete(() => log.Add($"{frame}: {name} done"));

        // Created before A although it plays after it: if the start value were taken on creation,
        // B would start from 0 instead of 1.
        var b = world.Tweens.To(() => x, v => x = v, 3f, 0.2f);
        var sequence = world.Tweens.Sequence()
            .AppendCallback(() => log.Add($"{frame}: first"))
            .Append(Logged(world.Tweens.To(() => x, v => x = v, 1f, 0.2f), "A"))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add($"{frame}: middle"))
            .Append(Logged(b, "B"))
            .Join(Logged(world.Tweens.To(() => y, v => y = v, 5f, 0.1f), "C"))
            .Insert(0f, Logged(world.Tweens.To(() => z, v => z = v, 1f, 0.1f), "D"))
            .OnComplete(() => log.Add($"{frame}: sequence done"));
        // A fills 0 to 0.2, the gap runs to 0.3 and B ends at 0.5. C joins B at 0.3 and D is
        // inserted at 0, so neither lengthens the whole.
        Assert.Equal(0.5f, sequence.Duration);
        Assert.Equal(1, world.Tweens.Count); // the nested tweens play only through it

        var xs = new List<float>();
        for (frame = 1; frame <= 6; frame++)
        {
            t.Host.Step();
            xs.Add(x);
        }

        Assert.Equal(
        [
            "1: first", "1: A start", "1: D start", "1: D done",
            "2: A done",
            "3: middle", "3: B start", "3: C start",
            "4: C done",
            "5: B done", "5: sequence done",
        ], log);
        Assert.Equal(1f, b.StartValue);
        Assert.Equal([0.5f, 1f, 1f, 2f, 3f, 3f], xs.Select(v => MathF.Round(v, 4)));
        Assert.Equal((5f, 1f), (y, z));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_fires_its_callbacks_every_loop()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var card = new GameObject("card").Transform;
        var log = new List<string>();
        var angles = new List<float>();
        // One loop lasts 0.4 s: a gap to 0.1, the turn to 0.3, a gap to 0.4. Eight frames
        // therefore cover both loops.
        world.Tweens.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .AppendInterval(0.1f)
            .Append(card.RotateTo(30f, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("end"))
            .SetLoops(2)
            .OnStepComplete(() => log.Add("loop"));

        for (var i = 0; i < 8; i++)
        {
            t.Host.Step();
            angles.Add(MathF.Round(card.LocalRotation, 3));
        }

        // The second loop begins on the frame the first one ends, rewound to its start.
        Assert.Equal([0f, 15f, 30f, 0f, 0f, 15f, 30f, 30f], angles);
        // The step callback fires between loops and not after the last one, hence a single "loop"
        // for two passes.
        Assert.Equal(["begin", "end", "loop", "begin", "end"], log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_where_it_began()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var panel = new GameObject("panel").Transform;
        world.Tweens.Sequence()
            .Append(panel.LocalMoveTo(new(100, 0), 0.2f).SetEase(Ease.Linear))
            .Append(panel.LocalMoveTo(new(100, 100), 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        var path = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            t.Host.Step();
            path.Add(Vector2.Round(panel.LocalPosition));
        }

        // Each leg takes two frames, so the way out lasts four. The second loop then retraces both
        // legs in reverse order, corner included.
        Assert.Equal(
            [new(50, 0), new(100, 0), new(100, 50), new(100, 100), new(100, 50), new(100, 0), new(50, 0), new(0, 0)],
            path);
    }

    [Fact]
    public void A_started_sequence_and_a_tween_already_in_use_cannot_be_added_to()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var value = 0f;
        var playing = world.Tweens.To(() => value, v => value = v, 1f, 1f);
        var sequence = world.Tweens.Sequence().AppendInterval(1f);
        t.Host.Step();

        // Both additions are refused with a logged error instead of an exception: the duration
        // stays at 1 and the playing tween gets no parent.
        sequence.AppendInterval(5f);
        world.Tweens.Sequence().Append(playing);
        Assert.Equal(1f, sequence.Duration);
        Assert.Null(playing.Parent);
        Assert.Equal(2, t.Errors.Count());

        // Nine more frames bring the total to 1 s, which shows that the refused tween kept running
        // by itself.
        t.Host.Step(9);
        Assert.Equal(1f, value);
    }
}
