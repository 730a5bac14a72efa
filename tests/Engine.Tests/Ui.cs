using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests;

/// <summary>Builds small user-interface trees for the tests.</summary>
public static class Ui
{
    /// <summary>An image whose rectangle is (x, y, w, h) in its parent's rectangle, from the parent's bottom-left.</summary>
    public static Image Box(Transform parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        var image = go.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }
}
