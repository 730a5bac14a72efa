/*
 * Paints the table backdrops in a 1920-unit design space that Draw scales to the stored size.
 * Paint lays down a radial base gradient, the texture the design asks for, a layer of grain and
 * last a vignette that darkens the rim. Positions and widths in the painters are therefore design
 * units, not stored pixels. The noise and the random scatter use fixed seeds, so a repeated run
 * draws the same picture, and no state is kept in fields between draws, which ArtCommand relies on
 * when it runs them in parallel.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Table backdrops, square so one picture covers both a 1080 x 1920 portrait and a 1920 x 1080
/// landscape screen when scaled to cover: each orientation sees the middle of it, and the gradients
/// and textures are centred, so either crop looks the same. Designed on a 1920 square and stored at
/// <see cref="Size"/> (shown 4/3 larger): smooth art loses nothing and the files stay small.
/// </summary>
public static class BackdropArt
{
    public const int Size = 1440;
    private const int Design = 1920;

    private static SKColor C(string hex) => SKColor.Parse(hex);

    public static IReadOnlyList<BackdropDesign> All() =>
    [
        new(1, "Green Felt", BackdropTexture.Felt, C("#3C9F62"), C("#23784A"), C("#0E4328"), C("#FFFFFF")),
        new(2, "Ocean", BackdropTexture.Lattice, C("#2E6FC4"), C("#1C4F98"), C("#0B2453"), C("#FFFFFF")),
        new(3, "Burgundy", BackdropTexture.Damask, C("#A3364B"), C("#7A1E33"), C("#3E0A17"), C("#F3C77A")),
        new(4, "Twilight", BackdropTexture.Bokeh, C("#6A3A9A"), C("#45226F"), C("#1A0E35"), C("#FF9ECF")),
    ];

    public static PixelImage Draw(BackdropDesign design) => SpriteCanvas.Render(Size, Size, canvas =>
    {
        // The factor is 1440 / 1920 = 0.75; without the cast, integer division would make it 0.
        canvas.Scale(Size / (float)Design);
        Paint(canvas, design);
    });

    private static void Paint(SKCanvas canvas, BackdropDesign design)
    {
        var rect = new SKRect(0, 0, Design, Design);
        // At y = 902.4 the centre is a little above the middle, 960; the base gradient and the
        // vignette share it so that their rings line up.
        var centre = new SKPoint(Design / 2f, Design * 0.47f);
        // No dithering here: the grain below already breaks up banding, and doing both doubles the file.
        using (var baseFill = Shapes.Radial(centre, Design * 0.72f, [design.Centre, design.Middle, design.Edge], [0f, 0.5f, 1f]))
        {
            baseFill.IsDither = false;
            canvas.DrawRect(rect, baseFill);
        }

        switch (design.Texture)
        {
            // Felt has no drawn pattern; its look comes from the stronger grain below, 0.07
            // against 0.04.
            case BackdropTexture.Felt: break;
            case BackdropTexture.Lattice: Lattice(canvas, design); break;
            case BackdropTexture.Damask: Damask(canvas, design); break;
            default: Bokeh(canvas, design); break;
        }

        Grain(canvas, rect, design.Texture == BackdropTexture.Felt ? 0.07f : 0.04f);
        // Clear out to 55% of the radius of 1440, that is 792 units, then darkening. The farthest
        // corners lie about 1399 away, so they reach an alpha near 84 rather than the full 90.
        using var vignette = Shapes.Radial(centre, Design * 0.75f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(90)], [0f, 0.55f, 1f]);
        vignette.IsDither = false;
        canvas.DrawRect(rect, vignette);
    }

    /// <summary>Fine monochrome noise in soft-light: the woven look of felt, and it breaks up gradient banding.</summary>
    private static void Grain(SKCanvas canvas, SKRect rect, float strength)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.7f, 0.7f, 2, 11f);
        // Rows give the output red, green, blue and alpha. The first three copy the noise's red,
        // which makes it grey; the last ignores the noise's alpha and sets the constant strength.
        float[] grey =
        [
            1, 0, 0, 0, 0,
            1, 0, 0, 0, 0,
            1, 0, 0, 0, 0,
            0, 0, 0, 0, strength,
        ];
        using var filter = SKColorFilter.CreateColorMatrix(grey);
        // Soft light brightens where the noise is light and darkens where it is dark, so the base
        // colour survives under the grain.
        using var paint = new SKPaint { Shader = noise, ColorFilter = filter, BlendMode = SKBlendMode.SoftLight };
        canvas.DrawRect(rect, paint);
    }

    private static void Lattice(SKCanvas canvas, BackdropDesign d)
    {
        using var line = Shapes.Stroke(d.Accent.WithAlpha(12), 3f);
        const float step = 120;
        for (var k = -20; k <= 20; k++)
        {
            canvas.DrawLine(k * step, 0, k * step + Design, Design, line);
            canvas.DrawLine(k * step + Design, 0, k * step, Design, line);
        }
        using var dot = Shapes.Fill(d.Accent.WithAlpha(20));
        // Dot rows are 60 apart with odd ones shifted by 60, which puts the dots on the line
        // crossings. Both remainder offsets come to 0, as 960 is a multiple of 120 and of 60.
        for (var row = 0; row <= Design / (step / 2); row++)
        {
            for (var col = 0; col <= Design / step; col++)
                canvas.DrawCircle(col * step + (row % 2) * step / 2 + (Design / 2f) % step, row * step / 2 + (Design / 2f) % (step / 2), 4, dot);
        }
    }

    private static void Damask(SKCanvas canvas, BackdropDesign d)
    {
        using var line = Shapes.Stroke(d.Accent.WithAlpha(16), 3f);
        const float step = 200;
        for (var row = -1; row <= Design / step + 1; row++)
        {
            for (var col = -1; col <= Design / step + 1; col++)
            {
                // Comparing with 0 matters for row -1, where % gives -1: it still counts as odd
                // and shifts right by 100. Row 0, column 0 lands at (160, 60) and row 1, column 0
                // at (260, 210).
                var cx = col * step + (row % 2 == 0 ? 0 : step / 2) + (Design / 2f) % step;
                var cy = row * step * 0.75f + (Design / 2f) % (step * 0.75f);
                // Each circle's centre is one radius from (cx, cy), so the four meet there and
                // form petals.
                for (var i = 0; i < 4; i++)
                {
                    var a = i * MathF.PI / 2;
                    canvas.DrawCircle(cx + 26 * MathF.Cos(a), cy + 26 * MathF.Sin(a), 26, line);
                }
                // Invariant formatting keeps a decimal comma from the user's culture out of the
                // path text, where it would read as a separator.
                using var diamond = Svg.Path(FormattableString.Invariant($"M {cx} {cy - 70} L {cx + 18} {cy} L {cx} {cy + 70} L {cx - 18} {cy} Z"));
                canvas.DrawPath(diamond, line);
            }
        }
    }

    private static void Bokeh(SKCanvas canvas, BackdropDesign d)
    {
        // The scatter depends on the order of the calls as well as the seed: one more Range call
        // in the first loop would move the discs after it and the stars too.
        var random = new SeededRandom(20240601);
        var colors = new[] { d.Accent, C("#8FD3FF"), C("#FFFFFF") };
        for (var i = 0; i < 70; i++)
        {
            var x = random.Range(0, Design);
            var y = random.Range(0, Design);
            var r = random.Range(24, 140);
            // Colours cycle through accent, pale blue and white; the low alpha lets overlapping
            // discs build up softly.
            var color = colors[i % colors.Length].WithAlpha((byte)random.Range(8, 26));
            // The blur grows with the disc, 25 for a radius of 100, so large and small ones look
            // equally soft.
            using var glow = Shapes.Blurred(color, r * 0.25f);
            canvas.DrawCircle(x, y, r, glow);
        }
        // The stars come second so that these small unblurred points stay crisp on top of the
        // discs.
        for (var i = 0; i < 220; i++)
        {
            var x = random.Range(0, Design);
            var y = random.Range(0, Design);
            var r = random.Range(1f, 2.6f);
            using var star = Shapes.Fill(SKColors.White.WithAlpha((byte)random.Range(40, 150)));
            canvas.DrawCircle(x, y, r, star);
        }
    }
}
