using Engine.Rendering;

namespace Spider.Platform;

/// <summary>A white box with round corners, nine-sliced, that the overlays tint for panels and buttons.</summary>
public static class RoundedBoxSprite
{
    public const string Name = "Native/RoundedBox";

    private const int Size = 96;
    private const int Radius = 36;

    /// <summary>A new sprite over a texture made in the store.</summary>
    public static Sprite Make(SpriteStore store)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance from the nearest corner's circle centre, zero along the straight edges.
                var dx = Math.Max(0f, Math.Max(Radius - (x + 0.5f), x + 0.5f - (Size - Radius)));
                var dy = Math.Max(0f, Math.Max(Radius - (y + 0.5f), y + 0.5f - (Size - Radius)));
                var coverage = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        var texture = store.CreateTexture(Name, Size, Size, pixels);
        return new Sprite(Name, texture, new Engine.Scene.Rect(0, 0, Size, Size), border: new SpriteBorder(Radius, Radius, Radius, Radius));
    }
}
