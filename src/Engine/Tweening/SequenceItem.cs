namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed record SequenceItem(double Time, Tween? Tween, Action? Callback)
{
    /// <summary>When the entry begins to act: a nested tween's delay counts towards it.</summary>
    public double Start => Time + (Tween?.Delay ?? 0f);
}
