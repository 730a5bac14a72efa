using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// The magic wand: a black rod with white tips and a gold star, pointing to the top right of a
/// 192 x 192 square; the handle end sits near the bottom-left corner, the natural pivot of its swing.
/// </summary>
public static class WandArt
{
    public const int Size = 192;

    public static PixelImage Wand() => SpriteCanvas.Render(Size, Size, canvas => Draw(canvas, Size));

    /// <summary>Draws the wand scaled to a square of <paramref name="size"/> pixels.</summary>
    public static void Draw(SKCanvas canvas, float size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);

        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 2))
        {
            shadow.Style = SKPaintStyle.Stroke;
            shadow.StrokeWidth = 9;
            shadow.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(16, 88, 64, 40, shadow);
        }
        using (var rod = Shapes.Stroke(SKColor.Parse("#1D1A24"), 9))
            canvas.DrawLine(14, 86, 62, 38, rod);
        using (var shine = Shapes.Stroke(SKColor.Parse("#5A5566"), 2.4f))
            canvas.DrawLine(17, 80.5f, 57, 40.5f, shine);
        using (var tip = Shapes.Stroke(SKColors.White, 9))
        {
            tip.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(13, 87, 21, 79, tip);
            canvas.DrawLine(55, 45, 62, 38, tip);
        }

        var c = new SKPoint(70, 30);
        using (var glow = Shapes.Radial(c, 30, [SKColor.Parse("#FFF3B0").WithAlpha(200), SKColor.Parse("#FFF3B0").WithAlpha(0)]))
            canvas.DrawCircle(c, 30, glow);
        using var star = Shapes.Star(c.X, c.Y, 5, 21, 9.5f);
        using (var fill = Shapes.Linear(new SKPoint(0, c.Y - 21), new SKPoint(0, c.Y + 18), SKColor.Parse("#FFF176"), SKColor.Parse("#FFB300")))
            canvas.DrawPath(star, fill);
        using (var edge = Shapes.Stroke(SKColor.Parse("#E08A00"), 1.6f))
            canvas.DrawPath(star, edge);
        using (var spark = Shapes.Fill(SKColors.White))
        {
            using var big = Shapes.Twinkle(90, 12, 6, 1.2f);
            using var small = Shapes.Twinkle(88, 50, 4, 0.9f);
            using var tiny = Shapes.Twinkle(50, 14, 3.5f, 0.8f);
            canvas.DrawPath(big, spark);
            canvas.DrawPath(small, spark);
            canvas.DrawPath(tiny, spark);
        }
        canvas.Restore();
    }
}
