/*
 * Paints the effect sprites as vector shapes stacked from back to front, so the order of the draw
 * calls decides what stays visible. Coordinates are in a 100 x 100 unit space that a scale of size
 * / 100 maps to the requested pixels, which keeps the proportions the same at any size. Coin only
 * wraps DrawCoin, which ItemArt also calls on a canvas it has already shifted.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Sprites of the table's effects: coin, star, heart ("Eff_Live"), a twinkle and the win burst.</summary>
public static class EffectArt
{
    public const int Small = 96;
    public const int Burst = 256;

    public static PixelImage Coin(int size) => SpriteCanvas.Render(size, size, canvas => DrawCoin(canvas, size));

    public static PixelImage Star(int size) => SpriteCanvas.Render(size, size, canvas =>
    {
        canvas.Scale(size / 100f);
        using var star = Shapes.Star(50, 53, 5, 46, 21);
        // The gradient spans the star's own height rather than the whole canvas: the top point is
        // at 53 - 46 = 7 and the lower points reach about 53 + 46 * cos 36° = 90.
        using (var fill = Shapes.Linear(new SKPoint(0, 7), new SKPoint(0, 90), SKColor.Parse("#FFF59D"), SKColor.Parse("#FFC107"), SKColor.Parse("#FF9800")))
            canvas.DrawPath(star, fill);
        using (var edge = Shapes.Stroke(SKColor.Parse("#E65100"), 3f))
            canvas.DrawPath(star, edge);
        using var inner = Shapes.Star(50, 53, 5, 30, 14);
        using (var light = Shapes.Fill(SKColors.White.WithAlpha(70)))
            canvas.DrawPath(inner, light);
        using var gleam = Shapes.Twinkle(36, 36, 8, 1.6f);
        using (var white = Shapes.Fill(SKColors.White.WithAlpha(230)))
            canvas.DrawPath(gleam, white);
    });

    public static PixelImage Heart(int size) => SpriteCanvas.Render(size, size, canvas =>
    {
        canvas.Scale(size / 100f);
        using var heart = SuitShapes.Fitted(SuitShapes.Hearts, new SKRect(5, 6, 95, 96));
        using (var fill = Shapes.Linear(new SKPoint(0, 8), new SKPoint(0, 94), SKColor.Parse("#FF7A8A"), SKColor.Parse("#E8243F"), SKColor.Parse("#B0122B")))
            canvas.DrawPath(heart, fill);
        using (var edge = Shapes.Stroke(SKColor.Parse("#8E0E22"), 3f))
            canvas.DrawPath(heart, edge);
        using (var shine = Shapes.Fill(SKColors.White.WithAlpha(150)))
        {
            canvas.Save();
            // The pivot is about the oval's centre (29, 29), so the highlight tilts in place.
            // Without the pivot it would swing around the canvas corner.
            canvas.RotateDegrees(-35, 28, 30);
            canvas.DrawOval(new SKRect(18, 22, 40, 36), shine);
            canvas.Restore();
        }
    });

    public static PixelImage Sparkle(int size) => SpriteCanvas.Render(size, size, canvas =>
    {
        canvas.Scale(size / 100f);
        // The outer colour has alpha 0 at radius 48, the same radius as the circle, so the glow
        // fades out with no visible rim.
        using (var glow = Shapes.Radial(new SKPoint(50, 50), 48, [SKColors.White.WithAlpha(150), SKColor.Parse("#FFF3B0").WithAlpha(0)]))
            canvas.DrawCircle(50, 50, 48, glow);
        using var twinkle = Shapes.Twinkle(50, 50, 46, 6);
        using (var white = Shapes.Fill(SKColors.White))
            canvas.DrawPath(twinkle, white);
    });

    /// <summary>The win burst: soft golden glow, tapered rays and a bright twinkle in the middle.</summary>
    public static PixelImage WinBurst(int size) => SpriteCanvas.Render(size, size, canvas =>
    {
        canvas.Scale(size / 100f);
        var c = new SKPoint(50, 50);
        // The stops put the middle colour at 35 percent of the radius, 17.5 units out, and full
        // transparency at 50, where the circle touches the canvas edge.
        using (var glow = Shapes.Radial(c, 50, [SKColor.Parse("#FFF8E1").WithAlpha(230), SKColor.Parse("#FFD54F").WithAlpha(110), SKColor.Parse("#FFB300").WithAlpha(0)], [0f, 0.35f, 1f]))
            canvas.DrawCircle(c, 50, glow);
        using var rays = new SKPath();
        const int count = 12;
        for (var i = 0; i < count; i++)
        {
            // Twelve rays stand 30 degrees apart. Even ones are 48 long and odd ones 34, so long
            // and short alternate.
            var a = i * 2 * MathF.PI / count;
            var length = i % 2 == 0 ? 48f : 34f;
            // This is the ray's direction turned by 90 degrees, giving half the width of its base.
            // For i = 0 the base runs from (50, 52.6) to (50, 47.4) and the tip is at (98, 50).
            var side = new SKPoint(-MathF.Sin(a) * 2.6f, MathF.Cos(a) * 2.6f);
            rays.MoveTo(c.X + side.X, c.Y + side.Y);
            rays.LineTo(c.X + length * MathF.Cos(a), c.Y + length * MathF.Sin(a));
            rays.LineTo(c.X - side.X, c.Y - side.Y);
            rays.Close();
        }
        // One gradient centred on the burst colours the whole path, so long rays fade out right at
        // their tips while short ones end at 34 with some white left.
        using (var ray = Shapes.Radial(c, 48, [SKColors.White, SKColors.White.WithAlpha(0)]))
            canvas.DrawPath(rays, ray);
        using var twinkle = Shapes.Twinkle(50, 50, 22, 4);
        using (var white = Shapes.Fill(SKColors.White))
            canvas.DrawPath(twinkle, white);
    });

    public static void DrawCoin(SKCanvas canvas, float size)
    {
        // The outer Save and Restore pair hands the canvas back with the caller's transform
        // intact, since the scale is applied on top of whatever is already set.
        canvas.Save();
        canvas.Scale(size / 100f);
        var c = new SKPoint(50, 50);
        using (var rim = Shapes.Linear(new SKPoint(0, 4), new SKPoint(0, 96), SKColor.Parse("#FFE27A"), SKColor.Parse("#E99A0B")))
            canvas.DrawCircle(c, 46, rim);
        using (var edge = Shapes.Stroke(SKColor.Parse("#B86E00"), 3f))
            canvas.DrawCircle(c, 46, edge);
        using (var face = Shapes.Linear(new SKPoint(0, 14), new SKPoint(0, 86), SKColor.Parse("#FFC93C"), SKColor.Parse("#FFE78A")))
            canvas.DrawCircle(c, 35, face);
        using (var ring = Shapes.Stroke(SKColor.Parse("#D88A05"), 2.5f))
            canvas.DrawCircle(c, 35, ring);
        using var star = Shapes.Star(50, 52, 5, 21, 9.5f);
        using (var emboss = Shapes.Fill(SKColor.Parse("#E39A0E")))
        {
            canvas.Save();
            // The darker star is shifted right and down and drawn first, so just a sliver of it
            // shows beside the light star and reads as relief.
            canvas.Translate(1.2f, 1.6f);
            canvas.DrawPath(star, emboss);
            canvas.Restore();
        }
        using (var top = Shapes.Fill(SKColor.Parse("#FFF3C4")))
            canvas.DrawPath(star, top);
        using (var shine = Shapes.Fill(SKColors.White.WithAlpha(140)))
        {
            canvas.Save();
            // The pivot (30, 28) is exactly the oval's centre, so the rotation changes its slant
            // and not its position.
            canvas.RotateDegrees(-40, 30, 28);
            canvas.DrawOval(new SKRect(18, 22, 42, 34), shine);
            canvas.Restore();
        }
        canvas.Restore();
    }
}
