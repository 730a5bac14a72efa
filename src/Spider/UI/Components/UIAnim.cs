using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>
/// The tweens windows come and go with, all on unscaled time, each first stopping the tweens
/// already on its target. A slide out blocks input until it ends (15 s at most).
/// </summary>
public static class UIAnim
{
    /// <summary>From below the screen to the panel's y (0 when it was parked below -1000) in 0.5 s.</summary>
    public static Tween SlideInFromBottom(RectTransform rect, Action? done = null) => WindowAnim.SlideInFromBottom(rect, done);

    /// <summary>Down below the screen in 0.3 s, input blocked meanwhile.</summary>
    public static Tween SlideOutToBottom(RectTransform rect, Action? done = null) => WindowAnim.SlideOutToBottom(rect, done);

    /// <summary>From 0 up to 1.2 times the scale and back; <paramref name="done"/> runs as the second step begins.</summary>
    public static Tween PopIn(Transform t, Action? done, float scale = 1f, float duration = 0.3f, float delay = 0f) =>
        WindowAnim.PopIn(t, done, scale, duration, delay);

    /// <summary>From 0 to 1.15 times the scale, back, then a small 1.01 bounce.</summary>
    public static Tween PopInBounce(Transform t, Action? done, float scale = 1f, float duration = 0.3f, float delay = 0f) =>
        WindowAnim.PopInBounce(t, done, scale, duration, delay);

    /// <summary>From 1 up to 1.15 times the scale, then to 0; <paramref name="done"/> runs at the end.</summary>
    public static Tween PopOut(Transform t, Action? done, float scale = 1f, float duration = 0.2f, float delay = 0f) =>
        WindowAnim.PopOut(t, done, scale, duration, delay);

    /// <summary>Turns forever, one turn per duration, clockwise.</summary>
    public static Tween Spin(Transform t, float duration, float delay = 0f)
    {
        t.KillTweens();
        t.LocalRotation = 0f;
        return t.World.Tweens.To(() => t.LocalRotation, r => t.LocalRotation = r, -360f, duration)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetDelay(delay)
            .SetTarget(t).SetUnscaledTime();
    }

    public static void CenterAnchors(RectTransform rect)
    {
        var centre = new Vector2(0.5f, 0.5f);
        rect.Pivot = centre;
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
    }

    /// <summary>What the pointer would hit at a screen point of the canvas: a new list, empty when nothing is there.</summary>
    public static List<GameObject> RaycastUI(Canvas canvas, Vector2 screenPoint)
    {
        var hit = EventSystem.RaycastCanvas(canvas, canvas.ScreenToCanvas(screenPoint));
        return hit is null ? [] : [hit.GameObject];
    }

    public static int RaycastCount(Canvas canvas, Vector2 screenPoint) => RaycastUI(canvas, screenPoint).Count;
}
