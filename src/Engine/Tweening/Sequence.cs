/*
 * Collects entries on a timeline, then moves them as its own time moves. Building goes through Add
 * and AddCallback, which store an item, remember its time for Join and stretch Duration. Playing
 * enters at PlaySegment, which turns a span of loop time into timeline times and hands it to
 * PlayForward or PlayBackward; these invoke the callbacks the span crosses and move child tweens
 * to a position, not by a step. The items list keeps the order of adding for rewinding, while
 * ordered is sorted for playing.
 */
namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween. Tweens given to it stop
/// playing on their own and are driven by it; it can be changed only until it starts. Entries that
/// meet in one frame run in time order, and an entry added earlier runs first at the same time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private SequenceItem[]? ordered;
    private double lastInsertTime;
    /// <summary>
    /// The loop last played; -1 means none, so the next segment counts as fresh even when it is
    /// loop 0 again.
    /// </summary>
    private long lastLoop = -1;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f)
    {
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds a tween at the time of the last entry added, to play alongside it.</summary>
    public Sequence Join(Tween tween) => Add(lastInsertTime, tween);

    public Sequence Insert(float time, Tween tween) => Add(CleanTime(time), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit())
        {
            // Join after an interval starts with the interval, Append after it: with Duration 2
            // and an interval of 1, Join lands at 2 and Append at 3.
            lastInsertTime = Duration;
            Duration += TweenRunner.CleanSeconds(seconds, Runner, "Sequence interval");
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(CleanTime(time), callback);

    internal override bool Involves(object target)
    {
        if (base.Involves(target))
        {
            return true;
        }

        foreach (var item in items)
        {
            if (item.Tween is not null && item.Tween.Involves(target))
            {
                return true;
            }
        }

        return false;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindChildren();
        lastLoop = -1;
    }

    private protected override void PlaySegment(long loop, double from, double to)
    {
        // Sorted once, at the first segment. OrderBy is stable, so equal starts keep the order of
        // adding.
        ordered ??= items.OrderBy(i => i.Start).ToArray();
        var fresh = loop != lastLoop;
        if (fresh)
        {
            // Restart and Incremental loops play the children from the beginning again; a yoyo
            // leaves them where the last pass ended and turns round.
            if (loop > 0 && LoopType != LoopType.Yoyo)
            {
                RewindChildren();
            }

            lastLoop = loop;
        }

        // Loops count from 0, so loop 1 is the first to run backwards: with Duration 2, its span
        // 0.5 to 0.8 becomes 1.5 down to 1.2.
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var a = backwards ? Duration - from : from;
        var b = backwards ? Duration - to : to;

        // A loop's first instant fires its time-zero callbacks, unless the yoyo just passed them.
        var includeStart = fresh && !backwards && (loop == 0 || LoopType != LoopType.Yoyo);
        if (b >= a)
        {
            PlayForward(a, b, includeStart);
        }
        else
        {
            PlayBackward(a, b);
        }
    }

    private void PlayForward(double a, double b, bool includeStart)
    {
        foreach (var item in ordered!)
        {
            // A callback or a child may end this sequence in mid-pass; the remaining entries are
            // then left alone.
            if (!IsActive)
            {
                return;
            }

            if (item.Callback is not null)
            {
                // Fires when the time is reached at b but was not yet at a, so adjoining spans
                // fire it once: a callback at 1.0 fires in 0.9 to 1.0, not in 1.0 to 1.1. Time
                // zero is already reached at a = 0 and needs includeStart.
                if (Reached(item.Time, b) && (!Reached(item.Time, a) || (includeStart && item.Time <= Epsilon)))
                {
                    Invoke(item.Callback, "sequence");
                }

                continue;
            }

            var child = item.Tween!;
            if (!Reached(item.Start, b) || !Alive(child))
            {
                continue;
            }

            var at = Math.Clamp(b - item.Start, 0, child.TotalDuration);
            // A child already at its place is skipped, but one standing at its end without being
            // complete is moved once more so that it can finish.
            if (child.HasStarted && child.Elapsed == at && (child.IsComplete || at < child.TotalDuration))
            {
                continue;
            }

            child.MoveTo(at);
        }
    }

    private void PlayBackward(double a, double b)
    {
        // Later entries go first, mirroring the forward pass.
        for (var i = ordered!.Length - 1; i >= 0 && IsActive; i--)
        {
            var item = ordered[i];
            if (item.Callback is not null)
            {
                // The mirrored test: a callback at 1.0 fires in 1.2 down to 0.9. One at Duration
                // does not fire again at the turn, because a is not beyond it.
                if (b <= item.Time + Epsilon && a > item.Time + Epsilon)
                {
                    Invoke(item.Callback, "sequence");
                }

                continue;
            }

            var child = item.Tween!;
            // A child the forward pass never started has nothing to undo.
            if (!child.HasStarted || !Alive(child))
            {
                continue;
            }

            var at = Math.Clamp(b - item.Start, 0, child.TotalDuration);
            if (child.Elapsed != at)
            {
                child.MoveTo(at);
            }
        }
    }

    private void RewindChildren()
    {
        // Runs against the order of adding, so where children share a target, the one added first
        // has the last word.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child is not null && Alive(child))
            {
                child.Rewind();
            }
        }
    }

    /// <summary>Time point t is reached at x, give or take the float error of frame steps.</summary>
    private static bool Reached(double t, double x) => x >= t - Epsilon;

    private static bool Alive(Tween child)
    {
        if (!child.IsActive)
        {
            return false;
        }

        // Not a pure test: a child whose link is dead is also marked dead here.
        if (child.IsLinkDead())
        {
            child.MarkDead();
            return false;
        }

        return true;
    }

    private Sequence Add(double time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit())
        {
            return this;
        }

        // A tween has one parent and must be unplayed. Contains refuses a sequence that already
        // holds this one, since a cycle would make walks such as Involves recurse without end.
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive || Contains(tween, this))
        {
            Runner.Logger.Error("A tween that is playing, finished or already in a sequence cannot be added to a sequence");
            return this;
        }

        // The child's end goes into Duration below, so its length must be finite.
        if (tween.Loops < 0)
        {
            Runner.Logger.Warning("A tween looping forever plays once inside a sequence");
            tween.ApplyLoops(1, tween.LoopType);
        }

        tween.Parent = this;
        items.Add(new SequenceItem(time, tween, null));
        lastInsertTime = time;
        // The maximum keeps a short entry from shrinking the timeline: with Duration 3, a 4-second
        // tween joined at 2 without delay gives 6, a 0.5-second one leaves 3.
        Duration = (float)Math.Max(Duration, time + tween.Delay + tween.TotalDuration);
        return this;
    }

    private Sequence AddCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanEdit())
        {
            items.Add(new SequenceItem(time, null, callback));
            // Callbacks move the Join point too, so a Join after one starts at the callback's
            // time.
            lastInsertTime = time;
            Duration = (float)Math.Max(Duration, time);
        }

        return this;
    }

    private bool CanEdit()
    {
        // A refused edit is logged and the builder methods still return the sequence, so a call
        // chain goes on without that entry.
        if (HasStarted || !IsActive)
        {
            Runner.Logger.Error("A sequence cannot be changed once it has started");
            return false;
        }

        return true;
    }

    private double CleanTime(float time) => TweenRunner.CleanSeconds(time, Runner, "Sequence time");

    /// <summary>True when the tween is this sequence or holds it, which would make a loop.</summary>
    private static bool Contains(Tween tween, Sequence sequence) =>
        tween is Sequence s && s.items.Any(i => i.Tween == sequence || (i.Tween is not null && Contains(i.Tween, sequence)));
}
