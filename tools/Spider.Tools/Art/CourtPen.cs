/*
 * Wraps the canvas with the drawing operations that the court figure uses, so its shapes share one
 * outline colour and width. Sizes go through the canvas transform: at scale 1.44 an outline of
 * 1.15 becomes about 1.7 pixels, and it is thicker again inside the enlarged head.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Fills shapes of a court figure and traces them with the theme's outline, in figure units.</summary>
public sealed class CourtPen(SKCanvas canvas, SKColor outline, float outlineWidth)
{
    public SKCanvas Canvas { get; } = canvas;

    public void Fill(SKPath path, SKColor color, bool outlined = true)
    {
        using var paint = Shapes.Fill(color);
        Canvas.DrawPath(path, paint);
        if (outlined)
            Trace(path);
    }

    public void Shade(SKPath path, SKColor light, SKColor dark, bool outlined = true)
    {
        // The gradient runs over the path's own bounds, so each shape goes from light at its top
        // to dark at its bottom, wherever it sits.
        var bounds = path.Bounds;
        using var paint = Shapes.Linear(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), light, dark);
        Canvas.DrawPath(path, paint);
        if (outlined)
            Trace(path);
    }

    /// <summary>
    /// The stroke is centred on the edge, so half of it falls outside the shape. A null width means
    /// the pen's own.
    /// </summary>
    public void Trace(SKPath path, float? width = null)
    {
        using var paint = Shapes.Stroke(outline, width ?? outlineWidth);
        Canvas.DrawPath(path, paint);
    }

    public void Line(SKPath path, SKColor color, float width)
    {
        using var paint = Shapes.Stroke(color, width);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes a centre and radii, not a full width and height: cx 35.8 with rx 3 covers x 32.8 to
    /// 38.8.
    /// </summary>
    public void Oval(float cx, float cy, float rx, float ry, SKColor color, bool outlined = true)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Fill(path, color, outlined);
    }
}
