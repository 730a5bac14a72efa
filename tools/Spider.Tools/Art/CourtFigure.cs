/*
 * Composes the whole bust on the pen's canvas, using CourtRobe and CourtHead for the body and its
 * own methods for the held item and the suit emblem. Since later shapes paint over earlier ones,
 * the order of calls in Draw decides what overlaps what. Coordinates are in the figure units that
 * the caller has set up on the canvas. Head parts are drawn under an extra scale, while the robe,
 * item and emblem are not, so positions in the two groups can't be compared directly.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Puts a court bust together back to front: hair behind, robe, head, headwear, held item, emblem.
/// The head is drawn a little larger than life around the neck, the friendly proportions of a
/// casual game, and so the face still reads on a card 100 pixels wide.
/// </summary>
public static class CourtFigure
{
    /// <summary>
    /// Scaling keeps the point (NeckX, NeckY) fixed, so the head grows away from the neck and stays
    /// joined to the robe. A point at y 33 moves to 72 - 39 × 1.15 = 27.15.
    /// </summary>
    private const float HeadScale = 1.15f;
    private const float NeckX = 50f;
    private const float NeckY = 72f;
    /// <summary>
    /// Lowers the whole figure to make room for the enlarged headwear. The top of the king's
    /// highest pearls, y 11.3, scales to about 2.2 and ends near 5.2 after the drop.
    /// </summary>
    private const float Drop = 3f;

    public static void Draw(CourtPen pen, FrontTheme theme, CourtRank rank, int suit)
    {
        var style = theme.Courts;
        var palette = style.Suits[suit];
        var canvas = pen.Canvas;

        canvas.Save();
        canvas.Translate(0, Drop);
        // Back hair comes before the robe so that the shoulders hide its lower ends, and it needs
        // the same scale as the head to line up with it.
        WithHeadScale(canvas, () => CourtHead.DrawBackHair(pen, rank, palette));
        CourtRobe.Draw(pen, style, palette, rank);
        // The head follows the robe so that the chin covers the top of the neck and the king's
        // beard hangs over his mantle.
        WithHeadScale(canvas, () =>
        {
            CourtHead.Draw(pen, style, palette, rank);
            CourtHead.DrawHeadwear(pen, style, palette, rank);
        });
        DrawHeldItem(pen, style, palette, rank);
        DrawEmblem(pen, theme, suit, rank);
        canvas.Restore();
    }

    /// <summary>
    /// Save and Restore confine the scale to the callback, so whatever is drawn next is back in
    /// plain figure units.
    /// </summary>
    private static void WithHeadScale(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(HeadScale, HeadScale, NeckX, NeckY);
        draw();
        canvas.Restore();
    }

    private static void DrawEmblem(CourtPen pen, FrontTheme theme, int suit, CourtRank rank)
    {
        // The centre depends on the cut of the robe. The king's disc covers the point where his
        // gold band leaves the mantle, and the queen's covers the tip of her neckline at y 104.
        // The jack's sits 8 units to the right: with radius 7.5 it starts at x 50.5, clear of the
        // button at x 42.
        var (cx, cy) = rank switch
        {
            CourtRank.Jack => (58f, 101f),
            CourtRank.Queen => (50f, 99f),
            _ => (50f, 103f),
        };
        var trim = theme.Courts.Trim;
        using var disc = new SKPath();
        disc.AddCircle(cx, cy, 7.5f);
        pen.Shade(disc, Shapes.Lighter(trim, 0.35f), Shapes.Darker(trim, 0.1f));
        using var inner = new SKPath();
        inner.AddCircle(cx, cy, 5.6f);
        pen.Fill(inner, Shapes.Lighter(trim, 0.75f), outlined: false);
        // Black suits take the outline colour here instead of the theme's suit colour, so the mark
        // matches the lines around it.
        var markColor = SuitShapes.IsRed(suit) ? theme.RedSuit : theme.Courts.Outline;
        CardFaceArt.DrawSuit(pen.Canvas, suit, Shapes.Darker(markColor, 0.05f), new SKRect(cx - 4.2f, cy - 4.2f, cx + 4.2f, cy + 4.2f));
    }

    private static void DrawHeldItem(CourtPen pen, CourtStyle style, CourtPalette palette, CourtRank rank)
    {
        switch (rank)
        {
            case CourtRank.King:
                DrawSceptre(pen, style);
                break;
            case CourtRank.Queen:
                DrawRose(pen, palette);
                break;
            default:
                DrawSpear(pen, style, palette);
                break;
        }
    }

    private static void DrawSceptre(CourtPen pen, CourtStyle style)
    {
        var gold = style.Trim;
        // The rod runs down to y 130, below the visible panel, so its lower end is cut by the clip
        // and doesn't show.
        using var rod = Svg.Path("M 84 70 L 86.5 70 L 87.5 130 L 83 130 Z");
        pen.Shade(rod, Shapes.Lighter(gold, 0.3f), Shapes.Darker(gold, 0.2f));
        using var collar = Svg.Path("M 80.5 70 L 90 70 L 88 74 L 82.5 74 Z");
        pen.Fill(collar, Shapes.Darker(gold, 0.1f));
        using var orb = new SKPath();
        orb.AddCircle(85.25f, 63.5f, 6.5f);
        pen.Shade(orb, Shapes.Lighter(gold, 0.45f), Shapes.Darker(gold, 0.15f));
        using var band = Svg.Path("M 78.9 63.5 Q 85.25 66.5 91.6 63.5");
        pen.Line(band, Shapes.Darker(gold, 0.35f), 1f);
        using var cross = Svg.Path("M 85.25 57 L 85.25 49.5 M 82 52.5 L 88.5 52.5");
        // The cross is an open path with no area to outline, so it is stroked twice: 4 wide in the
        // outline colour, then 2 wide in gold, which leaves a 1-unit rim on each side.
        pen.Line(cross, style.Outline, 4f);
        pen.Line(cross, Shapes.Lighter(gold, 0.2f), 2f);
        using var shine = new SKPath();
        shine.AddCircle(83, 61, 1.6f);
        pen.Fill(shine, SKColors.White.WithAlpha(200), outlined: false);
    }

    private static void DrawRose(CourtPen pen, CourtPalette palette)
    {
        var leaf = SKColor.Parse("#4E9A45");
        using var stem = Svg.Path("M 17 104 C 18 114 15 122 16 130");
        // Two strokes again make a rimmed line: 3.2 under 1.6 leaves 0.8 of dark green on each
        // side.
        pen.Line(stem, Shapes.Darker(leaf, 0.3f), 3.2f);
        pen.Line(stem, leaf, 1.6f);
        using var leftLeaf = Svg.Path("M 16.5 110 C 10 108 6 111 4 115 C 10 116 14 114 16.5 110 Z");
        pen.Fill(leftLeaf, leaf);
        using var rightLeaf = Svg.Path("M 17.5 106 C 23 103 28 105 30 108 C 25 110 20 109 17.5 106 Z");
        pen.Fill(rightLeaf, leaf);
        var petal = palette.Flower;
        using var bloom = new SKPath();
        // The bloom spans y 90.5 to 105.5 and is painted after the stem, so it hides the stem's
        // upper end at y 104.
        bloom.AddCircle(17, 98, 7.5f);
        pen.Shade(bloom, Shapes.Lighter(petal, 0.25f), Shapes.Darker(petal, 0.12f));
        using var swirl = Svg.Path("M 17 98 m -3 0 a 3 3 0 1 0 3 -3 a 5 5 0 1 1 -5 5.5 M 12 93.5 a 7 7 0 0 1 10 0.5");
        pen.Line(swirl, Shapes.Darker(petal, 0.3f), 1.1f);
    }

    private static void DrawSpear(CourtPen pen, CourtStyle style, CourtPalette palette)
    {
        var wood = SKColor.Parse("#8A5A34");
        using var shaft = Svg.Path("M 84.5 50 L 87.5 50 L 88 130 L 84 130 Z");
        pen.Shade(shaft, Shapes.Lighter(wood, 0.2f), Shapes.Darker(wood, 0.2f));
        // The blade ends at y 52 and covers the top of the shaft at y 50; the guard then covers
        // the joint between them.
        using var head = Svg.Path("M 86 28 C 91 36 92 42 86 52 C 80 42 81 36 86 28 Z");
        pen.Shade(head, SKColor.Parse("#F4F7FA"), SKColor.Parse("#AEB8C4"));
        using var ridge = Svg.Path("M 86 32 L 86 49");
        pen.Line(ridge, SKColor.Parse("#8C97A4"), 0.9f);
        using var guard = Svg.Path("M 81 52 L 91 52 L 89.5 55.5 L 82.5 55.5 Z");
        pen.Shade(guard, Shapes.Lighter(style.Trim, 0.3f), Shapes.Darker(style.Trim, 0.15f));
        using var tassel = Svg.Path("M 84 56 C 80 60 79 64 80 68 M 88 56 C 92 60 93 64 92 68");
        // The tassel takes the robe colour, so the spear changes with the suit.
        pen.Line(tassel, palette.Robe, 2f);
    }
}
