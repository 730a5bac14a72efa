/*
 * Paints three tutorial scenes from hand-placed coordinates in a 720 x 440 pixel space. Move, Run
 * and Deal each pass a drawing callback to Scene, which lays the felt board first and then runs
 * the callback on top. The callbacks build their picture from Card, Column and Arrow, and whatever
 * is drawn later covers what came before. Cards are simplified versions made here from RankGlyphs
 * and SuitShapes, not taken from a theme or an atlas.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// The tutorial's three pictures, 720 x 440, on a rounded piece of felt: a card moved onto one a
/// rank higher, a finished King-to-Ace run leaving the table, and the stock dealing a row.
/// </summary>
public static class GuideArt
{
    public const int Width = 720;
    public const int Height = 440;

    private const float CardW = 92;
    private const float CardH = 128;

    private static readonly SKColor Felt = SKColor.Parse("#2E8B57");
    private static readonly SKColor FeltDark = SKColor.Parse("#1D6B40");
    private static readonly SKColor Gold = SKColor.Parse("#FFD740");

    public static PixelImage Move() => Scene(c =>
    {
        // Column draws downward from y 70, so the 9 lands at 70 + 48 = 118 and leaves the 10's
        // rank readable above it.
        Column(c, 150, 70, [(10, true), (9, true)]);
        // Rank 0 is a filler for a face-down card. It is allowed because Card returns before
        // asking RankGlyphs.Text for a mark, which throws for 0.
        Column(c, 420, 70, [(0, false), (8, true)]);
        // The 7 on its way from the right column onto the 8.
        Card(c, 560, 240, 7, SuitShapes.Spades, true, lift: true);
        Arrow(c, new SKPoint(560, 250), new SKPoint(500, 200), new SKPoint(455, 212));
    });

    public static PixelImage Run() => Scene(c =>
    {
        float x = 90, y = 40;
        // Counting down puts the king at the back and the ace in front, with 20 pixels of each
        // covered card showing. The ace starts at 40 + 12 * 20 = 280 and ends at 408, above the
        // board's lower edge at 434.
        for (int rank = 13; rank >= 1; rank--)
        {
            Card(c, x, y, rank, SuitShapes.Hearts, true);
            y += 20;
        }

        // The foundation slot it flies to, with the run's king on top.
        using (var slot = Shapes.Stroke(SKColors.White.WithAlpha(150), 4))
        {
            slot.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
            c.DrawRoundRect(new SKRect(520, 150, 520 + CardW, 150 + CardH), 12, 12, slot);
        }

        // The king is 8 pixels right of and above the slot at (520, 150), so the dashed outline
        // still shows at the left and bottom.
        Card(c, 528, 142, 13, SuitShapes.Hearts, true, lift: true);
        Arrow(c, new SKPoint(200, 200), new SKPoint(360, 110), new SKPoint(505, 190));
        using var star = Shapes.Star(640, 110, 5, 26, 11);
        using var fill = Shapes.Fill(Gold);
        c.DrawPath(star, fill);
    });

    public static PixelImage Deal() => Scene(c =>
    {
        // Five backs, each 10 pixels further right, form the stock, which covers x 40 to 172 and y
        // 280 to 408.
        for (int i = 0; i < 5; i++)
        {
            Card(c, 40 + i * 10, 280, 0, 0, false);
        }

        for (int col = 0; col < 5; col++)
        {
            // A small card is 92 * 0.78, about 72 wide, so a step of 90 leaves a gap of about 18,
            // and the last card ends near x 682.
            float x = 250 + col * 90;
            Card(c, x, 40, 0, 0, false, small: true);
            // The formula gives ranks 1, 4, 7, 10 and, once the remainder wraps at 12, 1 again.
            // Suits alternate by column.
            Card(c, x, 70, (col * 3 % 12) + 1, col % 2 == 0 ? SuitShapes.Spades : SuitShapes.Hearts, true, small: true);
        }

        Arrow(c, new SKPoint(150, 300), new SKPoint(200, 220), new SKPoint(240, 150));
        // A tap on the stock.
        using var ring = Shapes.Stroke(Gold, 6);
        c.DrawCircle(110, 345, 34, ring);
        using var dot = Shapes.Fill(Gold.WithAlpha(170));
        c.DrawCircle(110, 345, 16, dot);
    });

    private static PixelImage Scene(Action<SKCanvas> draw) => SpriteCanvas.Render(Width, Height, c =>
    {
        var board = new SKRect(6, 6, Width - 6, Height - 6);
        using (var shade = Shapes.Blurred(SKColors.Black.WithAlpha(60), 4))
            c.DrawRoundRect(new SKRect(board.Left, board.Top + 4, board.Right, board.Bottom + 4), 28, 28, shade);
        // The radius of 432 exceeds the distance from the centre to a canvas corner, about 422, so
        // the shading is still changing at the corners.
        using (var felt = Shapes.Radial(new SKPoint(Width / 2f, Height / 2f), Width * 0.6f, [Shapes.Lighter(Felt, 0.12f), FeltDark]))
            c.DrawRoundRect(board, 28, 28, felt);
        using (var rim = Shapes.Stroke(Shapes.Darker(FeltDark, 0.3f), 4))
            c.DrawRoundRect(board, 28, 28, rim);
        draw(c);
    });

    private static void Column(SKCanvas c, float x, float y, (int Rank, bool Up)[] cards)
    {
        foreach (var (rank, up) in cards)
        {
            Card(c, x, y, rank, SuitShapes.Spades, up);
            // A face-up card needs a taller strip so that its rank and suit stay visible; a back
            // needs only 24 pixels.
            y += up ? 48 : 24;
        }
    }

    private static void Card(SKCanvas c, float x, float y, int rank, int suit, bool faceUp, bool lift = false, bool small = false)
    {
        float w = small ? CardW * 0.78f : CardW, h = small ? CardH * 0.78f : CardH;
        var rect = new SKRect(x, y, x + w, y + h);
        // A lifted card keeps its size. Only a darker, softer shadow, 8 pixels down instead of 3,
        // makes it look raised.
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(lift ? (byte)110 : (byte)60), lift ? 6 : 2.5f))
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + (lift ? 8 : 3), rect.Right, rect.Bottom + (lift ? 8 : 3)), 10, 10, shadow);
        if (!faceUp)
        {
            using var back = Shapes.Linear(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), SKColor.Parse("#D8413F"), SKColor.Parse("#9E2226"));
            c.DrawRoundRect(rect, 10, 10, back);
            using var edge = Shapes.Stroke(SKColors.White, 4);
            c.DrawRoundRect(Inset(rect, 5), 7, 7, edge);
            return;
        }

        using (var face = Shapes.Fill(SKColors.White))
            c.DrawRoundRect(rect, 10, 10, face);
        using (var edge = Shapes.Stroke(SKColor.Parse("#B8B8B8"), 1.5f))
            c.DrawRoundRect(rect, 10, 10, edge);
        var ink = SuitShapes.IsRed(suit) ? SKColor.Parse("#D32F2F") : SKColor.Parse("#212121");
        using var paint = Shapes.Fill(ink);
        // The mark positions below are written for a 92 wide card, and s shrinks them with it: 1
        // at full size, 0.78 for a small card.
        float s = w / CardW;
        using (var glyph = RankGlyphs.Fitted(RankGlyphs.Text(rank), 7f * s, new SKRect(x + 8 * s, y + 8 * s, x + 38 * s, y + 40 * s)))
            c.DrawPath(glyph, paint);
        using (var pip = SuitShapes.Fitted(suit, new SKRect(x + 60 * s, y + 10 * s, x + 84 * s, y + 34 * s)))
            c.DrawPath(pip, paint);
        using (var big = SuitShapes.Fitted(suit, new SKRect(x + 24 * s, y + 56 * s, x + 68 * s, y + 100 * s)))
            c.DrawPath(big, paint);
    }

    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    /// <summary>A gold curved arrow through three points, its head at the last.</summary>
    private static void Arrow(SKCanvas c, SKPoint from, SKPoint via, SKPoint to)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(via, to);
        // The dark stroke goes under the gold one and is 6 wider, so 3 pixels of outline remain on
        // each side.
        using (var outline = Shapes.Stroke(SKColor.Parse("#7A5A00"), 14))
            c.DrawPath(path, outline);
        using (var line = Shapes.Stroke(Gold, 8))
            c.DrawPath(path, line);
        // A quadratic curve arrives at its end along the line from its control point, so this
        // direction keeps the head in line with the shaft. The points via and to must differ, as
        // len divides below.
        var dir = new SKPoint(to.X - via.X, to.Y - via.Y);
        float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        var u = new SKPoint(dir.X / len, dir.Y / len);
        var n = new SKPoint(-u.Y, u.X);
        using var head = new SKPath();
        // The tip lies 22 pixels beyond the given end point, and the base is 32 wide across it. In
        // Move, via (500, 200) and to (455, 212) put the tip near (434, 218), so leave that room
        // when choosing to.
        head.MoveTo(to.X + u.X * 22, to.Y + u.Y * 22);
        head.LineTo(to.X + n.X * 16, to.Y + n.Y * 16);
        head.LineTo(to.X - n.X * 16, to.Y - n.Y * 16);
        head.Close();
        using (var edge = Shapes.Stroke(SKColor.Parse("#7A5A00"), 5))
            c.DrawPath(head, edge);
        using var fill = Shapes.Fill(Gold);
        c.DrawPath(head, fill);
    }
}
