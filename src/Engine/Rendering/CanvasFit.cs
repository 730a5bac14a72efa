using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// How a canvas of a reference size sits in the window: scaled uniformly so that the reference
/// fits whole (matching the width or the height, whichever is tighter), and grown along the other
/// axis so that the canvas covers the whole window. The canvas is thus never smaller than the
/// reference and never letterboxed. Window pixels have their origin at the top-left with y
/// downward; canvas units have theirs at the canvas's bottom-left with y upward.
/// </summary>
public readonly record struct CanvasFit(ScreenOrientation Orientation, Vector2 Size, float Scale, Vector2 Offset)
{
    public static CanvasFit Compute(int screenWidth, int screenHeight, Vector2 portrait, Vector2 landscape)
    {
        var w = Math.Max(1, screenWidth);
        var h = Math.Max(1, screenHeight);
        var orientation = h > w ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
        var reference = Vector2.Max(orientation == ScreenOrientation.Portrait ? portrait : landscape, Vector2.One);
        var scale = Math.Min(w / reference.X, h / reference.Y);
        // The tighter axis keeps its reference length exactly, so layouts authored for it stay put.
        var size = w / reference.X <= h / reference.Y
            ? new Vector2(reference.X, h / scale)
            : new Vector2(w / scale, reference.Y);
        return new CanvasFit(orientation, size, scale, Vector2.Zero);
    }

    /// <summary>The canvas rectangle in canvas units.</summary>
    public Rect Bounds => new(0, 0, Size.X, Size.Y);

    public Vector2 ScreenToCanvas(Vector2 pixel) =>
        new((pixel.X - Offset.X) / Scale, Size.Y - (pixel.Y - Offset.Y) / Scale);

    public Vector2 CanvasToScreen(Vector2 point) =>
        new(Offset.X + point.X * Scale, Offset.Y + (Size.Y - point.Y) * Scale);
}
