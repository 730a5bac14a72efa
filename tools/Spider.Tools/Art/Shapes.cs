/*
 * Builds the Skia paths, paints and colour mixes that the painters draw with. Nothing is kept
 * between calls: each path or paint is a new native object that belongs to the caller, who
 * disposes it once the drawing is done. Lighter and Darker both go through Mix.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Small path and paint helpers shared by the painters.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips; the first tip points straight up.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips on the outer radius, odd steps are the notches between them on
            // the inner one.
            var radius = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up because y grows downward. With 5 points each step
            // is 36 degrees, so i = 2 puts the second tip at -18 degrees.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float length, float waist)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - length);
        // The control point lies only waist away from the centre on both axes, so a smaller waist
        // pinches the sides harder.
        path.QuadTo(cx + waist, cy - waist, cx + length, cy);
        path.QuadTo(cx + waist, cy + waist, cx, cy + length);
        path.QuadTo(cx - waist, cy + waist, cx - length, cy);
        path.QuadTo(cx - waist, cy - waist, cx, cy - length);
        path.Close();
        return path;
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Without stops the colours are spread evenly between the two points, and Clamp carries the
    /// end colours on beyond them.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Stops, when given, need one entry per colour, rising from 0 to 1; null spreads the colours
    /// evenly.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft shadow or glow: the paint blurs whatever it draws by <paramref name="sigma"/>.</summary>
    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// t = 0 gives a and t = 1 gives b; 100 towards 200 at 0.35 gives 135. t is not clamped, so
    /// keep it within 0 to 1 or the byte casts overflow.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so only the colour channels move.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>"#RRGGBB" of an opaque colour (the atlas index only carries opaque tints).</summary>
    public static string Hex(SKColor c) => c.Alpha == 255
        ? $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}"
        : throw new ArgumentException($"Colour {c} is not opaque.", nameof(c));
}
