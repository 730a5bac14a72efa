using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Draws a theme's blank face, its 13 rank marks (white, tinted by the game) and its 4 suit marks.</summary>
public static class CardFaceArt
{
    public static PixelImage Face(FrontTheme theme)
    {
        var layout = theme.Layout;
        var style = theme.Face;
        return SpriteCanvas.Render(layout.Width, layout.Height, canvas =>
        {
            var half = style.BorderWidth / 2;
            var outer = new SKRect(half, half, layout.Width - half, layout.Height - half);
            using var shape = Shapes.RoundRect(outer, layout.CornerRadius - half);
            using var fill = Shapes.Linear(new SKPoint(0, 0), new SKPoint(0, layout.Height), style.Top, style.Bottom);
            canvas.DrawPath(shape, fill);
            using var border = Shapes.Stroke(style.Border, style.BorderWidth);
            canvas.DrawPath(shape, border);

            if (style.InnerFrame is { } frameColor)
            {
                var inset = style.InnerInset;
                var inner = new SKRect(inset, inset, layout.Width - inset, layout.Height - inset);
                using var frame = Shapes.RoundRect(inner, Math.Max(2, layout.CornerRadius - inset));
                using var line = Shapes.Stroke(frameColor, 1.5f);
                canvas.DrawPath(frame, line);
            }
        });
    }

    /// <summary>A rank mark in white on transparent; the game multiplies it by the theme's Red or Black.</summary>
    public static PixelImage RankMark(FrontTheme theme, int rank)
    {
        var rect = theme.Layout.Rank;
        var image = SpriteCanvas.Render(rect.Width, rect.Height, canvas =>
        {
            var box = new SKRect(4, 5, rect.Width - 4, rect.Height - 5);
            using var glyph = RankGlyphs.Fitted(RankGlyphs.Text(rank), theme.RankStroke, box);
            using var paint = Shapes.Fill(SKColors.White);
            canvas.DrawPath(glyph, paint);
        });
        image.WhitenKeepingAlpha();
        return image;
    }

    /// <summary>A suit mark in the theme's suit colour, drawn at the size of the big centre pip.</summary>
    public static PixelImage SuitMark(FrontTheme theme, int suit)
    {
        var rect = theme.Layout.Pip;
        return SpriteCanvas.Render(rect.Width, rect.Height, canvas => DrawSuit(canvas, suit, theme.SuitColor(suit),
            new SKRect(3, 3, rect.Width - 3, rect.Height - 3)));
    }

    /// <summary>A suit mark with a soft top-to-bottom shade, the way every suit in the art is painted.</summary>
    public static void DrawSuit(SKCanvas canvas, int suit, SKColor color, SKRect box)
    {
        using var path = SuitShapes.Fitted(suit, box);
        using var paint = Shapes.Linear(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            Shapes.Lighter(color, 0.18f), color, Shapes.Darker(color, 0.12f));
        canvas.DrawPath(path, paint);
    }
}
