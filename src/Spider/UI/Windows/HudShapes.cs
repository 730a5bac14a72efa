/*
 * Draws plain white sprites in code and caches them for the life of the instance: one circle, and
 * one rounded box per whole-number radius. Both public methods return the cached sprite or call
 * Make, which fills an RGBA buffer and has the store turn it into a texture.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Spider.UI.Windows;

/// <summary>White circles and rounded boxes drawn once per window, for images whose art is missing.</summary>
public sealed class HudShapes
{
    private const int CircleRadius = 64;
    private readonly SpriteStore store;
    private readonly Dictionary<int, Sprite> rounded = new();
    private Sprite? circle;

    public HudShapes(SpriteStore store) => this.store = store;

    public Sprite Circle() => circle ??= Make("HudShape/Circle", CircleRadius, sliced: false);

    /// <summary>A 9-slice box whose corners have this radius.</summary>
    public Sprite Rounded(float radius)
    {
        // The rounded, clamped radius is the cache key, so 7.6 and 8.2 share the sprite for 8, and
        // 0.5 becomes 2.
        int r = Math.Clamp((int)MathF.Round(radius), 2, 256);
        if (!rounded.TryGetValue(r, out var sprite))
        {
            sprite = Make("HudShape/Rounded" + r.ToString(System.Globalization.CultureInfo.InvariantCulture), r, sliced: true);
            rounded[r] = sprite;
        }

        return sprite;
    }

    // A square of side 2r + 2 with corners of radius r, the edge smoothed over one pixel.
    private Sprite Make(string name, int r, bool sliced)
    {
        int size = (2 * r) + 2;
        var rgba = new byte[size * size * 4];
        float centre = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                // As centre equals r + 1, the subtracted term is 0 and the shape is a full disc of
                // radius r.
                float dx = Math.Max(Math.Abs(px - centre) - (centre - r - 1f), 0f);
                float dy = Math.Max(Math.Abs(py - centre) - (centre - r - 1f), 0f);
                float distance = MathF.Sqrt((dx * dx) + (dy * dy));
                // With r = 64, a pixel centre 63.5 away is opaque, 64 gives half alpha and 64.5
                // gives none.
                float alpha = Math.Clamp(r - distance + 0.5f, 0f, 1f);
                int i = ((y * size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        var texture = store.CreateTexture(name, size, size, rgba);
        // Opposite borders meet in the middle: for r = 8, 9 + 9 fills the 18 pixels.
        var border = sliced ? new SpriteBorder(r + 1, r + 1, r + 1, r + 1) : SpriteBorder.None;
        return new Sprite(name, texture, new Rect(0, 0, size, size), null, border);
    }
}
