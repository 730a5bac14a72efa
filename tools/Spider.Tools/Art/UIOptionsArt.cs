/*
 * Paints the switches, slider knob, theme marks and layout previews as named sprites. All yields
 * them in turn, and each private method renders one picture from fixed coordinates on its own
 * canvas, sharing no state with the others. Switch and Layout take an argument and draw both of
 * their variants with the same code, so the pair keeps one size and outline. Within a picture
 * later shapes cover earlier ones, and Frame even erases what it drew before, so the draw calls
 * must keep their order.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Sprites of the options, theme and layout-choice windows.</summary>
public static class UIOptionsArt
{
    public static IEnumerable<UISprite> All()
    {
        yield return new("toggle_on", Switch(on: true));
        yield return new("toggle_off", Switch(on: false));
        yield return new("slider_handle", Handle());
        yield return new("theme_lock", Lock());
        yield return new("theme_check", Check());
        // The frame's innermost rounded corner ends 16 + 10 = 26 pixels in, so a border of 28
        // keeps the curves in the fixed corners and leaves a straight 40-pixel middle to stretch.
        yield return new("theme_frame", Frame(), UIBorder.All(28));
        yield return new("layout_one", Layout(lines: 1));
        yield return new("layout_two", Layout(lines: 2));
    }

    /// <summary>A little portrait table, 200 x 300: ten columns in one line, or five in each of two.</summary>
    private static PixelImage Layout(int lines) => SpriteCanvas.Render(200, 300, c =>
    {
        using (var felt = Shapes.Linear(new SKPoint(0, 0), new SKPoint(0, 300), SKColor.Parse("#2E9A5A"), SKColor.Parse("#17603A")))
            c.DrawRoundRect(new SKRect(4, 4, 196, 296), 18, 18, felt);
        using (var rim = Shapes.Stroke(SKColors.Black.WithAlpha(60), 3))
            c.DrawRoundRect(new SKRect(4, 4, 196, 296), 18, 18, rim);
        using var card = Shapes.Fill(SKColors.White);
        using var back = Shapes.Fill(SKColor.Parse("#D64545"));
        using var edge = Shapes.Stroke(SKColor.Parse("#FFFFFF"), 1.5f);
        // Whole-number division: lines must divide 10, or columns are lost (3 would give 9), and 0
        // throws.
        int perLine = 10 / lines;
        float pitch = 176f / perLine;
        // The pitch includes the gap between columns. One line gives a pitch of 17.6 and cards
        // 14.6 wide; two give 35.2 and 29.2. The last column then ends at 185 or 182, inside the
        // felt's edge at 196.
        float w = pitch - (lines == 1 ? 3 : 6);
        float h = w * 1.4f;
        for (int line = 0; line < lines; line++)
        {
            // With two lines the tops are 26 and 158. A column is 1.6 card heights tall, about 65
            // pixels there, so the first line ends near 91, well clear of the second.
            float top = 26 + (line * 132);
            for (int i = 0; i < perLine; i++)
            {
                float x = 12 + (i * pitch);
                // Two cards face down under one face up, as a column is dealt.
                for (int k = 0; k < 3; k++)
                {
                    var r = new SKRect(x, top + (k * h * 0.3f), x + w, top + (k * h * 0.3f) + h);
                    // Drawn from the back forwards, each card 0.3 of a height lower, so the
                    // face-up third card covers most of the one behind it.
                    c.DrawRoundRect(r, 3, 3, k < 2 ? back : card);
                    // The white edge keeps the two overlapping red backs apart.
                    c.DrawRoundRect(r, 3, 3, edge);
                }
            }
        }
    });

    /// <summary>A pill switch, 150 x 80: green with the knob right when on, grey with it left when off.</summary>
    private static PixelImage Switch(bool on) => SpriteCanvas.Render(150, 80, c =>
    {
        // The track is 60 high, so the corner radius of 30 used below makes its ends full half
        // circles.
        var track = new SKRect(6, 10, 144, 70);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 3))
            c.DrawRoundRect(new SKRect(track.Left, track.Top + 3, track.Right, track.Bottom + 3), 30, 30, shadow);
        var (top, bottom) = on
            ? (SKColor.Parse("#5FCB45"), SKColor.Parse("#2E9A2E"))
            : (SKColor.Parse("#C9CFD6"), SKColor.Parse("#9AA3AE"));
        using (var fill = Shapes.Linear(new SKPoint(0, track.Top), new SKPoint(0, track.Bottom), top, bottom))
            c.DrawRoundRect(track, 30, 30, fill);
        using (var inset = Shapes.Stroke(SKColors.Black.WithAlpha(40), 3))
            c.DrawRoundRect(track, 30, 30, inset);
        // Both places leave 5 pixels between the knob (radius 27) and the end of the track: 112 +
        // 27 = 139 against 144, and 38 - 27 = 11 against 6.
        float x = on ? 112 : 38;
        using (var knobShadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 3))
            c.DrawCircle(x, 43, 27, knobShadow);
        using (var knob = Shapes.Linear(new SKPoint(0, 14), new SKPoint(0, 68), SKColors.White, SKColor.Parse("#E4E7EB")))
            c.DrawCircle(x, 40, 27, knob);
        using var rim = Shapes.Stroke(SKColors.Black.WithAlpha(30), 2);
        c.DrawCircle(x, 40, 27, rim);
    });

    /// <summary>The letter-size slider's knob: a white disc in a gold rim, 64 x 64.</summary>
    private static PixelImage Handle() => SpriteCanvas.Render(64, 64, c =>
    {
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 3))
            c.DrawCircle(32, 35, 26, shadow);
        using (var rim = Shapes.Linear(new SKPoint(0, 6), new SKPoint(0, 58), UIPaint.Gold.Top, UIPaint.Gold.Bottom))
            c.DrawCircle(32, 32, 26, rim);
        // The gold below is a full disc of radius 26; this one of radius 19 covers its middle and
        // leaves a ring 7 wide.
        using var face = Shapes.Linear(new SKPoint(0, 12), new SKPoint(0, 52), SKColors.White, SKColor.Parse("#E9E4DA"));
        c.DrawCircle(32, 32, 19, face);
    });

    /// <summary>A padlock on a dark disc, 96 x 96, over a theme that cannot be chosen yet.</summary>
    private static PixelImage Lock() => SpriteCanvas.Render(96, 96, c =>
    {
        using (var disc = Shapes.Fill(SKColors.Black.WithAlpha(150)))
            c.DrawCircle(48, 48, 44, disc);
        // Angles run clockwise from the right, so 180 plus a sweep of 180 is the upper half of the
        // oval. Passing false leaves the arc open, without lines to its centre.
        using (var shackle = Shapes.Stroke(SKColors.White, 8))
            c.DrawArc(new SKRect(31, 18, 65, 54), 180, 180, false, shackle);
        using (var sides = Shapes.Stroke(SKColors.White, 8))
        {
            // The straight sides carry on from the arc's ends at y = 36 down to 46, and the body,
            // drawn next from 44, hides where they stop.
            c.DrawLine(31, 36, 31, 46, sides);
            c.DrawLine(65, 36, 65, 46, sides);
        }

        using (var body = Shapes.Linear(new SKPoint(0, 44), new SKPoint(0, 78), UIPaint.Gold.Top, UIPaint.Gold.Bottom))
            c.DrawRoundRect(new SKRect(22, 44, 74, 80), 8, 8, body);
        using var hole = Shapes.Fill(SKColor.Parse("#6B4A14"));
        c.DrawCircle(48, 58, 6, hole);
        // The slot starts at the circle's centre, so the two shapes join into one keyhole.
        c.DrawRect(new SKRect(46, 58, 50, 70), hole);
    });

    /// <summary>The mark of the chosen theme: a white tick on a green disc, 72 x 72.</summary>
    private static PixelImage Check() => SpriteCanvas.Render(72, 72, c =>
    {
        // The centre is 2 pixels above the canvas's middle to make room below: the lip reaches 34
        // + 28 + 4 = 66 of the 72 pixels, and the shadow falls a little lower.
        UIPaint.GlossyDisc(c, new SKPoint(36, 34), 28, UIPaint.Green, lip: 4, shadow: 3);
        using var tick = Shapes.Stroke(SKColors.White, 8);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(22, 34);
        path.LineTo(32, 44);
        path.LineTo(50, 24);
        c.DrawPath(path, tick);
    });

    /// <summary>The gold frame around the chosen theme, 9-sliced.</summary>
    private static PixelImage Frame() => SpriteCanvas.Render(96, 96, c =>
    {
        using (var glow = Shapes.Blurred(SKColor.Parse("#FFD34D").WithAlpha(200), 4))
            c.DrawRoundRect(new SKRect(8, 8, 88, 88), 16, 16, glow);
        // A stroke is centred on its outline, so 8 pixels of width on an edge at 10 cover 6 to 14.
        using (var ring = Shapes.Stroke(SKColor.Parse("#FFC21A"), 8))
            c.DrawRoundRect(new SKRect(10, 10, 86, 86), 14, 14, ring);
        // Clear mode makes the pixels transparent instead of painting them, so the theme shows
        // through the middle. It must come last, to take out the glow inside; starting at 16, it
        // leaves the ring whole.
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawRoundRect(new SKRect(16, 16, 80, 80), 10, 10, clear);
    });
}
