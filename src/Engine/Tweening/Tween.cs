using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// Something that plays over time once per frame: a value tween, a sequence or an interval. It
/// waits its delay, plays its loops and then completes and dies. Settings are chained through
/// <see cref="TweenSettings"/>; a tween dies with the object its target or link belongs to.
/// </summary>
public abstract class Tween
{
    /// <summary>
    /// Time left that counts as none: frame steps are floats and never add up exactly, and a
    /// tween must still end on the frame its duration is reached.
    /// </summary>
    internal const double Epsilon = 1e-5;

    /// <summary>Loop ends handled one by one in a frame before the rest are skipped at once.</summary>
    private const int MaxLoopsPerStep = 100;

    private double delayLeft;
    private double position;
    private long currentLoop;

    private protected Tween(TweenRunner runner, float duration)
    {
        Runner = runner;
        Duration = TweenRunner.CleanSeconds(duration, runner, "Tween duration");
    }

    /// <summary>The object this tween animates; <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>Plays on real time: neither slowed nor stopped by the time scale.</summary>
    public bool UnscaledTime { get; internal set; }

    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    /// <summary>The delay is over and the tween took its start values.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public double Elapsed => position;

    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>The sequence this tween plays in, which then drives it.</summary>
    public Sequence? Parent { get; internal set; }

    internal TweenRunner Runner { get; }

    internal GameObject? Link { get; set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with complete, it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Finish();
        }

        if (IsActive)
        {
            IsActive = false;
            Invoke(KillCallback, "OnKill");
        }
    }

    /// <summary>Jumps to the end (of the loop in progress when it loops forever), completes and dies.</summary>
    public void Complete() => Kill(complete: true);

    internal void ApplyDelay(float seconds)
    {
        Delay = TweenRunner.CleanSeconds(seconds, Runner, "Tween delay");
        if (!HasStarted)
        {
            delayLeft = Delay;
        }
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    /// <summary>True when what the tween animates was destroyed.</summary>
    internal bool IsLinkDead()
    {
        if (Link is not null)
        {
            return Link.IsDestroyed;
        }

        return Target switch
        {
            Component c => c.IsDestroyed,
            GameObject g => g.IsDestroyed,
            _ => false,
        };
    }

    /// <summary>Dies without callbacks: its object is gone, so they could only touch a dead scene.</summary>
    internal void MarkDead() => IsActive = false;

    internal virtual bool Involves(object target) => ReferenceEquals(Target, target);

    /// <summary>A frame's step of a tween the runner drives directly.</summary>
    internal void Advance(double dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon)
            {
                return;
            }

            dt = Math.Max(0, -delayLeft);
            delayLeft = 0;
        }

        MoveTo(position + dt);
    }

    /// <summary>Plays from where the tween is to a point of its timeline (after its delay).</summary>
    internal void MoveTo(double target)
    {
        if (!IsActive)
        {
            return;
        }

        var total = TotalDuration;
        if (target >= total - Epsilon)
        {
            target = total;
        }

        target = Math.Max(0, target);
        if (!HasStarted)
        {
            HasStarted = true;
            delayLeft = 0;
            Startup();
            Invoke(StartCallback, "OnStart");
            if (!IsActive)
            {
                return;
            }
        }

        if (target < position)
        {
            SeekBack(target);
        }
        else
        {
            PlayForward(target);
        }

        if (!IsActive)
        {
            return;
        }

        Invoke(UpdateCallback, "OnUpdate");
        if (Loops >= 0 && position >= total && !IsComplete && IsActive)
        {
            IsComplete = true;
            Invoke(CompleteCallback, "OnComplete");
            if (Parent is null && IsActive)
            {
                IsActive = false;
                Invoke(KillCallback, "OnKill");
            }
        }
    }

    /// <summary>Back to the start of the first loop, without callbacks (a sequence restarting).</summary>
    internal virtual void Rewind()
    {
        position = 0;
        currentLoop = 0;
        IsComplete = false;
    }

    /// <summary>Takes the start values, the moment the tween begins to play.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows the state between two points of one loop, given in seconds into that loop.</summary>
    private protected abstract void PlaySegment(long loop, double from, double to);

    private protected void Invoke(Action? action, string what)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Runner.Logger.Exception($"Tween {what} callback", e);
        }
    }

    private void PlayForward(double target)
    {
        var crossings = 0;
        while (IsActive)
        {
            var loopStart = currentLoop * (double)Duration;
            var loopEnd = loopStart + Duration;
            var local = Math.Max(0, position - loopStart);
            if (Duration <= 0 || (Loops >= 0 && currentLoop >= Loops - 1) || target < loopEnd - Epsilon)
            {
                PlaySegment(currentLoop, local, Math.Clamp(target - loopStart, local, Math.Max(local, Duration)));
                position = target;
                return;
            }

            PlaySegment(currentLoop, local, Duration);
            currentLoop++;
            position = Math.Max(position, loopEnd);
            if (!IsActive)
            {
                return;
            }

            Invoke(StepCompleteCallback, "OnStepComplete");
            if (++crossings >= MaxLoopsPerStep)
            {
                // A loop far shorter than a frame: skip to the loop the target lies in.
                var skipTo = (long)Math.Floor(target / Duration);
                currentLoop = Loops >= 0 ? Math.Min(skipTo, Loops - 1) : skipTo;
                position = currentLoop * (double)Duration;
            }
        }
    }

    private void SeekBack(double target)
    {
        var fromLoop = currentLoop;
        var fromLocal = position - (currentLoop * (double)Duration);
        var (toLoop, toLocal) = LoopAt(target);
        PlaySegment(toLoop, fromLoop == toLoop ? fromLocal : Duration, toLocal);
        currentLoop = toLoop;
        position = target;
        IsComplete = false;
    }

    private (long Loop, double Local) LoopAt(double at)
    {
        if (Duration <= 0)
        {
            return (0, 0);
        }

        if (Loops >= 0 && at >= TotalDuration)
        {
            return (Loops - 1, Duration);
        }

        var loop = (long)Math.Floor(at / Duration);
        return (loop, at - (loop * (double)Duration));
    }

    private void Finish()
    {
        if (!HasStarted)
        {
            MoveTo(0);
        }

        if (Loops >= 0)
        {
            MoveTo(TotalDuration);
            return;
        }

        var local = position - (currentLoop * (double)Duration);
        PlaySegment(currentLoop, local, Duration);
        position = (currentLoop + 1) * (double)Duration;
        if (IsActive && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback, "OnComplete");
        }
    }
}
