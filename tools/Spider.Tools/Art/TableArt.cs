using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Places and overlays on the table, all sized to the 200 x 280 card: the empty column, the
/// foundation (completed run) place, the stock place, the hint glow and a soft card shadow.
/// The glow and the shadow are <see cref="Margin"/> pixels larger than the card on every side.
/// </summary>
public static class TableArt
{
    public const int Margin = 16;
    private const float W = CardLayout.CardWidth, H = CardLayout.CardHeight;

    public static PixelImage EmptyColumn() => Place(canvas => { }, dashed: false);

    public static PixelImage Foundation() => Place(canvas =>
    {
        using var crown = Svg.Path("M 58 176 L 52 112 L 80 138 L 100 96 L 120 138 L 148 112 L 142 176 Z");
        using var fill = Shapes.Fill(SKColors.White.WithAlpha(52));
        canvas.DrawPath(crown, fill);
        using var line = Shapes.Stroke(SKColors.White.WithAlpha(120), 4f);
        canvas.DrawPath(crown, line);
        canvas.DrawLine(58, 192, 142, 192, line);
        using var tips = Shapes.Fill(SKColors.White.WithAlpha(120));
        foreach (var (x, y) in new[] { (52f, 106f), (100f, 88f), (148f, 106f) })
            canvas.DrawCircle(x, y, 7, tips);
    }, dashed: false);

    public static PixelImage Stock() => Place(canvas =>
    {
        using var line = Shapes.Stroke(SKColors.White.WithAlpha(120), 4f);
        using var fill = Shapes.Fill(SKColors.White.WithAlpha(36));
        foreach (var offset in new[] { 12f, 0f })
        {
            var card = SKRect.Create(70 + offset, 100 - offset, 60, 84);
            using var shape = Shapes.RoundRect(card, 8);
            canvas.DrawPath(shape, fill);
            canvas.DrawPath(shape, line);
        }
    }, dashed: true);

    private static PixelImage Place(Action<SKCanvas> emblem, bool dashed) =>
        SpriteCanvas.Render((int)W, (int)H, canvas =>
        {
            var rect = new SKRect(3, 3, W - 3, H - 3);
            using var shape = Shapes.RoundRect(rect, CardLayout.CardCorner - 2);
            using (var fill = Shapes.Fill(SKColors.White.WithAlpha(26)))
                canvas.DrawPath(shape, fill);
            using var edge = Shapes.Stroke(SKColors.White.WithAlpha(130), 4f);
            if (dashed)
                edge.PathEffect = SKPathEffect.CreateDash([16, 10], 0);
            canvas.DrawPath(shape, edge);
            emblem(canvas);
        });

    /// <summary>Hint glow: a bright rim on the card's outline fading outward; transparent inside.</summary>
    public static PixelImage Highlight(SKColor color) =>
        SpriteCanvas.Render((int)W + 2 * Margin, (int)H + 2 * Margin, canvas =>
        {
            var card = SKRect.Create(Margin, Margin, W, H);
            using var outline = Shapes.RoundRect(SKRect.Inflate(card, 2, 2), CardLayout.CardCorner + 2);
            using var cut = Shapes.RoundRect(SKRect.Inflate(card, -1, -1), CardLayout.CardCorner - 1);
            canvas.Save();
            canvas.ClipPath(cut, SKClipOperation.Difference, antialias: true);
            using (var glow = Shapes.Blurred(color.WithAlpha(200), 6))
            {
                glow.Style = SKPaintStyle.Stroke;
                glow.StrokeWidth = 10;
                canvas.DrawPath(outline, glow);
            }
            using (var rim = Shapes.Stroke(Shapes.Lighter(color, 0.35f), 5f))
                canvas.DrawPath(outline, rim);
            canvas.Restore();
        });

    /// <summary>A soft drop shadow to draw under a card, offset a little downward.</summary>
    public static PixelImage CardShadow() =>
        SpriteCanvas.Render((int)W + 2 * Margin, (int)H + 2 * Margin, canvas =>
        {
            var card = SKRect.Create(Margin, Margin + 4, W, H);
            using var shape = Shapes.RoundRect(card, CardLayout.CardCorner);
            using var paint = Shapes.Blurred(SKColors.Black.WithAlpha(110), 5);
            canvas.DrawPath(shape, paint);
        });
}
