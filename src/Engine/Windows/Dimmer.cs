using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Windows;

/// <summary>
/// The one shared dimmer: a full-screen translucent black behind a modal window. Shown under a
/// window it becomes that window's first child, so it covers everything below the window and is
/// covered by the window's content; shown for another window it moves there; hidden once, it is
/// gone for all. A tap on it runs the tap action of its last show (none: taps only stop there).
/// </summary>
public sealed class Dimmer : Behaviour, IPointerClickHandler
{
    private readonly WindowManager manager;
    private Image? image;
    private Action? onTap;
    private float alpha;

    internal Dimmer(WindowManager manager) => this.manager = manager;

    public bool IsShown => IsAttached && GameObject.ActiveSelf;

    /// <summary>The object it is shown under, while shown.</summary>
    public Transform? Owner => IsShown ? Transform.Parent : null;

    public float Alpha => alpha;

    /// <summary>The tap action of the last show, so a window shown on top can hand the dimmer back.</summary>
    public Action? TapAction => onTap;

    /// <summary>Raised on every show (the game stops its clock while it is up).</summary>
    public event Action? Shown;

    /// <summary>Raised when a shown dimmer is hidden.</summary>
    public event Action? Hidden;

    public void Show(Transform under, float opacity, Action? tap)
    {
        ArgumentNullException.ThrowIfNull(under);
        onTap = tap;
        alpha = Math.Clamp(float.IsNaN(opacity) ? 0f : opacity, 0f, 1f);
        if (Transform.Parent != under)
        {
            Transform.SetParent(under, keepWorld: false);
        }

        Transform.SetAsFirstSibling();
        image ??= GetComponent<Image>();
        if (image is not null)
        {
            image.Color = new Color(0f, 0f, 0f, alpha);
        }

        GameObject.SetActive(true);
        Cover();
        Shown?.Invoke();
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        GameObject.SetActive(false);
        // Parked on the top layer, so it never goes with a window that is destroyed.
        Transform.SetParent(manager.TopLayer, keepWorld: false);
        Hidden?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => onTap?.Invoke();

    protected override void LateUpdate() => Cover();

    /// <summary>Sizes the dimmer to the whole canvas, whatever rectangle its window has.</summary>
    private void Cover()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
        {
            return;
        }

        var canvas = manager.Canvas.Size;
        if (!parent.WorldToLocal(canvas / 2f, out var centre))
        {
            return;
        }

        var scale = parent.LossyScale;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre - parent.Rect.Center;
        rt.SizeDelta = new Vector2(scale.X == 0 ? canvas.X : canvas.X / MathF.Abs(scale.X), scale.Y == 0 ? canvas.Y : canvas.Y / MathF.Abs(scale.Y));
        rt.LocalScale = Vector2.One;
        rt.LocalRotation = 0f;
    }
}
