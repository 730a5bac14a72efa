using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Windows;

/// <summary>
/// The tweens windows come and go with, all on unscaled time, each first stopping the tweens on
/// its target: panels sliding in from below and out to below (input blocked while one leaves), and
/// the pop in, bounce and pop out of cells.
/// </summary>
public static class WindowAnim
{
    /// <summary>Where a panel waits below the screen.</summary>
    public const float BelowScreen = -1920f;

    /// <summary>
    /// Slides a panel up to its place: the y it has, or 0 when it was parked below the screen; a
    /// panel caught sliding out goes back from where it is to where it rested before.
    /// </summary>
    public static Tweener<float> SlideInFromBottom(RectTransform panel, Action? done = null, float seconds = 0.5f)
    {
        var state = SlideState.Of(panel);
        var y = panel.AnchoredPosition.Y;
        var leaving = state.IsLeaving;
        panel.KillTweens();
        state.Out = null;
        var target = leaving ? state.RestY : y < -1000f ? 0f : y;
        if (!leaving)
        {
            SetY(panel, BelowScreen);
        }

        return panel.World.Tweens.To(() => panel.AnchoredPosition.Y, v => SetY(panel, v), target, seconds)
            .SetTarget(panel).SetUnscaledTime().OnComplete(done);
    }

    /// <summary>Slides a panel down out of sight, blocking input until it is gone (or the slide is stopped).</summary>
    public static Tweener<float> SlideOutToBottom(RectTransform panel, Action? done = null, float seconds = 0.3f)
    {
        var state = SlideState.Of(panel);
        if (!state.IsLeaving)
        {
            state.RestY = panel.AnchoredPosition.Y;
        }

        panel.KillTweens();
        var blocker = panel.World.Windows.Blocker;
        Tweener<float>? tween = null;
        tween = panel.World.Tweens.To(() => panel.AnchoredPosition.Y, v => SetY(panel, v), BelowScreen, seconds)
            .SetTarget(panel).SetUnscaledTime()
            .OnComplete(() =>
            {
                blocker.Unblock(tween!);
                done?.Invoke();
            })
            .OnKill(() => blocker.Unblock(tween!));
        blocker.Block(tween);
        state.Out = tween;
        return tween;
    }

    /// <summary>Scales from 0 to 1.2 times the scale, then back to it; the finish runs as the second step begins.</summary>
    public static Sequence PopIn(Transform t, Action? done, float scale = 1f, float seconds = 0.3f, float delay = 0f)
    {
        t.KillTweens();
        t.LocalScale = Vector2.Zero;
        var seq = t.World.Tweens.Sequence().SetTarget(t).SetUnscaledTime();
        seq.AppendInterval(delay);
        seq.Append(t.ScaleTo(scale * 1.2f, seconds * 0.5f));
        seq.AppendCallback(() => done?.Invoke());
        seq.Append(t.ScaleTo(scale, seconds * 0.5f));
        return seq;
    }

    /// <summary>Scales to 1.15, back, then a small 1.01 bounce; the finish runs as the second step begins.</summary>
    public static Sequence PopInBounce(Transform t, Action? done, float scale = 1f, float seconds = 0.3f, float delay = 0f)
    {
        t.KillTweens();
        t.LocalScale = Vector2.Zero;
        var seq = t.World.Tweens.Sequence().SetTarget(t).SetUnscaledTime();
        seq.AppendInterval(delay);
        seq.Append(t.ScaleTo(scale * 1.15f, seconds / 3f));
        seq.AppendCallback(() => done?.Invoke());
        seq.Append(t.ScaleTo(scale, seconds / 3f));
        seq.Append(t.ScaleTo(scale * 1.01f, seconds / 6f));
        seq.Append(t.ScaleTo(scale, seconds / 6f));
        return seq;
    }

    /// <summary>Scales from 1 up to 1.15 times the scale, then to 0; the finish runs at the end.</summary>
    public static Sequence PopOut(Transform t, Action? done, float scale = 1f, float seconds = 0.2f, float delay = 0f)
    {
        t.KillTweens();
        t.LocalScale = Vector2.One;
        var seq = t.World.Tweens.Sequence().SetTarget(t).SetUnscaledTime();
        seq.AppendInterval(delay);
        seq.Append(t.ScaleTo(scale * 1.15f, seconds * 0.5f));
        seq.Append(t.ScaleTo(0f, seconds * 0.5f));
        seq.OnComplete(done);
        return seq;
    }

    private static void SetY(RectTransform panel, float y) => panel.AnchoredPosition = panel.AnchoredPosition with { Y = y };
}
