namespace Engine.Tweening;

/// <summary>A tween of nothing: time passing, for delayed calls.</summary>
public sealed class TweenInterval : Tween
{
    internal TweenInterval(TweenRunner runner, float duration)
        : base(runner, duration)
    {
    }

    private protected override void PlaySegment(long loop, double from, double to)
    {
    }
}
