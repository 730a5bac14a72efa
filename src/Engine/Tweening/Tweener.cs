namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween
/// begins to play (after its delay, or when a sequence reaches it), so a tween appended after
/// another on the same value starts where that one ended.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private readonly Func<T, float, T>? path;
    private T end;
    private T start = default!;
    private bool hasFrom;
    private T from = default!;
    private bool relative;

    internal Tweener(
        TweenRunner runner,
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        TweenMath<T> math,
        Func<T, float, T>? path = null)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.math = math;
        this.path = path;
        Ease = path is null ? runner.DefaultEase : Ease.Linear;
    }

    /// <summary>The value the tween began from; meaningful once it has started.</summary>
    public T StartValue => start;

    public T EndValue => end;

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T value)
    {
        if (!HasStarted)
        {
            hasFrom = true;
            from = value;
        }

        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (!HasStarted)
        {
            relative = isRelative;
        }

        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        if (HasStarted)
        {
            setter(path is null ? start : path(start, 0f));
        }
    }

    private protected override void Startup()
    {
        start = hasFrom ? from : getter();
        if (relative)
        {
            end = math.Add(start, end);
        }
    }

    private protected override void PlaySegment(long loop, double fromTime, double toTime)
    {
        var p = Duration <= 0 ? 1f : (float)(toTime / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            p = 1f - p;
        }

        var eased = CustomEase?.Invoke(p) ?? Easing.Evaluate(Ease, p);
        T value;
        if (path is not null)
        {
            value = path(start, eased);
        }
        else
        {
            value = math.Lerp(start, end, eased);
            if (LoopType == LoopType.Incremental && loop > 0)
            {
                value = math.Add(value, math.Scale(math.Subtract(end, start), loop));
            }
        }

        setter(value);
    }
}
