using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// The look of the game's UI pieces: glossy bodies with a darker lip under them, a soft drop
/// shadow, a highlight across the top, and warm gold frames.
/// </summary>
public static class UIPaint
{
    /// <summary>A colour family of a glossy piece: light top, darker bottom, the lip and the outline.</summary>
    public sealed record Tone(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Outline);

    public static readonly Tone Green = new(SKColor.Parse("#8EE35F"), SKColor.Parse("#3DAA33"), SKColor.Parse("#24812A"), SKColor.Parse("#1C6A22"));
    public static readonly Tone Blue = new(SKColor.Parse("#6FD0FF"), SKColor.Parse("#2A8AE6"), SKColor.Parse("#1C63B4"), SKColor.Parse("#154F93"));
    public static readonly Tone Orange = new(SKColor.Parse("#FFCF5A"), SKColor.Parse("#F68B1F"), SKColor.Parse("#C4621A"), SKColor.Parse("#A04F14"));
    public static readonly Tone Grey = new(SKColor.Parse("#E3E7EC"), SKColor.Parse("#A9B1BB"), SKColor.Parse("#808A96"), SKColor.Parse("#6B7480"));
    public static readonly Tone Red = new(SKColor.Parse("#FF8A7A"), SKColor.Parse("#E5393C"), SKColor.Parse("#B0232B"), SKColor.Parse("#8E1A22"));
    public static readonly Tone Purple = new(SKColor.Parse("#C79BFF"), SKColor.Parse("#8A4FE0"), SKColor.Parse("#6634B0"), SKColor.Parse("#542A93"));
    public static readonly Tone Gold = new(SKColor.Parse("#FFE98A"), SKColor.Parse("#F2A93A"), SKColor.Parse("#C07A1E"), SKColor.Parse("#9A5E14"));

    /// <summary>
    /// A glossy rounded body whose face is <paramref name="face"/>; the lip shows <paramref name="lip"/>
    /// pixels under it and the shadow falls below that.
    /// </summary>
    public static void GlossyRoundRect(SKCanvas c, SKRect face, float radius, Tone tone, float lip = 8f, float shadow = 5f)
    {
        var lipRect = face;
        lipRect.Offset(0, lip);
        if (shadow > 0)
        {
            var s = lipRect;
            s.Offset(0, shadow * 0.6f);
            using var sp = Shapes.Blurred(SKColors.Black.WithAlpha(80), shadow);
            c.DrawRoundRect(s, radius, radius, sp);
        }

        using (var lp = Shapes.Fill(tone.Lip))
            c.DrawRoundRect(lipRect, radius, radius, lp);
        using (var body = Shapes.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), tone.Top, tone.Bottom))
            c.DrawRoundRect(face, radius, radius, body);

        // The gloss: a soft white band over the upper half, inset from the edge.
        var inset = MathF.Max(4f, radius * 0.22f);
        var gloss = new SKRect(face.Left + inset, face.Top + inset * 0.6f, face.Right - inset, face.Top + face.Height * 0.48f);
        using (var g = Shapes.Linear(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(20)))
            c.DrawRoundRect(gloss, radius - inset, radius - inset, g);

        using var rim = Shapes.Stroke(tone.Outline.WithAlpha(200), 2.5f);
        using var outline = new SKPath();
        outline.AddRoundRect(face, radius, radius);
        outline.AddRoundRect(lipRect, radius, radius);
        using var union = outline.Simplify();
        c.DrawPath(union ?? outline, rim);
    }

    /// <summary>A glossy disc with its lip and shadow; <paramref name="centre"/> is the face's centre.</summary>
    public static void GlossyDisc(SKCanvas c, SKPoint centre, float r, Tone tone, float lip = 7f, float shadow = 5f)
    {
        if (shadow > 0)
        {
            using var sp = Shapes.Blurred(SKColors.Black.WithAlpha(80), shadow);
            c.DrawCircle(centre.X, centre.Y + lip + shadow * 0.6f, r, sp);
        }

        using (var lp = Shapes.Fill(tone.Lip))
            c.DrawCircle(centre.X, centre.Y + lip, r, lp);
        using (var body = Shapes.Linear(new SKPoint(0, centre.Y - r), new SKPoint(0, centre.Y + r), tone.Top, tone.Bottom))
            c.DrawCircle(centre, r, body);
        var gloss = new SKRect(centre.X - r * 0.68f, centre.Y - r * 0.86f, centre.X + r * 0.68f, centre.Y - r * 0.05f);
        using (var g = Shapes.Linear(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(10)))
            c.DrawOval(gloss, g);
        using var rim = Shapes.Stroke(tone.Outline.WithAlpha(200), 2.5f);
        using var outline = new SKPath();
        outline.AddCircle(centre.X, centre.Y, r);
        outline.AddCircle(centre.X, centre.Y + lip, r);
        using var union = outline.Simplify();
        c.DrawPath(union ?? outline, rim);
    }

    /// <summary>The fill outline of a stroked path (round caps and joins).</summary>
    public static SKPath StrokeOutline(SKPath path, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var outline = new SKPath();
        paint.GetFillPath(path, outline);
        return outline;
    }

    /// <summary>Draws into a layer that gets a soft drop shadow when it is put down.</summary>
    public static void WithDropShadow(SKCanvas c, float dy, float sigma, byte alpha, Action draw)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, dy, sigma, sigma, SKColors.Black.WithAlpha(alpha));
        using var layer = new SKPaint { ImageFilter = filter };
        c.SaveLayer(layer);
        draw();
        c.Restore();
    }
}
