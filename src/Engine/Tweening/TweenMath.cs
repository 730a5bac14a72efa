namespace Engine.Tweening;

/// <summary>
/// The arithmetic a value tween needs for its type: interpolation (exact at 0 and 1), and the
/// sum, difference and scaling that relative and incremental tweens use.
/// </summary>
public sealed class TweenMath<T>(
    Func<T, T, float, T> lerp,
    Func<T, T, T> add,
    Func<T, T, T> subtract,
    Func<T, float, T> scale)
{
    public T Lerp(T from, T to, float t) => lerp(from, to, t);

    public T Add(T a, T b) => add(a, b);

    public T Subtract(T a, T b) => subtract(a, b);

    public T Scale(T value, float factor) => scale(value, factor);
}
