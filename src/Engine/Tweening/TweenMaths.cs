using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// The arithmetic of the tweenable types. Interpolation is written as a·(1−t) + b·t so that a
/// finished tween lands exactly on its end value.
/// </summary>
public static class TweenMaths
{
    public static TweenMath<float> Float { get; } = new(
        (a, b, t) => (a * (1f - t)) + (b * t),
        (a, b) => a + b,
        (a, b) => a - b,
        (v, s) => v * s);

    public static TweenMath<double> Double { get; } = new(
        (a, b, t) => (a * (1.0 - t)) + (b * t),
        (a, b) => a + b,
        (a, b) => a - b,
        (v, s) => v * s);

    public static TweenMath<Vector2> Vector2 { get; } = new(
        (a, b, t) => (a * (1f - t)) + (b * t),
        (a, b) => a + b,
        (a, b) => a - b,
        (v, s) => v * s);

    public static TweenMath<Vector3> Vector3 { get; } = new(
        (a, b, t) => (a * (1f - t)) + (b * t),
        (a, b) => a + b,
        (a, b) => a - b,
        (v, s) => v * s);

    public static TweenMath<Color> Color { get; } = new(
        (a, b, t) => (a * (1f - t)) + (b * t),
        (a, b) => a + b,
        (a, b) => a - b,
        (v, s) => v * s);
}
