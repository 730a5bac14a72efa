using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Spider.Game.Effect;

/// <summary>
/// Points on quadratic and cubic Bézier curves, the curve as a row of points, and a move of a
/// transform along such a row (straight from point to point, in its parent's space).
/// </summary>
public static class BezierPathHelper
{
    public const int SegmentCount = 10;

    /// <summary>(1 − t)² p0 + 2 (1 − t) t p1 + t² p2.</summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        float u = 1f - t;
        return (u * u * p0) + (2f * u * t * p1) + (t * t * p2);
    }

    /// <summary>(1 − t)³ p0 + 3 (1 − t)² t p1 + 3 (1 − t) t² p2 + t³ p3.</summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>The quadratic curve as <paramref name="segments"/> points, at t = 1/n … 1 (the start itself left out).</summary>
    public static Vector2[] Path(Vector2 p0, Vector2 p1, Vector2 p2, int segments = SegmentCount) =>
        Enumerable.Range(1, Math.Max(1, segments)).Select(i => Point(p0, p1, p2, i / (float)Math.Max(1, segments))).ToArray();

    /// <summary>The cubic curve as <paramref name="segments"/> points, at t = 1/n … 1.</summary>
    public static Vector2[] Path(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int segments = SegmentCount) =>
        Enumerable.Range(1, Math.Max(1, segments)).Select(i => Point(p0, p1, p2, p3, i / (float)Math.Max(1, segments))).ToArray();

    /// <summary>
    /// Moves the transform's local position from where it is through the points, in
    /// <paramref name="duration"/> seconds of unscaled time, then runs <paramref name="done"/>.
    /// </summary>
    public static Tween MoveAlong(Transform mover, IReadOnlyList<Vector2> points, float duration, Ease ease = Ease.Linear, Action? done = null) =>
        Along(mover, points, duration, world: false).SetEase(ease).OnComplete(done);

    /// <summary>The same in world positions.</summary>
    public static Tween MoveAlongWorld(Transform mover, IReadOnlyList<Vector2> points, float duration, Ease ease = Ease.Linear, Action? done = null) =>
        Along(mover, points, duration, world: true).SetEase(ease).OnComplete(done);

    /// <summary>The point a fraction of the way along a row of points that starts at <paramref name="start"/>.</summary>
    public static Vector2 OnPath(Vector2 start, IReadOnlyList<Vector2> points, float t)
    {
        if (points.Count == 0)
        {
            return start;
        }

        float at = Math.Clamp(t, 0f, 1f) * points.Count;
        int leg = Math.Min((int)at, points.Count - 1);
        var from = leg == 0 ? start : points[leg - 1];
        return Vector2.Lerp(from, points[leg], at - leg);
    }

    private static Tweener<Vector2> Along(Transform mover, IReadOnlyList<Vector2> points, float duration, bool world)
    {
        ArgumentNullException.ThrowIfNull(mover);
        var row = points.ToArray();
        Func<Vector2> get = world ? () => mover.Position : () => mover.LocalPosition;
        Action<Vector2> set = world ? p => mover.Position = p : p => mover.LocalPosition = p;
        return mover.World.Tweens.Along(get, set, duration, TweenMaths.Vector2, (start, t) => OnPath(start, row, t))
            .SetTarget(mover).SetUnscaledTime();
    }
}
