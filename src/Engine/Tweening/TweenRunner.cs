using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// The world's tweens (<see cref="World.Tweens"/>). The world ticks them once per frame, after
/// the updates and routines and before the late updates. A tween made during a frame first moves
/// in the next tick that comes after it was made, by that frame's scaled or unscaled step.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<Tween> running = new();

    internal TweenRunner(World world) => this.world = world;

    /// <summary>The ease of new value tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Drives the shakes; tests give it a seed.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Tweens playing on their own (not inside a sequence).</summary>
    public int Count => running.Count(t => t.IsActive && t.Parent is null);

    internal Logger Logger => world.Logger;

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Float);

    public Tweener<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Double);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector3);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Color);

    /// <summary>A tween of any type given its arithmetic.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math) =>
        Add(new Tweener<T>(this, getter, setter, end, duration, math));

    /// <summary>
    /// A tween whose value is drawn along a path: the value is path(start value, eased progress).
    /// Shakes and punches are made this way.
    /// </summary>
    public Tweener<T> Along<T>(Func<T> getter, Action<T> setter, float duration, TweenMath<T> math, Func<T, float, T> path) =>
        Add(new Tweener<T>(this, getter, setter, default!, duration, math, path));

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Runs the action once after the given seconds; kill the returned tween to cancel it.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = Add(new TweenInterval(this, seconds));
        call.UnscaledTime = unscaledTime;
        call.CompleteCallback = action;
        return call;
    }

    /// <summary>
    /// Kills the tweens whose target is the given object, and the sequences that hold one; with
    /// complete, each first jumps to its end. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        foreach (var t in running.ToArray())
        {
            if (t.IsActive && t.Parent is null && t.Involves(target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var t in running.ToArray())
        {
            if (t.Parent is null)
            {
                t.Kill(complete);
            }
        }
    }

    /// <summary>True while a tween (or a sequence holding one) plays on the object.</summary>
    public bool IsTweening(object target) =>
        running.Any(t => t.IsActive && t.Parent is null && t.Involves(target));

    internal static float CleanSeconds(float seconds, TweenRunner runner, string what)
    {
        if (float.IsNaN(seconds) || seconds < 0f)
        {
            runner.Logger.Error(string.Format(CultureInfo.InvariantCulture, "{0} {1} is not a time; using 0", what, seconds));
            return 0f;
        }

        return seconds;
    }

    internal void Tick()
    {
        var clock = world.Clock;
        // Tweens made by callbacks during this tick wait for the next one.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.Parent is not null)
            {
                continue;
            }

            if (t.IsLinkDead())
            {
                t.MarkDead();
                continue;
            }

            if (t.IsPaused)
            {
                continue;
            }

            try
            {
                t.Advance(t.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                world.Logger.Exception($"Tween on {t.Target?.ToString() ?? "no target"}", e);
                t.MarkDead();
            }
        }

        running.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    private T Add<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }
}
