using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// A part of a texture: its source rectangle in texture pixels (top-left origin, as in the PNG),
/// a pivot (fractions of the rectangle, 0,0 bottom-left) and optional 9-slice borders.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2? pivot = null, SpriteBorder border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }

    /// <summary>Size in pixels, which is also its natural size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    public override string ToString() => Name;
}
