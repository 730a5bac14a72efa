/*
 * Renders a court card's picture by layering a gradient panel, light rays, the figure, two frame
 * lines and two corner suit marks. Picture decodes the index and opens the canvas, and Draw does
 * the layering. Two coordinate systems are in use: the panel, frames and corner marks are in
 * pixels, while the rays and CourtFigure work in units of a hundredth of the panel's width. The
 * Save and Restore pair in Draw separates them.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Jack, queen and king pictures: a framed panel in the suit's colours with a bust drawn from paths.
/// The figure is laid out in a box 100 units wide and <see cref="FigureHeight"/> units high.
/// </summary>
public static class CourtArt
{
    public const float FigureHeight = 118f;

    /// <summary>The picture at the game's index (rank − 11) × 4 + suit.</summary>
    public static PixelImage Picture(FrontTheme theme, int index)
    {
        // Index 6 gives 11 + 6 / 4 = 12, the queen, and suit 6 % 4 = 2. Valid indexes are 0 to 11.
        var rank = (CourtRank)(11 + index / 4);
        var suit = index % 4;
        var rect = theme.Layout.Court;
        return SpriteCanvas.Render(rect.Width, rect.Height, canvas => Draw(canvas, theme, rank, suit, rect.Width, rect.Height));
    }

    private static void Draw(SKCanvas canvas, FrontTheme theme, CourtRank rank, int suit, int width, int height)
    {
        var style = theme.Courts;
        var palette = style.Suits[suit];
        var panelRect = new SKRect(1.5f, 1.5f, width - 1.5f, height - 1.5f);
        using var panel = Shapes.RoundRect(panelRect, 11);
        using (var fill = Shapes.Linear(new SKPoint(0, 0), new SKPoint(0, height), palette.PanelTop, palette.PanelBottom))
            canvas.DrawPath(panel, fill);

        canvas.Save();
        // The clip is set before scaling because the panel path is in pixels. It cuts off robes,
        // rods and rays that run past the panel.
        canvas.ClipPath(panel, antialias: true);
        var scale = width / 100f;
        // A 144 by 170 court gives scale 1.44 and a height of about 118.06 units, so centring
        // shifts the figure by only 0.03. Translate follows Scale, so the shift is in units too.
        var unitHeight = height / scale;
        canvas.Scale(scale);
        canvas.Translate(0, (unitHeight - FigureHeight) / 2);
        DrawRays(canvas, palette, style.RayAlpha);
        var pen = new CourtPen(canvas, style.Outline, 1.15f);
        CourtFigure.Draw(pen, theme, rank, suit);
        canvas.Restore();

        // Drawn after Restore, so the frame is unclipped, measured in pixels, and covers the cut
        // edge of the figure.
        using (var frame = Shapes.Stroke(style.Frame, 2.5f))
            canvas.DrawPath(panel, frame);
        var inset = new SKRect(5.5f, 5.5f, width - 5.5f, height - 5.5f);
        using (var inner = Shapes.RoundRect(inset, 8))
        using (var line = Shapes.Stroke(style.Frame.WithAlpha(110), 1f))
            canvas.DrawPath(inner, line);

        var mark = 15f;
        CardFaceArt.DrawSuit(canvas, suit, theme.SuitColor(suit), new SKRect(9, 9, 9 + mark, 9 + mark));
        CardFaceArt.DrawSuit(canvas, suit, theme.SuitColor(suit), new SKRect(width - 9 - mark, 9, width - 9, 9 + mark));
    }

    private static void DrawRays(SKCanvas canvas, CourtPalette palette, byte alpha)
    {
        var center = new SKPoint(50, 50);
        using var path = new SKPath();
        const int rays = 18;
        // Each wedge spans 10 degrees and the next starts 20 degrees on, leaving equal gaps. The
        // 140-unit length passes the panel's corners, and the gradient has faded out by 80.
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * 2 * MathF.PI / rays;
            var a1 = a0 + MathF.PI / rays;
            path.MoveTo(center);
            path.LineTo(center.X + 140 * MathF.Cos(a0), center.Y + 140 * MathF.Sin(a0));
            path.LineTo(center.X + 140 * MathF.Cos(a1), center.Y + 140 * MathF.Sin(a1));
            path.Close();
        }
        var glow = Shapes.Lighter(palette.PanelTop, 0.6f);
        using var paint = Shapes.Radial(center, 80, [glow.WithAlpha(alpha), glow.WithAlpha(0)]);
        canvas.DrawPath(path, paint);
    }
}
