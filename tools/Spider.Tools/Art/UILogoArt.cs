/*
 * Paints the start-up logo and four tiles for the game-start choice, and hands them out as named
 * sprites. All yields them one by one; each is painted by a callback given to SpriteCanvas.Render,
 * where later shapes cover earlier ones, so the order of the draw calls is part of the picture.
 * Logo builds its scene from Card and Spider, which move the canvas and put it back before they
 * return. The tiles take their glossy body from UIPaint and their suit outlines from SuitShapes.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>The start-up logo (a spider hanging over a fan of cards) and the suit-count tiles of the game start.</summary>
public static class UILogoArt
{
    private static readonly SKColor Red = SKColor.Parse("#D8262E");
    /// <summary>
    /// Used for the black suits and also for the spider's pupils, so a change shows in both.
    /// </summary>
    private static readonly SKColor Ink = SKColor.Parse("#1E2230");

    /// <summary>
    /// As an iterator it renders a picture when the caller reaches it, and a second enumeration
    /// renders them again.
    /// </summary>
    public static IEnumerable<UISprite> All()
    {
        yield return new("loading_logo", Logo());
        yield return new("suit_1", SuitTile([SuitShapes.Spades], UIPaint.Green));
        yield return new("suit_2", SuitTile([SuitShapes.Spades, SuitShapes.Hearts], UIPaint.Blue));
        yield return new("suit_4", SuitTile([SuitShapes.Spades, SuitShapes.Hearts, SuitShapes.Clubs, SuitShapes.Diamonds], UIPaint.Purple));
        yield return new("suit_easy", EasyTile());
    }

    private static PixelImage Logo() => SpriteCanvas.Render(552, 442, c =>
    {
        // From here on the drawing space is 600 units wide (552 / 0.92) and about 480 high (442 /
        // 0.92).
        c.Scale(0.92f);
        // Three cards fanned from a point under the middle: K of hearts, A of spades, Q of diamonds.
        Card(c, -22, "K", SuitShapes.Hearts);
        Card(c, 22, "Q", SuitShapes.Diamonds);
        // Drawn after the two tilted cards so that the upright ace lies on top of them.
        Card(c, 0, "A", SuitShapes.Spades);

        // The thread from the top edge and the spider on it, a little right of the middle.
        using (var silk = Shapes.Stroke(SKColors.White.WithAlpha(230), 3.5f))
            c.DrawLine(420, 0, 420, 90, silk);
        // The body's top is 30 units above its centre, so at scale 1.3 it lies at 128 - 39 = 89
        // and meets the thread's end at 90. Move or resize one and the other must follow.
        Spider(c, new SKPoint(420, 128), 1.3f);
    });

    private static void Card(SKCanvas c, float angle, string rank, int suit)
    {
        c.Save();
        // The pivot is on the card's centre line, 170 units below its bottom edge, so one angle
        // both tilts the card and swings it sideways: -22 goes left, 22 goes right.
        c.RotateDegrees(angle, 300, 560);
        var card = new SKRect(222, 170, 378, 390);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 8))
            c.DrawRoundRect(new SKRect(card.Left + 4, card.Top + 8, card.Right + 4, card.Bottom + 8), 18, 18, shadow);
        using (var face = Shapes.Linear(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom), SKColors.White, SKColor.Parse("#F1F3F7")))
            c.DrawRoundRect(card, 18, 18, face);
        using (var edge = Shapes.Stroke(SKColor.Parse("#C9CED8"), 3))
            c.DrawRoundRect(card, 18, 18, edge);
        var colour = SuitShapes.IsRed(suit) ? Red : Ink;
        using var paint = Shapes.Fill(colour);
        using (var letter = RankGlyphs.Fitted(rank, 6, new SKRect(card.Left + 12, card.Top + 12, card.Left + 48, card.Top + 48)))
            c.DrawPath(letter, paint);
        using (var small = SuitShapes.Fitted(suit, new SKRect(card.Left + 14, card.Top + 54, card.Left + 44, card.Top + 84)))
            c.DrawPath(small, paint);
        // An 88-unit square centred 14 units below the card's middle, which leaves room for the
        // corner marks above.
        using (var big = SuitShapes.Fitted(suit, new SKRect(card.MidX - 44, card.MidY - 30, card.MidX + 44, card.MidY + 58)))
            c.DrawPath(big, paint);
        // Without this the tilts would add up: 22 after -22 would leave the queen upright.
        c.Restore();
    }

    /// <summary>A round, friendly spider: glossy body, eight bent legs and big eyes.</summary>
    private static void Spider(SKCanvas c, SKPoint at, float scale)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        var body = SKColor.Parse("#2B2F45");
        // The legs go down first: they start at x = 14 either side of the centre, inside the body
        // oval, which then hides their roots.
        using (var legs = Shapes.Stroke(Shapes.Darker(body, 0.2f), 7))
        {
            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = 0; i < 4; i++)
                {
                    var y = -14 + i * 11f;
                    using var leg = new SKPath();
                    leg.MoveTo(side * 14, y);
                    // The control point makes the knee. The top leg (i = 0, y = -14) bends up
                    // towards -40 and ends at (58, -6); the lowest (i = 3, y = 19) bends towards
                    // 11 and ends at (70, 54), so the legs spread downwards.
                    leg.QuadTo(side * (44 + i * 2), y - 26 + i * 6, side * (58 + i * 4), y + 8 + i * 9);
                    c.DrawPath(leg, legs);
                }
            }
        }

        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(90), 5))
            c.DrawOval(new SKRect(-32, -24, 32, 44), shadow);
        // The gradient's centre is up and left of the oval's own centre (0, 4), on the same side
        // as the gloss, so both suggest one light.
        using (var fill = Shapes.Radial(new SKPoint(-8, -6), 46, [SKColor.Parse("#5A6286"), body], [0f, 1f]))
            c.DrawOval(new SKRect(-32, -30, 32, 38), fill);
        using (var gloss = Shapes.Fill(SKColors.White.WithAlpha(70)))
            c.DrawOval(new SKRect(-18, -24, 6, -8), gloss);
        // Cheeks, eyes and a smile.
        using (var cheek = Shapes.Fill(SKColor.Parse("#FF8A9A").WithAlpha(170)))
        {
            c.DrawCircle(-19, 14, 6, cheek);
            c.DrawCircle(19, 14, 6, cheek);
        }

        using (var eye = Shapes.Fill(SKColors.White))
        {
            c.DrawCircle(-11, 2, 10, eye);
            c.DrawCircle(11, 2, 10, eye);
        }

        using (var pupil = Shapes.Fill(Ink))
        {
            // Both pupils sit 2 right of and 2 below their eye's centre, so the spider looks the
            // same way with both eyes.
            c.DrawCircle(-9, 4, 5, pupil);
            c.DrawCircle(13, 4, 5, pupil);
        }

        using (var spark = Shapes.Fill(SKColors.White))
        {
            c.DrawCircle(-7, 2, 1.8f, spark);
            c.DrawCircle(15, 2, 1.8f, spark);
        }

        using (var smile = Shapes.Stroke(SKColors.White, 3))
        {
            using var arc = new SKPath();
            arc.MoveTo(-7, 18);
            arc.QuadTo(0, 25, 7, 18);
            c.DrawPath(arc, smile);
        }

        c.Restore();
    }

    /// <summary>A glossy tile with a small white card showing the suits of the choice.</summary>
    private static PixelImage SuitTile(int[] suits, UIPaint.Tone tone) => SpriteCanvas.Render(200, 168, c =>
    {
        // The face ends at 146, the lip at 154 and the shadow's shape at 156.4 (4 * 0.6 lower), so
        // the 168-pixel height leaves room for the blur.
        UIPaint.GlossyRoundRect(c, new SKRect(8, 6, 192, 146), 30, tone, lip: 8, shadow: 4);
        var card = new SKRect(56, 20, 144, 132);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 4))
            c.DrawRoundRect(new SKRect(card.Left + 2, card.Top + 4, card.Right + 2, card.Bottom + 4), 12, 12, shadow);
        using (var face = Shapes.Fill(SKColors.White))
            c.DrawRoundRect(card, 12, 12, face);
        // Boxes are filled in the order of the suits: two run diagonally, four go row by row. The
        // last case also serves three suits, leaving a box empty, but more than four would index
        // past the array.
        var boxes = suits.Length switch
        {
            1 => new[] { new SKRect(66, 40, 134, 112) },
            2 => new[] { new SKRect(64, 30, 110, 76), new SKRect(90, 76, 136, 122) },
            _ => new[] { new SKRect(62, 34, 100, 72), new SKRect(100, 34, 138, 72), new SKRect(62, 80, 100, 118), new SKRect(100, 80, 138, 118) },
        };
        for (var i = 0; i < suits.Length; i++)
        {
            using var p = SuitShapes.Fitted(suits[i], boxes[i]);
            using var paint = Shapes.Fill(SuitShapes.IsRed(suits[i]) ? Red : Ink);
            c.DrawPath(p, paint);
        }
    });

    /// <summary>Easy: a card with a green tick over its spade.</summary>
    private static PixelImage EasyTile() => SpriteCanvas.Render(200, 168, c =>
    {
        UIPaint.GlossyRoundRect(c, new SKRect(8, 6, 192, 146), 30, UIPaint.Orange, lip: 8, shadow: 4);
        var card = new SKRect(56, 20, 144, 132);
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 4))
            c.DrawRoundRect(new SKRect(card.Left + 2, card.Top + 4, card.Right + 2, card.Bottom + 4), 12, 12, shadow);
        using (var face = Shapes.Fill(SKColors.White))
            c.DrawRoundRect(card, 12, 12, face);
        // The low alpha keeps the spade faint, so that the tick reads as the main sign.
        using (var spade = SuitShapes.Fitted(SuitShapes.Spades, new SKRect(70, 36, 130, 96)))
        using (var ink = Shapes.Fill(Ink.WithAlpha(90)))
            c.DrawPath(spade, ink);
        using var tick = Svg.Path("M 72 84 L 94 106 L 134 58");
        // The same path is stroked twice, 20 wide and then 12, which leaves a dark border of 4
        // pixels on each side of the green.
        using (var outline = Shapes.Stroke(SKColor.Parse("#1C6A22"), 20))
            c.DrawPath(tick, outline);
        using var green = Shapes.Stroke(SKColor.Parse("#5BD23F"), 12);
        c.DrawPath(tick, green);
    });
}
