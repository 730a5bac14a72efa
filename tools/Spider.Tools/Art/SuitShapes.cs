/*
 * Builds the suit outlines and scales them to a box. Create picks the builder for a suit number,
 * and Fitted transforms what Create returns. The caller owns and disposes the path.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// The four suit marks as paths in a 100 x 100 box, numbered as the game numbers suits:
/// 0 hearts and 1 diamonds (red), 2 spades and 3 clubs (black).
/// </summary>
public static class SuitShapes
{
    public const int Hearts = 0;
    public const int Diamonds = 1;
    public const int Spades = 2;
    public const int Clubs = 3;

    public static bool IsRed(int suit) => suit is Hearts or Diamonds;

    /// <summary>
    /// A new path is built per call, which lets Fitted transform it in place without touching other
    /// users. Numbers outside 0 to 3 throw.
    /// </summary>
    public static SKPath Create(int suit) => suit switch
    {
        Hearts => Heart(),
        Diamonds => Diamond(),
        Spades => Spade(),
        Clubs => Club(),
        _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 0 to 3."),
    };

    /// <summary>The suit scaled to fit <paramref name="box"/> (centred, square).</summary>
    public static SKPath Fitted(int suit, SKRect box)
    {
        var path = Create(suit);
        // The shorter side keeps the mark undistorted. For a 60 x 80 box at (10, 20) the size is
        // 60, the scale 0.6 and the move (10, 30).
        var size = Math.Min(box.Width, box.Height);
        var matrix = SKMatrix.CreateScale(size / 100f, size / 100f);
        // The move is applied after the scale; the other way round the offset would be scaled too.
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(box.MidX - size / 2, box.MidY - size / 2));
        path.Transform(matrix);
        return path;
    }

    private static SKPath Heart()
    {
        // Runs from the bottom tip up the left lobe to the notch at (50, 20), then mirrors it on
        // the right. Mirrored x values add up to 100, so change them in pairs.
        var p = new SKPath();
        p.MoveTo(50, 95);
        p.CubicTo(36, 82, 3, 62, 3, 33);
        p.CubicTo(3, 16, 15, 5, 29, 5);
        p.CubicTo(39, 5, 46, 11, 50, 20);
        p.CubicTo(54, 11, 61, 5, 71, 5);
        p.CubicTo(85, 5, 97, 16, 97, 33);
        p.CubicTo(97, 62, 64, 82, 50, 95);
        p.Close();
        return p;
    }

    private static SKPath Diamond()
    {
        // The control points lie slightly inside the straight edges, which gives the sides a
        // gentle inward curve.
        var p = new SKPath();
        p.MoveTo(50, 2);
        p.QuadTo(66, 28, 90, 50);
        p.QuadTo(66, 72, 50, 98);
        p.QuadTo(34, 72, 10, 50);
        p.QuadTo(34, 28, 50, 2);
        p.Close();
        return p;
    }

    private static SKPath Spade()
    {
        // Goes clockwise from the tip: right lobe, notch at (54, 74), flared stem, flat foot, then
        // the mirror image back up.
        var p = new SKPath();
        p.MoveTo(50, 3);
        p.CubicTo(60, 20, 97, 38, 97, 61);
        p.CubicTo(97, 76, 86, 85, 73, 85);
        p.CubicTo(64, 85, 57, 80, 54, 74);
        p.CubicTo(55, 84, 59, 92, 68, 97);
        p.LineTo(32, 97);
        p.CubicTo(41, 92, 45, 84, 46, 74);
        p.CubicTo(43, 80, 36, 85, 27, 85);
        p.CubicTo(14, 85, 3, 76, 3, 61);
        p.CubicTo(3, 38, 40, 20, 50, 3);
        p.Close();
        return p;
    }

    private static SKPath Club()
    {
        // The leaves have radius 21 and leave a gap at the centre, which the small middle disc
        // fills so that no hole shows.
        using var top = new SKPath();
        top.AddCircle(50, 26, 21);
        using var left = new SKPath();
        left.AddCircle(25, 59, 21);
        using var right = new SKPath();
        right.AddCircle(75, 59, 21);
        using var middle = new SKPath();
        middle.AddCircle(50, 52, 13);
        using var stem = new SKPath();
        stem.MoveTo(46, 58);
        stem.CubicTo(46, 78, 42, 90, 32, 97);
        stem.LineTo(68, 97);
        stem.CubicTo(58, 90, 54, 78, 54, 58);
        stem.Close();

        // The union leaves one outer outline, so a stroke does not trace the overlaps between
        // leaves and stem.
        using var builder = new SKPath.OpBuilder();
        builder.Add(top, SKPathOp.Union);
        builder.Add(left, SKPathOp.Union);
        builder.Add(right, SKPathOp.Union);
        builder.Add(middle, SKPathOp.Union);
        builder.Add(stem, SKPathOp.Union);
        var result = new SKPath();
        if (!builder.Resolve(result))
            throw new InvalidOperationException("Club outline could not be built.");
        return result;
    }
}
