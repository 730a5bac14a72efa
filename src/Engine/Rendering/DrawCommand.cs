using Engine.Scene;

namespace Engine.Rendering;

/// <summary>One quad as the recording renderer saw it, with its bounds and clip in canvas units.</summary>
public readonly record struct DrawCommand(DrawQuad Quad, Rect Bounds, Rect? Clip)
{
    public string? Sprite => Quad.SpriteName;

    public string? Texture => Quad.Texture?.Name;

    public Color Color => Quad.Color;

    public GameObject? Source => Quad.Source?.GameObject;

    /// <summary>The part that shows: the bounds cut by the clip.</summary>
    public Rect Visible => Clip is { } c ? Rect.Intersect(Bounds, c) : Bounds;

    public override string ToString() => $"{Source?.Name} {Sprite ?? "(rect)"} {Bounds} {Color.ToHex()}";
}
