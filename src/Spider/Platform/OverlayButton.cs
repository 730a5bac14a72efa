using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Spider.Platform;

/// <summary>
/// A button of an overlay. Overlays test the pointer themselves, so their buttons answer even
/// while the game has switched its own input off.
/// </summary>
internal sealed class OverlayButton(Image image, Text label, Action onClick)
{
    private static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);

    private bool pressed;

    public Image Image { get; } = image;

    public Text Label { get; } = label;

    public bool Visible => Image.GameObject.ActiveInHierarchy;

    public void SetVisible(bool visible) => Image.GameObject.SetActive(visible);

    /// <summary>Follows the pointer at a canvas point; true when it was clicked (pressed and released on it).</summary>
    public bool Track(Vector2 point, bool wentDown, bool wentUp)
    {
        var over = Visible && Image.RectTransform!.Contains(point);
        if (wentDown)
        {
            pressed = over;
        }

        Image.Tint = pressed && over ? PressedTint : Color.White;
        if (!wentUp || !pressed)
        {
            return false;
        }

        pressed = false;
        Image.Tint = Color.White;
        if (over)
        {
            onClick();
            return true;
        }

        return false;
    }
}
