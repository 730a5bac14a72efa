/*
 * Draws the parts of a court head in three stages that CourtFigure calls in turn: DrawBackHair
 * before the robe, then Draw for the face, then DrawHeadwear on top. The stages share no state,
 * only coordinates: the face is centred on x 50 and spans y 33 to 67.5, and hair, beard and hats
 * are placed to fit it. Moving the face therefore means moving the other paths as well. In the
 * rank switches, the default branch is the jack.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Head of a court bust: hair, face, beard and the crown, tiara or cap.</summary>
public static class CourtHead
{
    private static readonly SKColor Blush = SKColor.Parse("#F07E7E");
    private static readonly SKColor Lips = SKColor.Parse("#C2413F");
    private static readonly SKColor Eye = SKColor.Parse("#2A2230");

    public static void DrawBackHair(CourtPen pen, CourtRank rank, CourtPalette palette)
    {
        // Only the queen has hair long enough to pass behind the shoulders; for the other ranks
        // this stage draws nothing.
        if (rank != CourtRank.Queen)
            return;
        using var hair = Svg.Path("M 33 44 C 27 60 31 78 23 95 C 32 98 40 94 43 86 L 57 86 C 60 94 68 98 77 95 C 69 78 73 60 67 44 Z");
        pen.Shade(hair, Shapes.Lighter(palette.QueenHair, 0.1f), Shapes.Darker(palette.QueenHair, 0.2f));
        using var strands = Svg.Path("M 31 60 C 30 72 29 82 26 92 M 69 60 C 70 72 71 82 74 92");
        pen.Line(strands, Shapes.Darker(palette.QueenHair, 0.3f), 0.9f);
    }

    public static void Draw(CourtPen pen, CourtStyle style, CourtPalette palette, CourtRank rank)
    {
        var skin = style.Skin;
        if (rank == CourtRank.King)
        {
            // The king's side hair goes under the ears. It reaches out to x 30.5 and the ear to
            // 32.8, so a strip of hair stays visible beyond the ear.
            pen.Oval(36, 51, 5.5f, 9, palette.KingHair);
            pen.Oval(64, 51, 5.5f, 9, palette.KingHair);
        }
        // Ears come before the face, whose edge at x 35.5 covers their inner part.
        pen.Oval(35.8f, 53, 3, 4.4f, Shapes.Darker(skin, 0.05f));
        pen.Oval(64.2f, 53, 3, 4.4f, Shapes.Darker(skin, 0.05f));
        using var face = Svg.Path("M 50 33 C 59 33 64.5 40 64.5 50 C 64.5 60 58 67.5 50 67.5 C 42 67.5 35.5 60 35.5 50 C 35.5 40 41 33 50 33 Z");
        pen.Shade(face, Shapes.Lighter(skin, 0.08f), Shapes.Darker(skin, 0.04f));

        // Cheeks are translucent and have no outline, so the skin shading shows through and they
        // read as a tint, not as shapes.
        pen.Oval(41.2f, 58.5f, 3.2f, 2.4f, Blush.WithAlpha(90), outlined: false);
        pen.Oval(58.8f, 58.5f, 3.2f, 2.4f, Blush.WithAlpha(90), outlined: false);
        DrawEyes(pen, palette, rank);
        using var nose = Svg.Path("M 50.3 52.5 Q 48.4 57 50.6 58.2");
        pen.Line(nose, Shapes.Darker(skin, 0.35f), 1f);

        // This switch finishes the lower face and the hair. The king gets a beard and no mouth
        // line, while the queen and jack get a mouth and then a fringe that covers the edge of the
        // forehead.
        switch (rank)
        {
            case CourtRank.King:
                DrawBeard(pen, palette);
                break;
            case CourtRank.Queen:
                // The using statement has its own body because C# rejects a using declaration
                // placed directly in a switch section.
                using (var lips = Svg.Path("M 46.8 61.6 Q 48.5 60.6 50 61.4 Q 51.5 60.6 53.2 61.6 Q 50 65.2 46.8 61.6 Z"))
                    pen.Fill(lips, Lips, outlined: false);
                DrawFringe(pen, palette.QueenHair, "M 35 52 C 34 38 42 31 50 31 C 58 31 66 38 65 52 C 62 44 57 39.5 50 40.5 C 45 39.5 38 44 35 52 Z");
                break;
            default:
                using (var smile = Svg.Path("M 46.5 61.5 Q 50 64.5 53.5 61.5"))
                    pen.Line(smile, Lips, 1.3f);
                // The jack's side locks come down to y 58, past the bottom of the ears at 57.4,
                // while the queen's stop at 52.
                DrawFringe(pen, palette.JackHair, "M 34.6 58 C 32 41 39 31 50 31 C 61 31 68 41 65.4 58 C 63 51 63.5 45 60.5 42.5 C 55 45 45 45 39.5 42.5 C 36.5 45 37 51 34.6 58 Z");
                break;
        }
    }

    private static void DrawEyes(CourtPen pen, CourtPalette palette, CourtRank rank)
    {
        // The eyes mirror each other at 5.4 units either side of x 50. The highlight is shifted
        // left in both, not mirrored, so the light seems to come from one side.
        foreach (var x in new[] { 44.6f, 55.4f })
        {
            pen.Oval(x, 51.2f, 1.8f, 2.3f, Eye, outlined: false);
            pen.Oval(x - 0.55f, 50.4f, 0.6f, 0.6f, SKColors.White, outlined: false);
        }
        // Brows take the rank's own hair colour, darkened by 0.3 so that they stand out from the
        // skin; the king's are also thicker.
        var browColor = Shapes.Darker(rank switch
        {
            CourtRank.King => palette.KingHair,
            CourtRank.Queen => palette.QueenHair,
            _ => palette.JackHair,
        }, 0.3f);
        var width = rank == CourtRank.King ? 2f : 1.3f;
        using var brows = Svg.Path("M 41 46.3 Q 44.3 44.2 47.6 45.8 M 52.4 45.8 Q 55.7 44.2 59 46.3");
        pen.Line(brows, browColor, width);
        if (rank == CourtRank.Queen)
        {
            using var lashes = Svg.Path("M 42.4 49.8 L 41.4 49 M 57.6 49.8 L 58.6 49");
            pen.Line(lashes, Eye, 0.8f);
        }
    }

    private static void DrawBeard(CourtPen pen, CourtPalette palette)
    {
        var hair = palette.KingHair;
        // The upper edge dips from y 53 at the sides to about 65 in the middle, which leaves the
        // cheeks and nose free. Painting after the face lets the beard replace the chin's outline.
        using var beard = Svg.Path("M 35.5 53 C 35 70 41 83 50 85 C 59 83 65 70 64.5 53 C 62.5 61 58.5 64.5 55 64.5 Q 50 66.5 45 64.5 C 41.5 64.5 37.5 61 35.5 53 Z");
        pen.Shade(beard, Shapes.Lighter(hair, 0.15f), Shapes.Darker(hair, 0.12f));
        using var curls = Svg.Path("M 44 70 Q 46 75 44 80 M 50 70 L 50 82 M 56 70 Q 54 75 56 80");
        pen.Line(curls, Shapes.Darker(hair, 0.28f), 0.9f);
        // The moustache is painted last, so its upper edge overlaps the tip of the nose.
        using var moustache = Svg.Path("M 50 59.8 C 47 57.8 42 58.2 39.6 62 C 43.5 63.8 47.5 62.6 50 61.2 C 52.5 62.6 56.5 63.8 60.4 62 C 58 58.2 53 57.8 50 59.8 Z");
        pen.Fill(moustache, Shapes.Darker(hair, 0.06f));
    }

    private static void DrawFringe(CourtPen pen, SKColor color, string data)
    {
        using var hair = Svg.Path(data);
        pen.Shade(hair, Shapes.Lighter(color, 0.12f), Shapes.Darker(color, 0.15f));
    }

    public static void DrawHeadwear(CourtPen pen, CourtStyle style, CourtPalette palette, CourtRank rank)
    {
        switch (rank)
        {
            case CourtRank.King:
                DrawCrown(pen, style, palette);
                break;
            case CourtRank.Queen:
                DrawTiara(pen, style, palette);
                break;
            default:
                DrawCap(pen, style, palette);
                break;
        }
    }

    private static void DrawCrown(CourtPen pen, CourtStyle style, CourtPalette palette)
    {
        var gold = style.Trim;
        // Hair goes under the crown and reaches lower: at the centre the crown's rim is at about y
        // 38 and the hair's edge at 41, so a strip shows beneath the gold.
        using var hair = Svg.Path("M 36 44 C 36 36 42 33 50 33 C 58 33 64 36 64 44 C 60 40 40 40 36 44 Z");
        pen.Fill(hair, palette.KingHair);
        using var crown = Svg.Path("M 34 40 L 32.5 21 L 41 29 L 45.5 14.5 L 50 25 L 54.5 14.5 L 59 29 L 67.5 21 L 66 40 Q 50 36.5 34 40 Z");
        pen.Shade(crown, Shapes.Lighter(gold, 0.4f), Shapes.Darker(gold, 0.2f));
        using var band = Svg.Path("M 34.3 34 Q 50 30.5 65.7 34");
        pen.Line(band, Shapes.Darker(gold, 0.3f), 1f);
        // One pearl sits on each of the four points, with its centre 1 unit above the tip, so
        // these positions must follow any change to the crown path.
        foreach (var (x, y) in new[] { (32.5f, 20f), (45.5f, 13.5f), (54.5f, 13.5f), (67.5f, 20f) })
            pen.Oval(x, y, 2.2f, 2.2f, SKColors.White);
        // The middle jewel follows the robe colour and so the suit; the two side jewels are the
        // same blue for each suit.
        pen.Oval(50, 36.4f, 2.8f, 2.2f, Shapes.Lighter(palette.Robe, 0.1f));
        pen.Oval(41, 37, 1.6f, 1.5f, SKColor.Parse("#3FA7D6"));
        pen.Oval(59, 37, 1.6f, 1.5f, SKColor.Parse("#3FA7D6"));
    }

    private static void DrawTiara(CourtPen pen, CourtStyle style, CourtPalette palette)
    {
        var gold = style.Trim;
        using var tiara = Svg.Path("M 36.5 41 C 41 36.5 59 36.5 63.5 41 L 62.5 33 L 57 36 L 50 24 L 43 36 L 37.5 33 Z");
        pen.Shade(tiara, Shapes.Lighter(gold, 0.4f), Shapes.Darker(gold, 0.2f));
        // The pearls belong to the three peaks of the tiara path and must move with them.
        foreach (var (x, y) in new[] { (37.5f, 32.2f), (50f, 23f), (62.5f, 32.2f) })
            pen.Oval(x, y, 1.9f, 1.9f, SKColors.White);
        pen.Oval(50, 35.2f, 2.2f, 2.6f, Shapes.Lighter(palette.Robe, 0.1f));
    }

    private static void DrawCap(CourtPen pen, CourtStyle style, CourtPalette palette)
    {
        // The cap starts from a darker robe colour, so it matches the suit without blending into
        // the robe.
        var cap = Shapes.Darker(palette.Robe, 0.12f);
        // The feather is painted first so that the dome covers its base, which lies inside the
        // dome's outline.
        using var feather = Svg.Path("M 62 33 C 68 25 75 20 84 16 C 82 25 75 32 65 37 Z");
        pen.Shade(feather, SKColors.White, Shapes.Darker(style.Ermine, 0.1f));
        using var rib = Svg.Path("M 64.5 35 C 70 29 76 23 82.5 18");
        pen.Line(rib, Shapes.Darker(style.Ermine, 0.3f), 0.8f);
        using var dome = Svg.Path("M 31 40 C 31 27 44 22 55 23 C 66 24 71 31 70 38 Z");
        pen.Shade(dome, Shapes.Lighter(cap, 0.15f), Shapes.Darker(cap, 0.2f));
        // The brim comes after the dome to hide its straight lower edge, and the badge sits on top
        // of both.
        using var brim = Svg.Path("M 30 39.5 C 40 35 60 34 71 37.5 L 71 41.5 C 60 38.5 40 39.5 30 44 Z");
        pen.Shade(brim, Shapes.Lighter(style.Trim, 0.3f), Shapes.Darker(style.Trim, 0.15f));
        pen.Oval(66, 38.6f, 2, 2, Shapes.Lighter(style.Trim, 0.5f));
    }
}
