/*
 * Draws medals, the lid over an unclaimed medal and the calendar marks in code, and hands them out
 * as named sprites without slice borders. Enumerating `All` runs the private drawing methods one
 * at a time, as the caller asks for the next sprite, and a second enumeration draws them again.
 * The drawing methods give `SpriteCanvas.Render` a pixel size and a callback that paints from back
 * to front, so the order of the draw calls decides what covers what. The three stage medals share
 * one drawing and differ in metal tone and ribbon colour.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Sprites of the daily challenge, task, award and statistics windows.</summary>
public static class UIDailyArt
{
    private static readonly UIPaint.Tone Bronze = new(SKColor.Parse("#F3C08E"), SKColor.Parse("#C47A3E"), SKColor.Parse("#8F5226"), SKColor.Parse("#6E3C18"));
    private static readonly UIPaint.Tone Silver = new(SKColor.Parse("#FFFFFF"), SKColor.Parse("#B7C2CF"), SKColor.Parse("#7F8C9C"), SKColor.Parse("#5E6A78"));

    public static IEnumerable<UISprite> All()
    {
        yield return new("medal_1", Medal(Bronze, SKColor.Parse("#3A8FDB")));
        yield return new("medal_2", Medal(Silver, SKColor.Parse("#4CB04A")));
        yield return new("medal_3", Medal(UIPaint.Gold, SKColor.Parse("#E0413F")));
        yield return new("medal_lid", Lid());
        yield return new("medal_day", DayMedal());
        yield return new("day_frame", DayFrame());
    }

    /// <summary>A stage medal, 150 x 170: two ribbon tails under a glossy disc with a star.</summary>
    private static PixelImage Medal(UIPaint.Tone tone, SKColor ribbon) => SpriteCanvas.Render(150, 170, c =>
    {
        var dark = Shapes.Darker(ribbon, 0.3f);
        // `x` is the middle of a tail's top edge and `lean` pushes its lower end 10 pixels
        // outward. The left tail runs from 32..72 at the top to 22..62 at the bottom, with its
        // notch at (42, 148).
        foreach (var (x, lean) in new[] { (52f, -1f), (98f, 1f) })
        {
            using var tail = new SKPath();
            tail.MoveTo(x - 20, 80);
            tail.LineTo(x + 20, 80);
            tail.LineTo(x + 20 + lean * 10, 164);
            tail.LineTo(x + lean * 10, 148);
            tail.LineTo(x - 20 + lean * 10, 164);
            tail.Close();
            using (var fill = Shapes.Linear(new SKPoint(0, 80), new SKPoint(0, 164), ribbon, dark))
                c.DrawPath(tail, fill);
            using var edge = Shapes.Stroke(Shapes.Darker(ribbon, 0.5f), 2.5f);
            c.DrawPath(tail, edge);
        }

        // Drawn after the tails so that the disc, which reaches down to y = 120, hides their flat
        // tops at y = 80.
        UIPaint.GlossyDisc(c, new SKPoint(75, 66), 54, tone, lip: 6, shadow: 4);
        using (var ring = Shapes.Stroke(tone.Lip.WithAlpha(160), 4))
            c.DrawCircle(75, 66, 42, ring);
        using var star = Shapes.Star(75, 68, 5, 30, 13);
        using (var shade = Shapes.Fill(tone.Lip))
        {
            // The same star is drawn first 3 pixels lower in the lip colour, as a raised edge.
            // Restoring the canvas keeps that shift from reaching the white face drawn next.
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(star, shade);
            c.Restore();
        }

        using var face = Shapes.Linear(new SKPoint(0, 38), new SKPoint(0, 98), SKColors.White, tone.Top);
        c.DrawPath(star, face);
    });

    /// <summary>The lid over a medal not yet claimed, 160 x 100: a rounded wooden cap with a knob.</summary>
    private static PixelImage Lid() => SpriteCanvas.Render(160, 100, c =>
    {
        var wood = new UIPaint.Tone(SKColor.Parse("#C98A4B"), SKColor.Parse("#8E5426"), SKColor.Parse("#683A17"), SKColor.Parse("#4E2A10"));
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 4))
            c.DrawOval(new SKRect(12, 74, 148, 96), shadow);
        using var dome = new SKPath();
        // The oval's middle is at y = 85, so its upper half ends there and the two lines add a
        // single pixel of straight side.
        dome.AddArc(new SKRect(10, 20, 150, 150), 180, 180);
        dome.LineTo(150, 86);
        dome.LineTo(10, 86);
        dome.Close();
        using (var fill = Shapes.Linear(new SKPoint(0, 20), new SKPoint(0, 86), wood.Top, wood.Bottom))
            c.DrawPath(dome, fill);
        // The band covers the dome's flat foot at y = 86, and the rim comes afterwards so that it
        // outlines both shapes.
        using (var band = Shapes.Fill(UIPaint.Gold.Bottom))
            c.DrawRect(new SKRect(8, 76, 152, 90), band);
        using (var rim = Shapes.Stroke(wood.Outline, 3))
        {
            c.DrawPath(dome, rim);
            c.DrawRect(new SKRect(8, 76, 152, 90), rim);
        }

        using (var gloss = Shapes.Fill(SKColors.White.WithAlpha(70)))
            c.DrawOval(new SKRect(40, 28, 96, 46), gloss);
        UIPaint.GlossyDisc(c, new SKPoint(80, 16), 12, UIPaint.Gold, lip: 3, shadow: 2);
    });

    /// <summary>The mark of a won day in the calendar, 84 x 84: a small gold medal with a star.</summary>
    private static PixelImage DayMedal() => SpriteCanvas.Render(84, 84, c =>
    {
        UIPaint.GlossyDisc(c, new SKPoint(42, 38), 32, UIPaint.Gold, lip: 4, shadow: 3);
        using var star = Shapes.Star(42, 40, 5, 19, 8);
        using var face = Shapes.Fill(SKColors.White);
        c.DrawPath(star, face);
    });

    /// <summary>The frame round the chosen day, 120 x 110, a white ring to be tinted.</summary>
    private static PixelImage DayFrame() => SpriteCanvas.Render(120, 110, c =>
    {
        // The stroke is centred on its path, so 3.5 of its 7 pixels fall outside the rectangle.
        // The 5-pixel inset leaves 1.5 pixels clear at the image's edge.
        using var ring = Shapes.Stroke(SKColors.White, 7);
        using var path = Shapes.RoundRect(new SKRect(5, 5, 115, 105), 18);
        c.DrawPath(path, ring);
    });
}
