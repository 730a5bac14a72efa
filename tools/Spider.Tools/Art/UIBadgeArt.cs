/*
 * Paints the coloured window pictures in code, each on its own transparent canvas. All pairs the
 * pictures with their sprite names, and UIAtlas collects them for packing. The painters layer from
 * back to front, usually a blurred shadow, the body with its gradient and outline, then gloss, so
 * the order of the draw calls decides what stays visible. Coordinates are pixels of the fixed
 * canvas size, so a change of size means moving the shapes too.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Coloured pictures: badges, stars, the task chest, the win trophy and crown, glow, spinner, ad mark and finger.</summary>
public static class UIBadgeArt
{
    /// <summary>
    /// A lazy iterator: a picture is painted when the enumeration reaches it, and painted again if
    /// the sequence is enumerated twice. The names are the keys of the atlas index and must be
    /// unique within an atlas. UIAtlas.Occasional lists the chests, trophy and crown by name, so a
    /// rename here needs the same change there.
    /// </summary>
    public static IEnumerable<UISprite> All()
    {
        yield return new("badge", Badge());
        yield return new("red_point", RedPoint());
        // Both stars come from one painter and differ only in colours, so one can replace the
        // other without a shift.
        yield return new("icon_star_yellow", Star(UIPaint.Gold, SKColor.Parse("#B8650F")));
        yield return new("icon_star_dark", Star(new UIPaint.Tone(SKColor.Parse("#8C97A8"), SKColor.Parse("#5B6678"), SKColor.Parse("#475163"), SKColor.Parse("#3A4252")), SKColor.Parse("#343B48")));
        yield return new("icon_box_1_close", Chest(open: false));
        yield return new("icon_box_1_open", Chest(open: true));
        yield return new("win_trophy", Trophy());
        yield return new("win_crown", Crown());
        yield return new("glow", Glow());
        yield return new("spinner", Spinner());
        yield return new("icon_ad", AdMark());
        yield return new("icon_ad_text", AdWords());
        yield return new("cursor_finger", Finger());
    }

    /// <summary>The amount badge: a red disc with a white rim; the number is a text on top.</summary>
    private static PixelImage Badge() => SpriteCanvas.Render(72, 72, c =>
    {
        // The shadow sits 3 pixels lower than the disc and ends at 38 + 31 = 69, which leaves 3
        // pixels of the 72 for the blur to fade.
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 3))
            c.DrawCircle(36, 38, 31, shadow);
        using (var rim = Shapes.Fill(SKColors.White))
            c.DrawCircle(36, 35, 31, rim);
        // Equal x values make the gradient vertical, and 8 to 62 just spans the disc. The fill is
        // 5 pixels smaller in radius than the rim, which leaves the white ring.
        using (var fill = Shapes.Linear(new SKPoint(0, 8), new SKPoint(0, 62), SKColor.Parse("#FF7A6E"), SKColor.Parse("#E02E3A")))
            c.DrawCircle(36, 35, 26, fill);
        using var gloss = Shapes.Fill(SKColors.White.WithAlpha(70));
        c.DrawOval(new SKRect(20, 13, 52, 32), gloss);
    });

    /// <summary>
    /// Built in the same layers as Badge at a smaller scale, with a 4 pixel ring (16 - 12).
    /// </summary>
    private static PixelImage RedPoint() => SpriteCanvas.Render(40, 40, c =>
    {
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 2))
            c.DrawCircle(20, 21, 16, shadow);
        using (var rim = Shapes.Fill(SKColors.White))
            c.DrawCircle(20, 19, 16, rim);
        using (var fill = Shapes.Linear(new SKPoint(0, 6), new SKPoint(0, 32), SKColor.Parse("#FF6B5E"), SKColor.Parse("#D9202E")))
            c.DrawCircle(20, 19, 12, fill);
        using var gloss = Shapes.Fill(SKColors.White.WithAlpha(80));
        c.DrawOval(new SKRect(13, 9, 27, 17), gloss);
    });

    private static PixelImage Star(UIPaint.Tone tone, SKColor edge) => SpriteCanvas.Render(120, 120, c =>
    {
        using var star = Shapes.Star(60, 62, 5, 52, 25);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 4))
        {
            // The canvas is shifted rather than the path, so the same star serves for shadow, rim
            // and fill. Without the Restore the later layers would move down as well.
            c.Save();
            c.Translate(0, 5);
            c.DrawPath(star, shadow);
            c.Restore();
        }

        // A stroke straddles the outline. The fill drawn next covers its inner half, so 4.5 of the
        // 9 pixels remain as the rim.
        using (var rim = Shapes.Stroke(edge, 9))
            c.DrawPath(star, rim);
        using (var fill = Shapes.Linear(new SKPoint(0, 12), new SKPoint(0, 108), tone.Top, tone.Bottom))
            c.DrawPath(star, fill);
        // A smaller, faintly white star raised 2 pixels gives the face a lighter centre.
        using var inner = Shapes.Star(60, 60, 5, 34, 16);
        using (var facet = Shapes.Fill(SKColors.White.WithAlpha(55)))
            c.DrawPath(inner, facet);
        using var gloss = Shapes.Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(44, 22, 60, 40), gloss);
    });

    /// <summary>The daily-task chest, 180 x 164, closed or with the lid thrown back over shining coins.</summary>
    private static PixelImage Chest(bool open) => SpriteCanvas.Render(180, 164, c =>
    {
        // The order of the parts depends on the state. In the open chest the glow and coins come
        // before the body, whose front hides their lower parts; the closed lid comes after the
        // body and overlaps its top edge.
        var wood = SKColor.Parse("#B4652D");
        var woodDark = SKColor.Parse("#7A3D17");
        var band = SKColor.Parse("#FFC542");
        var bandDark = SKColor.Parse("#B87A12");
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 5))
            c.DrawOval(new SKRect(24, 142, 156, 160), shadow);

        if (open)
        {
            // The glow reaches zero alpha at radius 80, the radius of the circle it fills, so no
            // edge shows.
            using var glow = Shapes.Radial(new SKPoint(90, 70), 80, [SKColor.Parse("#FFF3B0").WithAlpha(230), SKColor.Parse("#FFD34D").WithAlpha(0)]);
            c.DrawCircle(90, 70, 80, glow);
            // The lid, thrown back: a flat arch above the body.
            var lid = new SKRect(30, 14, 150, 58);
            using (var lp = Shapes.Linear(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom), Shapes.Darker(wood, 0.15f), woodDark))
                c.DrawRoundRect(lid, 16, 16, lp);
            using (var inside = Shapes.Fill(SKColor.Parse("#4A230C")))
                c.DrawRoundRect(new SKRect(38, 24, 142, 54), 10, 10, inside);
            using (var lb = Shapes.Fill(band))
            {
                c.DrawRect(new SKRect(30, 50, 150, 58), lb);
            }
            // Coins heaped in the open chest.
            foreach (var (x, y) in new[] { (62f, 74f), (90f, 66f), (118f, 74f), (76f, 62f), (104f, 60f) })
            {
                // The gradient is placed in canvas coordinates, so each coin needs its own: the
                // one at y = 74 runs from 62 to 86. Later coins overlap earlier ones.
                using var coin = Shapes.Linear(new SKPoint(0, y - 12), new SKPoint(0, y + 12), SKColor.Parse("#FFF1A0"), SKColor.Parse("#F0A92A"));
                c.DrawOval(new SKRect(x - 16, y - 10, x + 16, y + 10), coin);
                using var ce = Shapes.Stroke(bandDark, 2);
                c.DrawOval(new SKRect(x - 16, y - 10, x + 16, y + 10), ce);
            }
        }

        // The body is the same in both states, so the two pictures can be swapped without a jump.
        var body = new SKRect(26, 76, 154, 148);
        using (var bp = Shapes.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), wood, woodDark))
            c.DrawRoundRect(body, 12, 12, bp);
        using (var planks = Shapes.Stroke(woodDark.WithAlpha(150), 2))
        {
            // Lines at 100 and 124 split the body, 76 to 148, into three planks of 24.
            c.DrawLine(body.Left + 8, 100, body.Right - 8, 100, planks);
            c.DrawLine(body.Left + 8, 124, body.Right - 8, 124, planks);
        }

        if (!open)
        {
            using var lid = new SKPath();
            lid.MoveTo(24, 84);
            lid.LineTo(24, 60);
            // The curve does not reach its control points at y = 22; its highest point is 60 -
            // 0.75 * 38 = 31.5. The lid ends at 84, which is 8 pixels over the body.
            lid.CubicTo(24, 22, 156, 22, 156, 60);
            lid.LineTo(156, 84);
            lid.Close();
            using (var lp = Shapes.Linear(new SKPoint(0, 26), new SKPoint(0, 84), Shapes.Lighter(wood, 0.15f), woodDark))
                c.DrawPath(lid, lp);
            using (var le = Shapes.Stroke(SKColor.Parse("#5A2A0E"), 3))
                c.DrawPath(lid, le);
            using var gloss = Shapes.Fill(SKColors.White.WithAlpha(50));
            c.DrawOval(new SKRect(48, 34, 132, 52), gloss);
        }

        // Gold bands and the lock plate.
        using (var bf = Shapes.Linear(new SKPoint(0, 30), new SKPoint(0, 148), SKColor.Parse("#FFE27A"), band, bandDark))
        {
            // On the closed chest the bands start at 40, near the lid's curved edge, and run over
            // lid and body; on the open one they start at the body's top.
            c.DrawRect(new SKRect(40, open ? 76 : 40, 56, 148), bf);
            c.DrawRect(new SKRect(124, open ? 76 : 40, 140, 148), bf);
            // The plate spans 72 to 108, so on the closed chest it bridges the lid's lower edge at
            // 84.
            c.DrawRoundRect(new SKRect(76, 72, 104, 108), 6, 6, bf);
        }

        using (var keyhole = Shapes.Fill(SKColor.Parse("#5A2A0E")))
        {
            c.DrawCircle(90, 86, 5, keyhole);
            c.DrawRect(new SKRect(88, 86, 92, 98), keyhole);
        }

        // Outlined after the bands, so the dark edge runs unbroken across them.
        using var edge = Shapes.Stroke(SKColor.Parse("#5A2A0E"), 3);
        c.DrawRoundRect(body, 12, 12, edge);
        if (open)
        {
            using var sparkle = Shapes.Fill(SKColors.White);
            using var t1 = Shapes.Twinkle(40, 40, 10, 2.5f);
            using var t2 = Shapes.Twinkle(146, 34, 8, 2f);
            c.DrawPath(t1, sparkle);
            c.DrawPath(t2, sparkle);
        }
    });

    /// <summary>The win window's golden cup on a crimson plinth, 300 x 320.</summary>
    private static PixelImage Trophy() => SpriteCanvas.Render(300, 320, c =>
    {
        // Shared by the bowl, handles, stem and foot; the plinth has its own reds.
        var goldTop = SKColor.Parse("#FFF0A0");
        var gold = SKColor.Parse("#FFC53D");
        var goldDark = SKColor.Parse("#C9801A");
        var edge = SKColor.Parse("#8E520C");
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 7))
            c.DrawOval(new SKRect(70, 290, 230, 314), shadow);

        // Handles behind the bowl.
        using (var handle = new SKPath())
        {
            // One path holds both handles: the second MoveTo starts a new contour without a
            // joining line. The shapes mirror about x = 150, so paired x values add up to 300.
            handle.MoveTo(78, 70);
            handle.CubicTo(18, 62, 18, 150, 92, 160);
            handle.MoveTo(222, 70);
            handle.CubicTo(282, 62, 282, 150, 208, 160);
            // A 24 pixel stroke under a 15 pixel one leaves 4.5 pixels of dark edge on each side.
            // The bowl drawn next overlaps the handle ends.
            using var outer = Shapes.Stroke(edge, 24);
            c.DrawPath(handle, outer);
            using var inner = Shapes.Stroke(gold, 15);
            c.DrawPath(handle, inner);
        }

        using var bowl = new SKPath();
        bowl.MoveTo(66, 40);
        bowl.LineTo(234, 40);
        bowl.CubicTo(234, 150, 200, 186, 150, 192);
        bowl.CubicTo(100, 186, 66, 150, 66, 40);
        bowl.Close();
        // This gradient runs across rather than down, with dark at both sides and light between,
        // which makes the bowl look round.
        using (var bp = Shapes.Linear(new SKPoint(66, 0), new SKPoint(234, 0), goldDark, goldTop, gold, goldDark))
            c.DrawPath(bowl, bp);
        using (var be = Shapes.Stroke(edge, 4))
            c.DrawPath(bowl, be);
        // The rim is 8 pixels wider than the bowl on each side and covers its flat top edge at y =
        // 40.
        using (var rim = Shapes.Linear(new SKPoint(0, 28), new SKPoint(0, 52), goldTop, goldDark))
            c.DrawRoundRect(new SKRect(58, 28, 242, 52), 12, 12, rim);
        using (var re = Shapes.Stroke(edge, 4))
            c.DrawRoundRect(new SKRect(58, 28, 242, 52), 12, 12, re);

        // Stem and foot.
        using var stem = Svg.Path("M 134 190 L 166 190 L 172 236 L 128 236 Z");
        // The stem starts at 190, just above the bowl's lowest point at 192, so no gap opens
        // between them.
        using (var sp = Shapes.Linear(new SKPoint(128, 0), new SKPoint(172, 0), goldDark, goldTop, goldDark))
            c.DrawPath(stem, sp);
        using (var se = Shapes.Stroke(edge, 4))
            c.DrawPath(stem, se);
        // The foot starts at 230 and covers the stem's end at 236; the plinth at 250 covers the
        // foot's end at 252 in the same way. Keep these overlaps when moving a part.
        using (var foot = Shapes.Linear(new SKPoint(0, 232), new SKPoint(0, 252), goldTop, goldDark))
            c.DrawRoundRect(new SKRect(104, 230, 196, 252), 8, 8, foot);
        using (var fe = Shapes.Stroke(edge, 4))
            c.DrawRoundRect(new SKRect(104, 230, 196, 252), 8, 8, fe);
        using (var plinth = Shapes.Linear(new SKPoint(0, 250), new SKPoint(0, 298), SKColor.Parse("#E5485A"), SKColor.Parse("#9C1F30")))
            c.DrawRoundRect(new SKRect(86, 250, 214, 298), 10, 10, plinth);
        using (var pe = Shapes.Stroke(SKColor.Parse("#6E1420"), 4))
            c.DrawRoundRect(new SKRect(86, 250, 214, 298), 10, 10, pe);
        using (var plate = Shapes.Fill(SKColor.Parse("#FFD36E")))
            c.DrawRoundRect(new SKRect(114, 262, 186, 286), 5, 5, plate);

        // A star on the bowl and the shine.
        using var star = Shapes.Star(150, 104, 5, 34, 15);
        // The gradient starts at the star's top tip, 104 - 34 = 70.
        using (var sf = Shapes.Linear(new SKPoint(0, 70), new SKPoint(0, 138), SKColors.White, SKColor.Parse("#FFE27A")))
            c.DrawPath(star, sf);
        using (var st = Shapes.Stroke(goldDark, 3))
            c.DrawPath(star, st);
        using var shine = Shapes.Fill(SKColors.White.WithAlpha(110));
        c.DrawRoundRect(new SKRect(86, 60, 102, 150), 8, 8, shine);
    });

    private static PixelImage Crown() => SpriteCanvas.Render(240, 180, c =>
    {
        var edge = SKColor.Parse("#8E520C");
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 5))
            c.DrawRoundRect(new SKRect(36, 150, 204, 170), 8, 8, shadow);
        using var crown = Svg.Path("M 30 150 L 20 54 L 70 96 L 120 30 L 170 96 L 220 54 L 210 150 Z");
        // The three colours run from the middle tip at y = 30 to the base at 150.
        using (var fill = Shapes.Linear(new SKPoint(0, 30), new SKPoint(0, 150), SKColor.Parse("#FFF0A0"), SKColor.Parse("#FFC53D"), SKColor.Parse("#D88B1E")))
            c.DrawPath(crown, fill);
        using (var line = Shapes.Stroke(edge, 5))
            c.DrawPath(crown, line);
        // Drawn after the crown's outline, because the band from 124 to 158 has to hide the base
        // line at 150.
        using (var band = Shapes.Linear(new SKPoint(0, 124), new SKPoint(0, 158), SKColor.Parse("#FFE27A"), SKColor.Parse("#C9801A")))
            c.DrawRoundRect(new SKRect(26, 124, 214, 158), 8, 8, band);
        using (var be = Shapes.Stroke(edge, 4))
            c.DrawRoundRect(new SKRect(26, 124, 214, 158), 8, 8, be);
        foreach (var (x, color) in new[] { (70f, "#E5393C"), (120f, "#2A8AE6"), (170f, "#3DAA33") })
        {
            // The highlight sits 3 left of and 4 above the gem's centre. The full colour is
            // reached at 0.6 * 13 = 7.8 pixels from it, and Clamp keeps it from there on.
            using var gem = Shapes.Radial(new SKPoint(x - 3, 137), 13, [SKColors.White, SKColor.Parse(color)], [0f, 0.6f]);
            c.DrawCircle(x, 141, 11, gem);
        }

        using var tips = Shapes.Fill(SKColor.Parse("#FFF6C8"));
        // These are the three upper points of the crown path above; move them together.
        foreach (var (x, y) in new[] { (20f, 54f), (120f, 30f), (220f, 54f) })
            c.DrawCircle(x, y, 10, tips);
    });

    private static PixelImage Glow() => SpriteCanvas.Render(256, 256, c =>
    {
        // Alpha falls from 230 to 110 at 0.4 * 126, about 50 pixels out, and to 0 at the circle's
        // edge, so the glow ends without a visible border.
        using var glow = Shapes.Radial(new SKPoint(128, 128), 126,
            [SKColor.Parse("#FFF6C8").WithAlpha(230), SKColor.Parse("#FFD45A").WithAlpha(110), SKColor.Parse("#FFB020").WithAlpha(0)], [0f, 0.4f, 1f]);
        c.DrawCircle(128, 128, 126, glow);
    });

    /// <summary>Twelve dots round a ring, fading behind the leading one; the game turns it.</summary>
    private static PixelImage Spinner() => SpriteCanvas.Render(104, 104, c =>
    {
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, clockwise from the top because y grows downward: i = 0 is at
            // the top and i = 3 at the right.
            var a = MathF.PI * 2 * i / 12 - MathF.PI / 2;
            // Integer steps from 40 to 255; i = 5 gives 40 + 97 = 137. Dividing by 11, the last
            // index, lets the final dot reach full white.
            var alpha = (byte)(40 + 215 * i / 11);
            using var dot = Shapes.Fill(SKColors.White.WithAlpha(alpha));
            // The radius grows from 4 to 9 along with the alpha. The largest dot reaches 38 + 9 =
            // 47 from the centre, inside the 52 available.
            c.DrawCircle(52 + 38 * MathF.Cos(a), 52 + 38 * MathF.Sin(a), 4 + 5f * i / 11, dot);
        }
    });

    /// <summary>The advertisement mark: an orange tile with a play triangle.</summary>
    private static PixelImage AdMark() => SpriteCanvas.Render(96, 88, c =>
    {
        // The tile takes the same values as in AdWords, so the two marks match in size and place;
        // change both together.
        UIPaint.GlossyRoundRect(c, new SKRect(8, 6, 88, 70), 16, UIPaint.Orange, lip: 6, shadow: 3);
        using var tri = Svg.Path("M 38 22 L 38 54 L 64 38 Z");
        UIPaint.WithDropShadow(c, 2, 1.5f, 90, () =>
        {
            using var ink = Shapes.Fill(SKColors.White);
            using var round = Shapes.Stroke(SKColors.White, 5);
            c.DrawPath(tri, ink);
            // The round joins of this stroke soften the triangle's corners and widen it by 2.5
            // pixels all round.
            c.DrawPath(tri, round);
        });
    });

    /// <summary>The advertisement mark in words, for where the advertising policy wants it said: "AD" on the same tile.</summary>
    private static PixelImage AdWords() => SpriteCanvas.Render(96, 88, c =>
    {
        UIPaint.GlossyRoundRect(c, new SKRect(8, 6, 88, 70), 16, UIPaint.Orange, lip: 6, shadow: 3);
        // These are centre lines, meant to be stroked and not filled: two legs and a crossbar for
        // the A, then a closed D.
        using var letters = Svg.Path("M 21 55 L 33 21 L 45 55 M 25.5 43 L 40.5 43 M 54 21 L 54 55 L 61 55 Q 76 55 76 38 Q 76 21 61 21 Z");
        UIPaint.WithDropShadow(c, 2, 1.5f, 90, () =>
        {
            // Half of the width, 3.5 pixels, falls outside the lines, so the letters come out
            // larger than their coordinates.
            using var ink = Shapes.Stroke(SKColors.White, 7);
            c.DrawPath(letters, ink);
        });
    });

    /// <summary>A pointing hand, its fingertip at the top left.</summary>
    private static PixelImage Finger() => SpriteCanvas.Render(120, 150, c =>
    {
        using var hand = new SKPath();
        // The hand is put together from overlapping round rectangles: the pointing finger, the
        // palm, then three folded fingers.
        hand.AddRoundRect(new SKRect(26, 8, 50, 90), 12, 12);
        hand.AddRoundRect(new SKRect(26, 60, 96, 138), 22, 22);
        // Each finger is 18 wide but they are 16 apart, so neighbours overlap by 2 and leave no
        // gap.
        foreach (var x in new[] { 50f, 66f, 82f })
            hand.AddRoundRect(new SKRect(x - 2, 52, x + 16, 90), 9, 9);
        // Merges the pieces into one outline; otherwise the edge stroke would also trace the seams
        // inside the hand. If that yields nothing, a copy of the raw path is used, which can be
        // disposed separately from the first.
        using var whole = hand.Simplify() ?? new SKPath(hand);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 4))
        {
            // Shifts only the shadow, 4 right and 6 down; the fill and edge are drawn after the
            // Restore.
            c.Save();
            c.Translate(4, 6);
            c.DrawPath(whole, shadow);
            c.Restore();
        }

        using (var fill = Shapes.Linear(new SKPoint(0, 8), new SKPoint(0, 138), SKColors.White, SKColor.Parse("#E6EAF0")))
            c.DrawPath(whole, fill);
        // Drawn last, so the fill does not cover the inner half of the line.
        using var edge = Shapes.Stroke(SKColor.Parse("#3A4252"), 4);
        c.DrawPath(whole, edge);
    });
}
