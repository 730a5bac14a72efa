/*
 * Builds the white button icons from vector shapes. `All` gives a glyph method to `Icon`, which
 * sets up the canvas and the drop shadow and then calls it to draw in its 100-unit box. Glyphs are
 * composed of filled shapes from `Ink`, strokes from `Line` and cuts made by the two eraser
 * paints, which turn what is already drawn transparent. The order inside a glyph therefore
 * matters: a cut must follow the shape it opens and come before anything that should stay whole.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// White glyphs with a soft shadow, 104 x 104, for the round buttons of the HUD and the windows;
/// drawn in a 100-unit box.
/// </summary>
public static class UIIconArt
{
    /// <summary>
    /// The 100-unit box plus 4 pixels of room. `Icon` moves the box by (2, 1), which leaves 2
    /// pixels at either side, 1 above and 3 below, where the shadow falls.
    /// </summary>
    public const int Size = 104;

    public static IEnumerable<UISprite> All()
    {
        yield return new("icon_deal", Icon(Deal));
        yield return new("icon_undo", Icon(Undo));
        yield return new("icon_hint", Icon(Hint));
        yield return new("icon_magic", Icon(Magic));
        yield return new("icon_shuffle", Icon(Shuffle));
        yield return new("icon_auto", Icon(Auto));
        yield return new("icon_theme", Icon(Theme));
        yield return new("icon_options", Icon(Options));
        yield return new("icon_close", Icon(Close));
        yield return new("icon_back", Icon(Back));
        yield return new("icon_play", Icon(Play));
        yield return new("icon_stats", Icon(Stats));
        yield return new("icon_calendar", Icon(Calendar));
    }

    private static PixelImage Icon(Action<SKCanvas> glyph) => SpriteCanvas.Render(Size, Size, c =>
        UIPaint.WithDropShadow(c, 3, 2.2f, 110, () =>
        {
            c.Translate(2, 1);
            glyph(c);
        }));

    private static SKPaint Ink() => Shapes.Fill(SKColors.White);

    private static SKPaint Line(float width) => Shapes.Stroke(SKColors.White, width);

    /// <summary>
    /// Clear mode empties the covered pixels whatever the paint's colour, so none is set. It
    /// affects what was drawn earlier, not what comes later.
    /// </summary>
    private static SKPaint Eraser() => new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The stroked counterpart of `Eraser`, used for gaps along an outline or a line. It leaves the
    /// line ends at the default flat cap, so a caller that wants round ends sets them itself.
    /// </summary>
    private static SKPaint EraserLine(float width) => new()
    {
        IsAntialias = true,
        BlendMode = SKBlendMode.Clear,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Three cards of the stock, fanned, a spade cut into the front one.</summary>
    private static void Deal(SKCanvas c)
    {
        using var ink = Ink();
        using var gap = EraserLine(7);
        // Cards are laid from left to right, each turned about a point 10 units below its lower
        // edge. Erasing a 7-unit outline first clears 3.5 units around the new card, which
        // separates it from the white card beneath; the ink then refills the inner half of that
        // outline.
        foreach (var (angle, dx) in new[] { (-16f, -12f), (0f, 0f), (16f, 12f) })
        {
            c.Save();
            c.RotateDegrees(angle, 50 + dx, 86);
            var card = new SKRect(30 + dx, 16, 70 + dx, 76);
            c.DrawRoundRect(card, 8, 8, gap);
            c.DrawRoundRect(card, 8, 8, ink);
            c.Restore();
        }

        using var spade = SuitShapes.Fitted(SuitShapes.Spades, new SKRect(38, 30, 62, 54));
        using var hole = Eraser();
        c.Save();
        c.RotateDegrees(16, 62, 86);
        c.DrawPath(spade, hole);
        c.Restore();
    }

    private static void Undo(SKCanvas c)
    {
        // The line starts at x = 34, inside the arrowhead that spans 14 to 40, so no seam shows
        // between them.
        using var arc = Svg.Path("M 34 38 L 60 38 C 86 38 86 82 60 82 L 38 82");
        using var line = Line(13);
        c.DrawPath(arc, line);
        using var head = Svg.Path("M 14 38 L 40 16 L 40 60 Z");
        using var ink = Ink();
        using var round = Line(6);
        c.DrawPath(head, ink);
        // Stroking the outline of a filled shape enlarges it by half the stroke's width, here 3
        // units on all sides. Other glyphs do the same with their `round` paint.
        c.DrawPath(head, round);
    }

    private static void Hint(SKCanvas c)
    {
        using var ink = Ink();
        c.DrawCircle(50, 42, 25, ink);
        // The neck starts at y = 56, above the bulb's lowest point at 67, so the two merge into
        // one silhouette.
        using var neck = Svg.Path("M 36 56 L 64 56 L 61 70 L 39 70 Z");
        c.DrawPath(neck, ink);
        using (var base1 = Line(7))
        {
            c.DrawLine(40, 77, 60, 77, base1);
            c.DrawLine(43, 86, 57, 86, base1);
        }

        // The filament, cut out so the button's colour shows through.
        using var filament = Svg.Path("M 42 46 L 46 38 L 50 46 L 54 38 L 58 46");
        using var cut = EraserLine(4);
        cut.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(filament, cut);
        using var rays = Line(5);
        // Angles are in degrees with y pointing down, so negative ones point upward. The rays
        // stand 40 degrees apart, from 170 (the same as -190) over the top to 10, which leaves the
        // side with the neck free. At -30 a ray runs from about (78.6, 25.5) to (85.5, 21.5).
        foreach (var a in new[] { -150f, -110f, -70f, -30f, 10f, 170f })
        {
            var r = MathF.PI * a / 180f;
            c.DrawLine(50 + 33 * MathF.Cos(r), 42 + 33 * MathF.Sin(r), 50 + 41 * MathF.Cos(r), 42 + 41 * MathF.Sin(r), rays);
        }
    }

    private static void Magic(SKCanvas c)
    {
        using var stick = Line(12);
        // The stick ends about 16 units from the star's centre, within the star's outer radius of
        // 22, so they join.
        c.DrawLine(20, 82, 56, 46, stick);
        using var ink = Ink();
        using var star = Shapes.Star(66, 34, 5, 22, 10);
        using var round = Line(4);
        c.DrawPath(star, ink);
        c.DrawPath(star, round);
        using var t1 = Shapes.Twinkle(30, 30, 9, 2.5f);
        using var t2 = Shapes.Twinkle(84, 66, 7, 2f);
        c.DrawPath(t1, ink);
        c.DrawPath(t2, ink);
    }

    private static void Shuffle(SKCanvas c)
    {
        using var gap = EraserLine(20);
        using var line = Line(10);
        using (var first = Svg.Path("M 14 68 L 28 68 C 48 68 50 32 70 32 L 74 32"))
        using (var second = Svg.Path("M 14 32 L 28 32 C 48 32 50 68 70 68 L 74 68"))
        {
            c.DrawPath(first, line);
            // Erasing 20 units along the second path before drawing it 10 wide leaves a 5-unit gap
            // on either side, so it appears to pass over the first. The arrowheads come after
            // this, where the eraser cannot bite into them.
            c.DrawPath(second, gap);
            c.DrawPath(second, line);
        }

        using var heads = Svg.Path("M 70 18 L 90 32 L 70 46 Z M 70 54 L 90 68 L 70 82 Z");
        using var ink = Ink();
        using var round = Line(4);
        c.DrawPath(heads, ink);
        c.DrawPath(heads, round);
    }

    private static void Auto(SKCanvas c)
    {
        using var ink = Ink();
        using var round = Line(7);
        // The first triangle's tip at x = 48 and the second's base at x = 50 are 2 units apart.
        // The 7-unit outline adds 3.5 to both, which joins them into one shape.
        using var tris = Svg.Path("M 16 26 L 16 74 L 48 50 Z M 50 26 L 50 74 L 82 50 Z");
        c.DrawPath(tris, ink);
        c.DrawPath(tris, round);
    }

    private static void Theme(SKCanvas c)
    {
        using var palette = Svg.Path("M 50 12 C 76 12 92 30 90 50 C 88 64 76 64 68 62 C 60 60 56 68 60 76 C 64 86 56 90 48 90 C 26 90 10 72 10 50 C 10 28 28 12 50 12 Z");
        using var ink = Ink();
        c.DrawPath(palette, ink);
        using var hole = Eraser();
        // Each entry is a centre and a radius. The holes are cut after the palette is filled, so
        // the button shows through them.
        foreach (var (x, y, r) in new[] { (32f, 36f, 7f), (50f, 27f, 7f), (69f, 35f, 7f), (28f, 56f, 7f), (42f, 72f, 7f) })
            c.DrawCircle(x, y, r, hole);
    }

    private static void Options(SKCanvas c)
    {
        using var ink = Ink();
        // Eight teeth, 45 degrees apart, are one rectangle turned about the centre. They reach in
        // to y = 28 while the hub's edge is at y = 20, so the 8-unit overlap hides their inner
        // ends.
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45f, 50, 50);
            c.DrawRoundRect(new SKRect(42, 8, 58, 28), 4, 4, ink);
            c.Restore();
        }

        c.DrawCircle(50, 50, 30, ink);
        using var hole = Eraser();
        c.DrawCircle(50, 50, 12, hole);
    }

    private static void Close(SKCanvas c)
    {
        using var line = Line(15);
        c.DrawLine(28, 28, 72, 72, line);
        c.DrawLine(72, 28, 28, 72, line);
    }

    private static void Back(SKCanvas c)
    {
        using var line = Line(13);
        c.DrawLine(30, 50, 78, 50, line);
        // The head is an open path and is stroked, not filled. The shaft begins at x = 30, just
        // behind the tip at 24, so its end is hidden under the head.
        using var head = Svg.Path("M 50 24 L 24 50 L 50 76");
        c.DrawPath(head, line);
    }

    private static void Play(SKCanvas c)
    {
        using var ink = Ink();
        using var round = Line(10);
        // The triangle sits to the right of the box's middle, spanning 32 to 80, because its mass
        // lies near the base: the average of its corners is x = 48.
        using var tri = Svg.Path("M 32 20 L 32 80 L 80 50 Z");
        c.DrawPath(tri, ink);
        c.DrawPath(tri, round);
    }

    private static void Stats(SKCanvas c)
    {
        using var ink = Ink();
        // The bars share their foot at y = 82 and rise in steps of 18. The base line, 6 thick at y
        // = 90, starts at 87 and so stays 5 units clear of them.
        c.DrawRoundRect(new SKRect(18, 52, 34, 82), 4, 4, ink);
        c.DrawRoundRect(new SKRect(42, 34, 58, 82), 4, 4, ink);
        c.DrawRoundRect(new SKRect(66, 16, 82, 82), 4, 4, ink);
        using var line = Line(6);
        c.DrawLine(12, 90, 88, 90, line);
    }

    private static void Calendar(SKCanvas c)
    {
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(14, 20, 86, 88), 12, 12, ink);
        using var hole = Eraser();
        // This slit parts the header from the days by cutting right across the filled page.
        c.DrawRect(new SKRect(14, 36, 86, 40), hole);
        for (var row = 0; row < 3; row++)
        {
            // Cells are 10 by 9 units, set 16 apart across and 13 down. The last one, column 3 and
            // row 2, covers 70..80 by 72..81 and stays inside the page, which ends at 86 and 88.
            for (var col = 0; col < 4; col++)
                c.DrawRoundRect(new SKRect(22 + col * 16, 46 + row * 13, 32 + col * 16, 55 + row * 13), 2, 2, hole);
        }

        // The rings are drawn after the cuts and cross the page's top edge at y = 20, so they
        // stick out 8 units above it.
        using var rings = Line(7);
        c.DrawLine(34, 12, 34, 26, rings);
        c.DrawLine(66, 12, 66, 26, rings);
    }
}
