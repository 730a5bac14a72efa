using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.Platform;

/// <summary>Builds the pieces the stand-in's ad and store overlays are made of: boxes, labels and buttons.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Ink = new(0.12f, 0.13f, 0.16f);
    public static readonly Color Paper = new(0.97f, 0.96f, 0.93f);
    public static readonly Color Muted = new(0.45f, 0.47f, 0.52f);

    /// <summary>A box of a size, its pivot at the anchor, placed at an offset from the anchor; round-cornered with a sprite.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Sprite? sprite = null)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go.RectTransform!, anchor, offset, size);
        var image = go.AddComponent<Image>();
        if (sprite is not null)
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        }

        image.Color = color;
        return image;
    }

    /// <summary>A centred label of a size, its pivot at the anchor.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go.RectTransform!, anchor, offset, size);
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.HorizontalAlign = HorizontalAlign.Center;
        text.VerticalAlign = VerticalAlign.Middle;
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = fontSize * 0.5f;
        text.Value = value;
        return text;
    }

    public static OverlayButton Button(Transform parent, string name, string caption, Color color, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var image = Box(parent, name, anchor, offset, size, color, sprite);
        var label = Label(image.Transform, "Caption", caption, size.Y * 0.4f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(24f, 8f));
        return new OverlayButton(image, label, onClick);
    }

    public static void Place(RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
    }
}
