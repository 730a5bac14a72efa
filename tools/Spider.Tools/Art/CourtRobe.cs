/*
 * Paints the bust below the head in layers: the robe body, the queen's ruff, the neck with its
 * shadow, then the trim for the rank. Draw fixes that order and picks the trim method, with the
 * jack as the default. The paths run to y 130, and the body is wider than the 100-unit box, so the
 * panel's clip cuts them and their outer edges stay out of sight. The neck's upper end is hidden
 * later by the head.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Shoulders, neck and collar of a court bust; each rank has its own cut and trim.</summary>
public static class CourtRobe
{
    public static void Draw(CourtPen pen, CourtStyle style, CourtPalette palette, CourtRank rank)
    {
        var robe = palette.Robe;
        using var body = Svg.Path("M -4 130 L -4 106 C -4 93 11 85 31 81 L 42 78 Q 50 83 58 78 L 69 81 C 89 85 104 93 104 106 L 104 130 Z");
        // The shading spans y 78 to 130 but the panel ends near y 115, so only about 70 percent of
        // the way to the dark tone is visible.
        pen.Shade(body, Shapes.Lighter(robe, 0.12f), Shapes.Darker(robe, 0.22f));

        // The ruff has to come after the body and before the neck, so that it stands on the
        // shoulders and behind the throat.
        if (rank == CourtRank.Queen)
            DrawRuff(pen, style);

        using var neck = Svg.Path("M 44 62 L 56 62 L 57 81 Q 50 85 43 81 Z");
        pen.Fill(neck, Shapes.Darker(style.Skin, 0.06f));
        // The shadow falls just under the chin and has no outline, so it reads as shade on the
        // neck.
        using var shadow = Svg.Path("M 44 66 Q 50 72 56 66 L 56 70 Q 50 75 44 70 Z");
        pen.Fill(shadow, Shapes.Darker(style.Skin, 0.16f), outlined: false);

        switch (rank)
        {
            case CourtRank.King:
                DrawKingRobe(pen, style, robe);
                break;
            case CourtRank.Queen:
                DrawQueenBodice(pen, style, robe);
                break;
            default:
                DrawJackTunic(pen, style, robe);
                break;
        }
    }

    private static void DrawKingRobe(CourtPen pen, CourtStyle style, SKColor robe)
    {
        var gold = style.Trim;
        // The band starts at y 92 but the mantle, painted next, covers the centre down to y 100,
        // so the band seems to come out from under the fur.
        using var band = Svg.Path("M 44.5 92 L 55.5 92 L 59 130 L 41 130 Z");
        pen.Shade(band, Shapes.Lighter(gold, 0.3f), Shapes.Darker(gold, 0.15f));
        using var mantle = Svg.Path("M 6 98 C 14 86 30 80 42 79 Q 50 86 58 79 C 70 80 86 86 94 98 L 95 106 C 84 96 66 92 50 100 C 34 92 16 96 5 106 Z");
        pen.Fill(mantle, style.Ermine);
        // The six ermine tails are mirrored pairs around x 50: 14 and 86, 26 and 74, 38 and 62.
        foreach (var (x, y) in new[] { (14f, 97f), (26f, 91f), (38f, 89f), (62f, 89f), (74f, 91f), (86f, 97f) })
        {
            // Invariant formatting is required because the numbers become path data. With a
            // decimal comma, 94.8 would be written as 94,8 and read as two coordinates.
            using var tail = Svg.Path(FormattableString.Invariant($"M {x} {y - 2.2f} C {x + 1.6f} {y} {x + 1} {y + 2} {x} {y + 2.6f} C {x - 1} {y + 2} {x - 1.6f} {y} {x} {y - 2.2f} Z"));
            pen.Fill(tail, style.Outline, outlined: false);
        }
        using var fold = Svg.Path("M 22 112 C 24 118 25 124 24 130 M 78 112 C 76 118 75 124 76 130");
        pen.Line(fold, Shapes.Darker(robe, 0.35f), 1.1f);
    }

    private static void DrawQueenBodice(CourtPen pen, CourtStyle style, SKColor robe)
    {
        var gold = style.Trim;
        using var neckline = Svg.Path("M 37 82 Q 44 94 50 104 Q 56 94 63 82");
        // The same open path is stroked wide in the outline colour and then narrower in gold,
        // leaving a 0.9 rim on each side.
        pen.Line(neckline, style.Outline, 4.2f);
        pen.Line(neckline, gold, 2.4f);
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 6 lets the seven pearls reach both ends of the arc: i = 0 lands at (37,
            // 84), i = 3 at (50, 91) and i = 6 at x 63. The float literal avoids integer division.
            var t = i / 6f;
            var x = 37 + 26 * t;
            var y = 84 + 7 * MathF.Sin(MathF.PI * t);
            using var pearl = new SKPath();
            pearl.AddCircle(x, y, 1.5f);
            pen.Fill(pearl, style.Ermine, outlined: false);
            // The pearl is traced separately at 0.6, since the pen's normal width would swamp a
            // radius of 1.5.
            pen.Trace(pearl, 0.6f);
        }
        using var sleeveL = Svg.Path("M 10 100 C 14 108 16 118 14 130");
        using var sleeveR = Svg.Path("M 90 100 C 86 108 84 118 86 130");
        pen.Line(sleeveL, Shapes.Darker(robe, 0.35f), 1.1f);
        pen.Line(sleeveR, Shapes.Darker(robe, 0.35f), 1.1f);
    }

    private static void DrawRuff(CourtPen pen, CourtStyle style)
    {
        using var ruff = new SKPath();
        for (var i = 0; i <= 8; i++)
        {
            // The angle runs from 180 to 360 degrees in steps of 22.5. Sine is negative there and
            // y grows downward, so the nine circles arch upward from (26, 76) over (50, 63) to
            // (74, 76). Neighbours overlap, which gives a scalloped edge.
            var angle = MathF.PI + i * MathF.PI / 8;
            var x = 50 + 24 * MathF.Cos(angle);
            var y = 76 + 13 * MathF.Sin(angle);
            ruff.AddCircle(x, y, 5.2f);
        }
        using var fan = Svg.Path("M 26 77 C 28 62 40 58 50 58 C 60 58 72 62 74 77 Z");
        // Merging the fan and circles into one path lets Shade outline only the outer edge and run
        // one gradient over the whole ruff. If the merge fails, the ruff is skipped and only the
        // ribs are drawn.
        using var builder = new SKPath.OpBuilder();
        builder.Add(fan, SKPathOp.Union);
        builder.Add(ruff, SKPathOp.Union);
        using var shape = new SKPath();
        if (builder.Resolve(shape))
            pen.Shade(shape, style.Ermine, Shapes.Darker(style.Ermine, 0.12f));
        using var ribs = Svg.Path("M 50 60 L 50 74 M 40 62 L 44 74 M 60 62 L 56 74 M 31 68 L 38 76 M 69 68 L 62 76");
        pen.Line(ribs, Shapes.Darker(style.Ermine, 0.25f), 0.8f);
    }

    private static void DrawJackTunic(CourtPen pen, CourtStyle style, SKColor robe)
    {
        var gold = style.Trim;
        using var sash = Svg.Path("M 16 88 L 27 83 L 96 130 L 78 130 Z");
        pen.Shade(sash, Shapes.Lighter(gold, 0.3f), Shapes.Darker(gold, 0.15f));
        using var stitch = Svg.Path("M 22 88.5 L 86 130");
        pen.Line(stitch, Shapes.Darker(gold, 0.35f), 0.8f);
        using var collar = Svg.Path("M 38 79 L 50 92 L 62 79 L 58.5 76.5 L 50 84 L 41.5 76.5 Z");
        pen.Fill(collar, style.Ermine);
        // Three circles share one path, so a single Fill colours and outlines them all. They
        // follow the sash because the top button overlaps it.
        using var buttons = new SKPath();
        buttons.AddCircle(42, 104, 1.6f);
        buttons.AddCircle(40, 114, 1.6f);
        buttons.AddCircle(38, 124, 1.6f);
        pen.Fill(buttons, Shapes.Lighter(gold, 0.2f));
        using var seam = Svg.Path("M 15 104 C 18 112 19 121 18 130");
        pen.Line(seam, Shapes.Darker(robe, 0.35f), 1.1f);
    }
}
