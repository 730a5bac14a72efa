/*
 * Paints the window panels, ribbon, buttons, bars and tooltip in code and pairs the stretchable
 * ones with the borders that a 9-slice keeps unstretched. `All` is a lazy iterator: a sprite is
 * rendered when the caller reaches it, and enumerating again renders it again. Drawing methods
 * with a tone or a direction as parameter serve several sprites. Geometry and borders depend on
 * each other: rounded corners and folds must lie inside the fixed edges, so a change to a
 * rectangle, radius or image size has to be checked against the border given in `All`.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Panels, ribbons, buttons and bars of the windows; most are 9-sliced.</summary>
public static class UIFrameArt
{
    public static IEnumerable<UISprite> All()
    {
        // Borders are given as left, bottom, right, top. Here they leave a stretchable middle of
        // 224 - 144 = 80 by 232 - 150 = 82 pixels. The frame's left corners end at 14 + 52 = 66,
        // inside the fixed 72.
        yield return new("panel", Panel(), new UIBorder(72, 80, 72, 70));
        yield return new("panel_inner", PanelInner(), UIBorder.All(34));
        // Zero top and bottom borders go with a ribbon that keeps its height. The 104 pixels at
        // either side hold the tail and its fold, which reaches x = 92 on the left and x = 328 on
        // the right.
        yield return new("panel_header", Ribbon(), new UIBorder(104, 0, 104, 0));
        yield return new("btn_green", Button(UIPaint.Green), ButtonBorder);
        yield return new("btn_blue", Button(UIPaint.Blue), ButtonBorder);
        yield return new("btn_orange", Button(UIPaint.Orange), ButtonBorder);
        yield return new("btn_grey", Button(UIPaint.Grey), ButtonBorder);
        yield return new("btn_round_green", RoundButton(UIPaint.Green));
        yield return new("btn_round_blue", RoundButton(UIPaint.Blue));
        yield return new("btn_round_orange", RoundButton(UIPaint.Orange));
        yield return new("btn_round_purple", RoundButton(UIPaint.Purple));
        yield return new("btn_round_grey", RoundButton(UIPaint.Grey));
        yield return new("btn_close", CloseButton());
        // The bar's lower corners begin at y = 100 - 44 = 56, which is just where the fixed bottom
        // 64 of 120 pixels begins. The bottom bar is the same picture flipped, so its top and
        // bottom borders are swapped.
        yield return new("topbar_bg", Bar(top: true), new UIBorder(56, 64, 56, 24));
        yield return new("bottombar_bg", Bar(top: false), new UIBorder(56, 24, 56, 64));
        yield return new("progress_bg", ProgressBack(), new UIBorder(34, 30, 34, 30));
        yield return new("progress_fill", ProgressFill());
        yield return new("tip_bg", TipBack(), UIBorder.All(54));
    }

    /// <summary>Buttons are 200 x 132: the face, an 8-pixel lip and the shadow under it.</summary>
    private static readonly UIBorder ButtonBorder = new(54, 62, 54, 50);

    /// <summary>
    /// The frame leaves 10 pixels free above and 22 below, because the blurred shadow extends 8
    /// pixels past its lower edge before blurring.
    /// </summary>
    private static PixelImage Panel() => SpriteCanvas.Render(224, 232, c =>
    {
        var frame = new SKRect(14, 10, 210, 210);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 8))
            c.DrawRoundRect(new SKRect(frame.Left, frame.Top + 10, frame.Right, frame.Bottom + 8), 52, 52, shadow);
        using (var gold = Shapes.Linear(new SKPoint(0, frame.Top), new SKPoint(0, frame.Bottom),
                   SKColor.Parse("#FFE7A0"), SKColor.Parse("#F0B650"), SKColor.Parse("#D98C2B")))
        {
            c.DrawRoundRect(frame, 52, 52, gold);
        }

        using (var edge = Shapes.Stroke(SKColor.Parse("#A8621C"), 3))
            c.DrawRoundRect(frame, 52, 52, edge);
        // `SKRect` is a struct, so shrinking `body` leaves `frame` as it was for the shine below.
        // Taking 11 pixels off each side and 10 off the corner radius keeps the gold rim nearly
        // even round the corners.
        var body = frame;
        body.Inflate(-11, -11);
        using (var cream = Shapes.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), SKColor.Parse("#FFFCF4"), SKColor.Parse("#FCEBCB")))
            c.DrawRoundRect(body, 42, 42, cream);
        using (var inner = Shapes.Stroke(SKColor.Parse("#E2B877"), 2.5f))
            c.DrawRoundRect(body, 42, 42, inner);
        // A warm light along the top edge of the frame.
        using var shine = Shapes.Linear(new SKPoint(0, frame.Top), new SKPoint(0, frame.Top + 12), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0));
        c.DrawRoundRect(new SKRect(frame.Left + 20, frame.Top + 2, frame.Right - 20, frame.Top + 12), 6, 6, shine);
    });

    private static PixelImage PanelInner() => SpriteCanvas.Render(96, 96, c =>
    {
        var r = new SKRect(4, 4, 92, 92);
        using (var fill = Shapes.Fill(SKColor.Parse("#F3DDB5")))
            c.DrawRoundRect(r, 28, 28, fill);
        // The clip confines the blurred shade to the panel's own shape. Without it the shade would
        // also spill over the transparent margin.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 28, 28), SKClipOperation.Intersect, true);
        using (var shade = Shapes.Blurred(SKColor.Parse("#B98A4A").WithAlpha(150), 4))
        using (var ring = new SKPath())
        {
            // An inner shadow is made by filling everything around the panel and letting the blur
            // creep inward. The outer rectangle exceeds the 96-pixel image by 20 on all sides,
            // which keeps its own blurred edge out of sight.
            ring.AddRect(new SKRect(-20, -20, 116, 116));
            var inner = r;
            // Moving the hole 4 pixels down thickens the shade along the top edge and thins it at
            // the bottom.
            inner.Offset(0, 4);
            // The hole runs against the direction of the outer rectangle, so under the default
            // winding fill the two cancel and the middle stays empty. With equal directions the
            // whole panel would be shaded.
            ring.AddRoundRect(inner, 28, 28, SKPathDirection.CounterClockwise);
            c.DrawPath(ring, shade);
        }
        // The clip has to be lifted before the edge is stroked, or the outer half of the 2-pixel
        // line would be cut off.
        c.Restore();
        using var edge = Shapes.Stroke(SKColors.White.WithAlpha(200), 2);
        c.DrawRoundRect(r, 28, 28, edge);
    });

    /// <summary>A crimson ribbon with folded tails; it stretches sideways only.</summary>
    private static PixelImage Ribbon() => SpriteCanvas.Render(420, 156, c =>
    {
        var dark = SKColor.Parse("#9C2330");
        var darker = SKColor.Parse("#6E1420");
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 5))
            c.DrawRoundRect(new SKRect(70, 34, 350, 134), 14, 14, shadow);
        // `side` mirrors the tail about the middle, x = 210. `x0` is the outer end and `x1` the
        // end tucked behind the band. The notch is cut 22 pixels inward: at 10 + 22 = 32 on the
        // left and 410 - 22 = 388 on the right.
        foreach (var side in new[] { -1, 1 })
        {
            var x0 = side < 0 ? 10f : 410f;
            var x1 = side < 0 ? 86f : 334f;
            using var tail = new SKPath();
            tail.MoveTo(x1, 48);
            tail.LineTo(x0, 48);
            tail.LineTo(x0 + side * -22, 88);
            tail.LineTo(x0, 128);
            tail.LineTo(x1, 128);
            tail.Close();
            using (var tp = Shapes.Linear(new SKPoint(0, 48), new SKPoint(0, 128), SKColor.Parse("#D8414F"), dark))
                c.DrawPath(tail, tp);
            using (var te = Shapes.Stroke(darker, 2.5f))
                c.DrawPath(tail, te);
            using var fold = new SKPath();
            // The dark triangle fills the strip between the band's lower edge at y = 108 and the
            // tail's at y = 128, so the ribbon seems to fold back behind the band. On the left it
            // spans x = 66 to 92.
            var fx = side < 0 ? 66f : 354f;
            fold.MoveTo(fx, 108);
            fold.LineTo(fx + side * -26, 108);
            fold.LineTo(fx + side * -26, 128);
            fold.Close();
            using var fp = Shapes.Fill(darker);
            c.DrawPath(fold, fp);
        }

        // The band is painted after the tails because it must cover their upper inner parts. Its
        // lower edge has to stay level with the top of the folds.
        var band = new SKRect(40, 20, 380, 108);
        using (var bp = Shapes.Linear(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
                   SKColor.Parse("#FF7D77"), SKColor.Parse("#E5404C"), SKColor.Parse("#C12C3B")))
        {
            c.DrawRoundRect(band, 16, 16, bp);
        }

        using (var gold = Shapes.Stroke(SKColor.Parse("#FFD36E"), 4))
        {
            c.DrawLine(band.Left + 14, band.Top + 9, band.Right - 14, band.Top + 9, gold);
            c.DrawLine(band.Left + 14, band.Bottom - 9, band.Right - 14, band.Bottom - 9, gold);
        }
        using (var gloss = Shapes.Linear(new SKPoint(0, band.Top), new SKPoint(0, band.MidY), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)))
            c.DrawRoundRect(new SKRect(band.Left + 8, band.Top + 3, band.Right - 8, band.MidY), 12, 12, gloss);
        using var edge = Shapes.Stroke(darker, 3);
        c.DrawRoundRect(band, 16, 16, edge);
    });

    /// <summary>
    /// The face ends at y = 108 in a 132-pixel image, which leaves 24 pixels for the 9-pixel lip
    /// and the shadow. The corner radius of 40 ends at 48 from the left and 46 from the top, inside
    /// `ButtonBorder`.
    /// </summary>
    private static PixelImage Button(UIPaint.Tone tone) => SpriteCanvas.Render(200, 132, c =>
        UIPaint.GlossyRoundRect(c, new SKRect(8, 6, 192, 108), 40, tone, lip: 9, shadow: 5));

    /// <summary>
    /// The image is 8 pixels taller than wide to make room for the lip below the disc. The sprite
    /// gets no border, since stretching its middle would spoil the circle.
    /// </summary>
    private static PixelImage RoundButton(UIPaint.Tone tone) => SpriteCanvas.Render(148, 156, c =>
        UIPaint.GlossyDisc(c, new SKPoint(74, 68), 62, tone, lip: 8, shadow: 5));

    private static PixelImage CloseButton() => SpriteCanvas.Render(112, 120, c =>
    {
        // The white disc sits 3 pixels lower than the red one to allow for the lip. Above, white
        // starts at 5 and red at 8; below, the red face and its lip end at 96 + 6 = 102 and white
        // at 105, so 3 pixels of white show at both ends.
        using (var ring = Shapes.Fill(SKColors.White))
            c.DrawCircle(56, 55, 50, ring);
        UIPaint.GlossyDisc(c, new SKPoint(56, 52), 44, UIPaint.Red, lip: 6, shadow: 4);
        using var cross = new SKPath();
        cross.MoveTo(40, 36);
        cross.LineTo(72, 68);
        // A second `MoveTo` starts a separate stroke, so both arms sit in one path and are painted
        // in a single call.
        cross.MoveTo(72, 36);
        cross.LineTo(40, 68);
        UIPaint.WithDropShadow(c, 2, 1.5f, 90, () =>
        {
            using var x = Shapes.Stroke(SKColors.White, 11);
            c.DrawPath(cross, x);
        });
    });

    /// <summary>The HUD's bars: a dark, translucent strip with its open edge against the screen's edge.</summary>
    private static PixelImage Bar(bool top) => SpriteCanvas.Render(160, 120, c =>
    {
        // The flip applies to everything drawn after it, the shadow included. Together the two
        // calls map y to 120 - y, so the rounded edge at y = 100 lands at y = 20.
        if (!top)
        {
            c.Scale(1, -1);
            c.Translate(0, -120);
        }

        // The rectangle starts 60 pixels above the image, so its upper corners, which end at y =
        // -16, stay out of view and that side is cut off straight.
        var r = new SKRect(0, -60, 160, 100);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 6))
            c.DrawRoundRect(new SKRect(r.Left + 4, r.Top, r.Right - 4, r.Bottom + 6), 44, 44, shadow);
        using (var fill = Shapes.Linear(new SKPoint(0, 0), new SKPoint(0, 100), SKColor.Parse("#10284A").WithAlpha(215), SKColor.Parse("#0A1A33").WithAlpha(200)))
            c.DrawRoundRect(r, 44, 44, fill);
        using var edge = Shapes.Stroke(SKColor.Parse("#7FB2FF").WithAlpha(120), 3);
        // Insetting by half the stroke's width puts the line's outer edge on the edge of the fill.
        // The top needs no inset because it lies outside the image.
        c.DrawRoundRect(new SKRect(r.Left + 1.5f, r.Top, r.Right - 1.5f, r.Bottom - 1.5f), 43, 43, edge);
    });

    private static PixelImage ProgressBack() => SpriteCanvas.Render(96, 64, c =>
    {
        // Both radii are half the height of their shapes, 28 of 56 for the rim and 23 of 46 for
        // the well, which gives round ends. The well's 46 pixels equal the height of the
        // `progress_fill` image.
        var r = new SKRect(4, 4, 92, 60);
        using (var rim = Shapes.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), SKColor.Parse("#FFE39A"), SKColor.Parse("#C9842A")))
            c.DrawRoundRect(r, 28, 28, rim);
        var well = r;
        well.Inflate(-5, -5);
        using (var fill = Shapes.Linear(new SKPoint(0, well.Top), new SKPoint(0, well.Bottom), SKColor.Parse("#3A2412"), SKColor.Parse("#5B3A1E")))
            c.DrawRoundRect(well, 23, 23, fill);
        using var edge = Shapes.Stroke(SKColor.Parse("#7A4A18"), 2);
        c.DrawRoundRect(r, 28, 28, edge);
    });

    /// <summary>The filling of the bar at its full length (the game crops it from the left), with candy stripes.</summary>
    private static PixelImage ProgressFill() => SpriteCanvas.Render(700, 46, c =>
    {
        var r = new SKRect(1, 1, 699, 45);
        // One rounded shape serves as fill, clip and outline, so the three cannot drift apart.
        using var clip = new SKRoundRect(r, 22, 22);
        using (var fill = Shapes.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), SKColor.Parse("#B6F56A"), SKColor.Parse("#57C534"), SKColor.Parse("#379A27")))
            c.DrawRoundRect(clip, fill);
        c.Save();
        c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        using (var stripe = Shapes.Fill(SKColors.White.WithAlpha(38)))
        {
            // Stripes are 20 pixels wide with gaps of 24 and lean 24 pixels to the right over the
            // full height. Starting at -40 puts the first one's top at -16..4, so the pattern
            // already runs at the left end.
            for (var x = -40f; x < 740; x += 44)
            {
                using var p = new SKPath();
                p.MoveTo(x, 46);
                p.LineTo(x + 20, 46);
                p.LineTo(x + 44, 0);
                p.LineTo(x + 24, 0);
                p.Close();
                c.DrawPath(p, stripe);
            }
        }
        using (var gloss = Shapes.Linear(new SKPoint(0, 3), new SKPoint(0, 20), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)))
            c.DrawRoundRect(new SKRect(10, 4, 690, 20), 8, 8, gloss);
        // The stripes and gloss need the clip, but the outline is centred on the same edge and
        // would lose its outer half to it.
        c.Restore();
        using var edge = Shapes.Stroke(SKColor.Parse("#2A7A1E"), 2);
        c.DrawRoundRect(clip, edge);
    });

    private static PixelImage TipBack() => SpriteCanvas.Render(112, 112, c =>
    {
        // The lower corners take up 112 - 102 + 44 = 54 pixels from the bottom, exactly the border
        // set in `All`. That leaves 112 - 108 = 4 pixels in the middle to stretch, so a larger
        // radius needs a larger border and image.
        var r = new SKRect(8, 6, 104, 102);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 5))
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 3), 44, 44, shadow);
        using (var fill = Shapes.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), SKColor.Parse("#2A2F3A").WithAlpha(235), SKColor.Parse("#151821").WithAlpha(235)))
            c.DrawRoundRect(r, 44, 44, fill);
        using var edge = Shapes.Stroke(SKColors.White.WithAlpha(60), 2);
        c.DrawRoundRect(r, 44, 44, edge);
    });
}
