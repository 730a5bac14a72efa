using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Rank marks drawn as rounded strokes (no font needed, so every machine draws the same pixels).
/// Centre lines live in a box 100 units high, tops at y 7 and feet at 93; strokes are about 14 units wide.
/// </summary>
public static class RankGlyphs
{
    public static string Text(int rank) => rank switch
    {
        1 => "A",
        >= 2 and <= 10 => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "Ranks are 1 to 13."),
    };

    /// <summary>The centre line of one of the letters or numbers the art uses ("A" .. "K", "10", "D").</summary>
    public static SKPath Letter(string text)
    {
        var p = new SKPath();
        switch (text)
        {
            case "A":
                p.MoveTo(3, 93); p.LineTo(33, 7); p.LineTo(63, 93);
                p.MoveTo(14, 65); p.LineTo(52, 65);
                break;
            case "2":
                p.ArcTo(new SKRect(3, 7, 57, 61), 195, 200, true);
                p.CubicTo(45, 63, 16, 79, 4, 93);
                p.LineTo(58, 93);
                break;
            case "3":
                p.ArcTo(new SKRect(6, 7, 52, 49), 200, 250, true);
                p.LineTo(22, 49);
                p.ArcTo(new SKRect(2, 49, 58, 93), 270, 250, true);
                break;
            case "4":
                p.MoveTo(44, 93); p.LineTo(44, 7); p.LineTo(3, 66); p.LineTo(60, 66);
                break;
            case "5":
                p.MoveTo(53, 7); p.LineTo(13, 7); p.LineTo(10, 45);
                p.ArcTo(new SKRect(2, 37, 58, 93), 225, 290, false);
                break;
            case "6":
                p.AddOval(new SKRect(3, 39, 57, 93));
                p.MoveTo(50, 9); p.CubicTo(25, 10, 3, 30, 3, 66);
                break;
            case "7":
                p.MoveTo(3, 7); p.LineTo(56, 7); p.CubicTo(42, 30, 28, 58, 22, 93);
                break;
            case "8":
                p.AddOval(new SKRect(6, 7, 52, 49));
                p.AddOval(new SKRect(2, 49, 56, 93));
                break;
            case "9":
                p.AddOval(new SKRect(1, 7, 55, 61));
                p.MoveTo(55, 34); p.CubicTo(55, 70, 35, 90, 8, 91);
                break;
            case "10":
                p.MoveTo(2, 21); p.LineTo(15, 7); p.LineTo(15, 93);
                p.AddOval(new SKRect(34, 7, 82, 93));
                break;
            case "J":
                p.MoveTo(24, 7); p.LineTo(48, 7); p.LineTo(48, 67);
                p.ArcTo(new SKRect(4, 43, 48, 93), 0, 155, false);
                break;
            case "Q":
                p.AddOval(new SKRect(2, 7, 66, 93));
                p.MoveTo(41, 69); p.LineTo(64, 95);
                break;
            case "K":
                p.MoveTo(6, 7); p.LineTo(6, 93);
                p.MoveTo(56, 7); p.LineTo(7, 60);
                p.MoveTo(25, 42); p.LineTo(58, 93);
                break;
            case "D":
                p.MoveTo(6, 7); p.LineTo(6, 93); p.LineTo(24, 93);
                p.CubicTo(52, 93, 64, 74, 64, 50);
                p.CubicTo(64, 26, 52, 7, 24, 7);
                p.Close();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(text), text, "No such mark.");
        }
        return p;
    }

    /// <summary>
    /// The filled outline of <paramref name="text"/>, stroked at <paramref name="stroke"/> units and
    /// scaled so the nominal cap height fills <paramref name="box"/>'s height, centred in the box and
    /// squeezed sideways when it would be wider than the box.
    /// </summary>
    public static SKPath Fitted(string text, float stroke, SKRect box)
    {
        using var line = Letter(text);
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var outline = new SKPath();
        paint.GetFillPath(line, outline);

        var top = 7 - stroke / 2;
        var height = 86 + stroke;
        var scale = box.Height / height;
        var bounds = outline.TightBounds;
        var squeeze = Math.Min(1f, box.Width / (bounds.Width * scale));
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -top);
        matrix = matrix.PostConcat(SKMatrix.CreateScale(scale * squeeze, scale));
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(box.MidX, box.Top));
        outline.Transform(matrix);
        return outline;
    }
}
