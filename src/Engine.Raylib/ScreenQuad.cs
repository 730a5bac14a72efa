using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// One quad of a picture as the window will show it: window-pixel corners, texture, texture
/// coordinates, colour and the clip it was drawn under. Two pictures are compared quad by quad.
/// </summary>
public readonly record struct ScreenQuad(
    uint TextureId,
    Vector2 TopLeft,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    float U0,
    float V0,
    float U1,
    float V1,
    uint Rgba,
    PixelRect? Clip)
{
    /// <summary>The pixels the quad may touch: its corners' box, a pixel wider for filtering, within its clip.</summary>
    public PixelRect Bounds
    {
        get
        {
            var x0 = MathF.Min(MathF.Min(TopLeft.X, BottomLeft.X), MathF.Min(BottomRight.X, TopRight.X));
            var x1 = MathF.Max(MathF.Max(TopLeft.X, BottomLeft.X), MathF.Max(BottomRight.X, TopRight.X));
            var y0 = MathF.Min(MathF.Min(TopLeft.Y, BottomLeft.Y), MathF.Min(BottomRight.Y, TopRight.Y));
            var y1 = MathF.Max(MathF.Max(TopLeft.Y, BottomLeft.Y), MathF.Max(BottomRight.Y, TopRight.Y));
            var box = new PixelRect(Floor(x0) - 1, Floor(y0) - 1, Ceiling(x1) + 1, Ceiling(y1) + 1);
            return Clip is { } clip ? box.Intersect(clip) : box;
        }
    }

    /// <summary>Its sides run along the window's axes (mirrored or not), as a quad not turned is.</summary>
    public bool IsUpright =>
        TopLeft.X == BottomLeft.X && TopRight.X == BottomRight.X && TopLeft.Y == TopRight.Y && BottomLeft.Y == BottomRight.Y;

    private static int Floor(float v) => (int)Math.Clamp(MathF.Floor(v), -1e6f, 1e6f);

    private static int Ceiling(float v) => (int)Math.Clamp(MathF.Ceiling(v), -1e6f, 1e6f);
}
