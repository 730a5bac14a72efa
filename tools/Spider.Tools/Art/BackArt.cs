/*
 * Paints card backs in layers, each over the last. Draw gives Paint a card-sized canvas; Paint
 * lays down the border card, the gradient panel, one pattern clipped to that panel, the panel's
 * outlines and finally the emblem. The pattern painters deliberately draw past the panel and rely
 * on the clip to trim them. They and Emblem use fixed coordinates for a 200 x 280 card, centre
 * (100, 140), so a change of card size means changing them too.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Card backs: a bordered card with a patterned inner panel and a centre emblem, 200 x 280.</summary>
public static class BackArt
{
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// The number becomes part of the file name, back_N.png; ArtCommand loads number 1 for the
    /// front icons and the number matching each theme for the previews, so renumbering affects
    /// both.
    /// </summary>
    public static IReadOnlyList<BackDesign> All() =>
    [
        new(1, "Ruby", BackPattern.Lattice, C("#FFFFFF"), C("#DE4040"), C("#A51C25"), C("#FFFFFF"), C("#FFFFFF"), SuitShapes.Spades),
        new(2, "Sapphire", BackPattern.Sunburst, C("#FFFFFF"), C("#3E93EE"), C("#1A4C9E"), C("#FFFFFF"), C("#FFFFFF"), -1),
        new(3, "Emerald", BackPattern.Scales, C("#F6EDD3"), C("#2FA062"), C("#186338"), C("#E9F7EE"), C("#F4D27A"), SuitShapes.Clubs),
        new(4, "Royal", BackPattern.Waves, C("#E3B65A"), C("#4F2D93"), C("#28124F"), C("#E3B65A"), C("#F1CF7E"), SuitShapes.Diamonds),
        new(5, "Midnight", BackPattern.Checks, C("#C9D3E0"), C("#2E3B52"), C("#141B27"), C("#7F93B3"), C("#E6ECF4"), SuitShapes.Hearts),
    ];

    public static PixelImage Draw(BackDesign design) =>
        SpriteCanvas.Render(CardLayout.CardWidth, CardLayout.CardHeight, canvas => Paint(canvas, design));

    private static void Paint(SKCanvas canvas, BackDesign design)
    {
        const float w = CardLayout.CardWidth, h = CardLayout.CardHeight;
        // The half-pixel inset keeps the 1 px edge stroke, which is centred on this path, wholly
        // inside the picture.
        using var card = Shapes.RoundRect(new SKRect(0.5f, 0.5f, w - 0.5f, h - 0.5f), CardLayout.CardCorner);
        using (var border = Shapes.Linear(new SKPoint(0, 0), new SKPoint(0, h), Shapes.Lighter(design.Border, 0.2f), Shapes.Darker(design.Border, 0.08f)))
            canvas.DrawPath(card, border);
        using (var edge = Shapes.Stroke(Shapes.Darker(design.Border, 0.3f), 1f))
            canvas.DrawPath(card, edge);

        var panelRect = new SKRect(9, 9, w - 9, h - 9);
        using var panel = Shapes.RoundRect(panelRect, 11);
        using (var fill = Shapes.Radial(new SKPoint(w / 2, h * 0.42f), h * 0.75f, [design.Light, design.Dark]))
            canvas.DrawPath(panel, fill);

        // Save and Restore confine the clip to the pattern. If it stayed on, it would cut off the
        // outer half of the rim stroked along the panel's own outline below.
        canvas.Save();
        canvas.ClipPath(panel, antialias: true);
        switch (design.Pattern)
        {
            case BackPattern.Lattice: Lattice(canvas, design); break;
            case BackPattern.Sunburst: Sunburst(canvas, design); break;
            case BackPattern.Scales: Scales(canvas, design); break;
            case BackPattern.Waves: Waves(canvas, design); break;
            // Takes Checks and any value not named above.
            default: Checks(canvas, design); break;
        }
        canvas.Restore();

        // Sits 5 px inside the panel, from 14 to 186 across, and is drawn after the pattern so
        // that it stays visible.
        using (var line = Shapes.Stroke(design.Ink.WithAlpha(150), 1.5f))
            canvas.DrawPath(Shapes.RoundRect(SKRect.Inflate(panelRect, -5, -5), 7), line);
        using (var rim = Shapes.Stroke(Shapes.Darker(design.Dark, 0.3f), 1.2f))
            canvas.DrawPath(panel, rim);
        Emblem(canvas, design);
    }

    private static void Lattice(SKCanvas canvas, BackDesign d)
    {
        using var lines = Shapes.Stroke(d.Ink.WithAlpha(46), 1.6f);
        using var dots = Shapes.Fill(d.Ink.WithAlpha(80));
        const float step = 16;
        // Starts run from x = -320 to 624 and each line moves 300 sideways over 300 down, so both
        // slopes fill the card from corner to corner.
        for (var k = -20; k < 40; k++)
        {
            canvas.DrawLine(k * step, 0, k * step + 300, 300, lines);
            canvas.DrawLine(k * step, 0, k * step - 300, 300, lines);
        }
        // Rows are 8 px apart and odd ones shift by 8, which puts the dots where the lines cross,
        // for example row 1, column 0 at (8, 8).
        for (var row = 0; row < 40; row++)
        {
            for (var col = -2; col < 16; col++)
                canvas.DrawCircle(col * step + (row % 2) * step / 2, row * step / 2, 1.6f, dots);
        }
    }

    private static void Sunburst(SKCanvas canvas, BackDesign d)
    {
        var c = new SKPoint(100, 140);
        using var rays = new SKPath();
        const int count = 36;
        for (var i = 0; i < count; i++)
        {
            // With 36 rays the step is 10 degrees and each wedge spans 5, leaving an equal gap.
            // The length of 300 passes the corners, which lie about 172 from the centre.
            var a0 = i * 2 * MathF.PI / count;
            var a1 = a0 + MathF.PI / count;
            rays.MoveTo(c);
            rays.LineTo(c.X + 300 * MathF.Cos(a0), c.Y + 300 * MathF.Sin(a0));
            rays.LineTo(c.X + 300 * MathF.Cos(a1), c.Y + 300 * MathF.Sin(a1));
            rays.Close();
        }
        using (var paint = Shapes.Fill(d.Ink.WithAlpha(22)))
            canvas.DrawPath(rays, paint);
        using var ring = Shapes.Stroke(d.Ink.WithAlpha(60), 1.4f);
        // Rings run from 62 to 188, starting outside the emblem, whose oval reaches 46 from the
        // centre.
        for (var r = 62f; r < 200; r += 18)
            canvas.DrawCircle(c, r, ring);
    }

    private static void Scales(SKCanvas canvas, BackDesign d)
    {
        using var under = Shapes.Fill(d.Dark.WithAlpha(60));
        using var line = Shapes.Stroke(d.Ink.WithAlpha(60), 1.4f);
        const float r = 13;
        // Rows are 10.4 px apart and odd ones shift by one radius, so the scales interlock. The
        // last row sits at y = 260 and reaches 273, just past the panel's bottom at 271.
        for (var row = 0; row < 26; row++)
        {
            for (var col = -1; col < 10; col++)
            {
                var x = col * 2 * r + (row % 2) * r;
                var y = row * r * 0.8f;
                canvas.DrawCircle(x, y, r, under);
                canvas.DrawCircle(x, y, r, line);
                canvas.DrawCircle(x, y, r * 0.55f, line);
            }
        }
    }

    private static void Waves(SKCanvas canvas, BackDesign d)
    {
        const float r = 20;
        // Rows must go from top to bottom: they are 10 px apart with discs of radius 20, so each
        // row covers the lower part of the one before and leaves arcs showing.
        for (var row = 0; row < 34; row++)
        {
            for (var col = -1; col < 7; col++)
            {
                var x = col * 2 * r + (row % 2) * r;
                var y = row * r / 2;
                // The disc colour follows its height, half way between light and dark at y = 140;
                // the clamp holds rows below 280 at full dark.
                var fill = Shapes.Mix(d.Light, d.Dark, Math.Clamp(y / 280f, 0, 1));
                using (var disc = Shapes.Fill(fill))
                    canvas.DrawCircle(x, y, r, disc);
                using var ring = Shapes.Stroke(d.Ink.WithAlpha(150), 1.3f);
                // Gives rings of radius 18, 13, 8 and 3.
                for (var k = r - 2; k > 2; k -= 5)
                    canvas.DrawCircle(x, y, k, ring);
            }
        }
    }

    private static void Checks(SKCanvas canvas, BackDesign d)
    {
        using var a = Shapes.Fill(d.Ink.WithAlpha(34));
        const float s = 12;
        for (var row = 0; row < 26; row++)
        {
            for (var col = 0; col < 18; col++)
            {
                if ((row + col) % 2 == 0)
                    canvas.DrawRect(col * s, row * s, s, s, a);
            }
        }

        using var diagonal = Shapes.Stroke(d.Ink.WithAlpha(50), 1f);
        // Lines start 24 px apart, two squares, so they run corner to corner through the tinted
        // squares and miss the plain ones.
        for (var k = -30; k < 30; k++)
            canvas.DrawLine(k * s * 2, 0, k * s * 2 + 280, 280, diagonal);
    }

    private static void Emblem(SKCanvas canvas, BackDesign d)
    {
        var c = new SKPoint(100, 140);
        var oval = new SKRect(c.X - 36, c.Y - 46, c.X + 36, c.Y + 46);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 4))
            canvas.DrawOval(SKRect.Inflate(oval, 1, 1), shadow);
        using (var fill = Shapes.Radial(new SKPoint(c.X, c.Y - 12), 60, [Shapes.Lighter(d.Light, 0.08f), d.Dark]))
            canvas.DrawOval(oval, fill);
        using (var ring = Shapes.Stroke(d.Emblem, 3f))
            canvas.DrawOval(oval, ring);
        using (var thin = Shapes.Stroke(d.Emblem.WithAlpha(140), 1.2f))
            canvas.DrawOval(SKRect.Inflate(oval, -6, -6), thin);

        var suit = d.EmblemSuit;
        // A negative suit selects the star; any other value goes to DrawSuit as the suit index, in
        // a 50 px box centred on the card.
        if (suit < 0)
        {
            using var star = Shapes.Star(c.X, c.Y + 2, 5, 27, 11);
            using var paint = Shapes.Linear(new SKPoint(0, c.Y - 27), new SKPoint(0, c.Y + 27), SKColors.White, Shapes.Darker(d.Emblem, 0.12f));
            canvas.DrawPath(star, paint);
        }
        else
        {
            CardFaceArt.DrawSuit(canvas, suit, d.Emblem, new SKRect(c.X - 25, c.Y - 25, c.X + 25, c.Y + 25));
        }
    }
}
