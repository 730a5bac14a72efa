using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Offsets for shakes and punches as functions of progress 0..1. Each is zero at both ends, so
/// the value comes back exactly to where it started.
/// </summary>
public static class TweenPaths
{
    /// <summary>
    /// Random swings in changing directions, <paramref name="vibrato"/> of them over the shake,
    /// each turning back by 180 degrees give or take up to <paramref name="randomness"/>.
    /// </summary>
    public static Func<float, Vector2> Shake(Vector2 strength, int vibrato, float randomness, bool fadeOut, Random random)
    {
        var swings = Math.Max(1, vibrato);
        var points = new Vector2[swings + 1];
        var spread = Math.Clamp(randomness, 0f, 180f);
        var angle = random.NextSingle() * 360f;
        for (var i = 1; i < swings; i++)
        {
            angle += 180f + (((random.NextSingle() * 2f) - 1f) * spread);
            var rad = angle * MathF.PI / 180f;
            var fade = fadeOut ? 1f - ((float)i / swings) : 1f;
            points[i] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * strength * fade;
        }

        return t => Along(points, t);
    }

    /// <summary>Swings of alternating sign about zero, for a rotation shake.</summary>
    public static Func<float, float> Shake(float strength, int vibrato, float randomness, bool fadeOut, Random random)
    {
        var swings = Math.Max(1, vibrato);
        var points = new Vector2[swings + 1];
        var spread = Math.Clamp(randomness, 0f, 180f) / 180f;
        for (var i = 1; i < swings; i++)
        {
            var fade = fadeOut ? 1f - ((float)i / swings) : 1f;
            var size = 1f - (random.NextSingle() * spread);
            points[i] = new Vector2((i % 2 == 1 ? 1f : -1f) * strength * fade * size, 0f);
        }

        return t => Along(points, t).X;
    }

    /// <summary>
    /// A blow towards the punch that springs back and forth and dies away: vibrato half-swings,
    /// the swings away from the punch scaled by elasticity (0 none, 1 as far).
    /// </summary>
    public static Func<float, Vector2> Punch(Vector2 punch, int vibrato, float elasticity)
    {
        var wave = PunchWave(vibrato, elasticity);
        return t => punch * wave(t);
    }

    public static Func<float, float> Punch(float punch, int vibrato, float elasticity)
    {
        var wave = PunchWave(vibrato, elasticity);
        return t => punch * wave(t);
    }

    private static Func<float, float> PunchWave(int vibrato, float elasticity)
    {
        var halfSwings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            t = Math.Clamp(t, 0f, 1f);
            var s = MathF.Sin(MathF.PI * halfSwings * t);
            return (1f - t) * (s < 0f ? s * back : s);
        };
    }

    private static Vector2 Along(Vector2[] points, float t)
    {
        var segments = points.Length - 1;
        var at = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)at, segments - 1);
        return Vector2.Lerp(points[i], points[i + 1], at - i);
    }
}
