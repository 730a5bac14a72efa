/*
 * Composes a preview of the whole table from image files under the resource root and from cards
 * drawn by PreviewCards. Draw loads the shared images first and keeps them open until Render
 * returns, then paints from back to front: backdrop, top row, columns, glow, wand, and a strip of
 * effects and icons. Load throws when a picture cannot be read, so the resource files must be
 * written before Draw is called.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// A preview of the table as the game will show it at 1x (cards 100 pixels wide, ten columns across
/// 1080 pixels), drawn only from the written resource files: backdrop, places, fanned columns, a hint
/// glow, the wand, effect sprites and item icons. In landscape the same table sits in the middle.
/// </summary>
public static class TableSheet
{
    private const float CardW = 100, CardH = 140, Pitch = 108;
    // The table's natural steps; the long column shows them shortened, as a full column would.
    private const float ClosedStep = 20, OpenStep = 50, ShortOpenStep = 34;

    /// <summary>
    /// Each entry is the count of face-down cards, then the face-up cards from back to front as
    /// rank (1 ace to 13 king) and suit as numbered in SuitShapes. The ten entries match the ten
    /// pitches Draw uses to centre the table; (0, []) shows the bare column place.
    /// </summary>
    private static readonly (int Closed, (int Rank, int Suit)[] Open)[] Columns =
    [
        (5, [(13, 2), (12, 2), (11, 2), (10, 2), (9, 2), (8, 2)]),
        (5, [(7, 0)]),
        (4, [(12, 0), (11, 3), (10, 1)]),
        (4, [(13, 0), (12, 3), (11, 0), (10, 3), (9, 0)]),
        (4, [(5, 1), (4, 3)]),
        (0, []),
        (3, [(1, 0)]),
        (3, [(13, 1), (12, 1), (11, 1), (10, 1), (9, 1), (8, 1), (7, 1), (6, 1), (5, 1), (4, 1), (3, 1), (2, 1), (1, 1)]),
        (4, [(6, 3), (5, 0)]),
        (4, [(3, 2), (2, 2)]),
    ];

    public static PixelImage Draw(string resources, PreviewCards cards, int backdrop, bool landscape)
    {
        int width = landscape ? 1920 : 1080, height = landscape ? 1080 : 1920;
        using var bg = Load(resources, $"Image/Backdrop/bg_{backdrop}.png");
        using var empty = Load(resources, "Image/Table/empty_column.png");
        using var foundation = Load(resources, "Image/Table/foundation.png");
        using var stock = Load(resources, "Image/Table/stock.png");
        using var glow = Load(resources, "Image/Table/highlight.png");
        using var shadow = Load(resources, "Image/Table/card_shadow.png");
        using var wand = Load(resources, "Image/Table/magic_wand.png");

        return SpriteCanvas.Render(width, height, canvas =>
        {
            // Cover-scale the square backdrop, as the game's background scaler does.
            var side = Math.Max(width, height);
            // The side is 1920 both ways round. In portrait x starts at (1080 - 1920) / 2 = -420,
            // so 420 pixels are cut off at the left and right.
            canvas.DrawImage(bg, SKRect.Create((width - side) / 2f, (height - side) / 2f, side, side), PreviewCards.Sampling);

            // Ten pitches take 1080 pixels, including an 8 pixel gap after the last card; adding 4
            // splits that gap between both ends. The result is 4 in portrait and 424 in landscape.
            var left = (width - 10 * Pitch) / 2 + 4;
            var top = landscape ? 40f : 150f;
            void Card(SKRect r, Action draw)
            {
                // The shadow picture has a 16 pixel margin round a 200 pixel card, which is 8 at
                // this half size. It goes first so the card covers its middle.
                canvas.DrawImage(shadow, SKRect.Inflate(r, 8, 8), PreviewCards.Sampling);
                draw();
            }

            // Stock: five piles fanned at the left; foundations: two completed runs and six places.
            canvas.DrawImage(stock, SKRect.Create(left, top, CardW, CardH), PreviewCards.Sampling);
            // The last pile ends 140 pixels from the left edge, clear of the foundations that
            // begin two pitches (216 pixels) in.
            for (var i = 0; i < 5; i++)
            {
                var r = SKRect.Create(left + i * 10, top, CardW, CardH);
                Card(r, () => cards.DrawBack(canvas, r));
            }
            for (var f = 0; f < 8; f++)
            {
                // Skipping two slots puts the eight foundations above the last eight columns.
                var r = SKRect.Create(left + (f + 2) * Pitch, top, CardW, CardH);
                // A completed run shows its king: spades first, then hearts.
                if (f < 2)
                    Card(r, () => cards.DrawFront(canvas, 13, f == 0 ? 2 : 0, r));
                else
                    canvas.DrawImage(foundation, r, PreviewCards.Sampling);
            }

            var rowTop = top + CardH + 30;
            SKRect? hinted = null;
            for (var c = 0; c < Columns.Length; c++)
            {
                var x = left + c * Pitch;
                var (closed, open) = Columns[c];
                canvas.DrawImage(empty, SKRect.Create(x, rowTop, CardW, CardH), PreviewCards.Sampling);
                var y = rowTop;
                // y carries on into the open cards, so the first of them lies one closed step
                // below the last back.
                for (var i = 0; i < closed; i++, y += ClosedStep)
                {
                    var r = SKRect.Create(x, y, CardW, CardH);
                    Card(r, () => cards.DrawBack(canvas, r));
                }
                foreach (var (rank, suit) in open)
                {
                    var r = SKRect.Create(x, y, CardW, CardH);
                    Card(r, () => cards.DrawFront(canvas, rank, suit, r));
                    // Only the place is remembered here, since the next card in the column would
                    // cover a glow drawn now. If the six leaves column 8 of Columns, hinted stays
                    // null and no glow is drawn.
                    if (c == 8 && rank == 6)
                        hinted = r;
                    // Thirteen open cards spread over 12 * 34 = 408 pixels instead of 600.
                    y += open.Length > 8 ? ShortOpenStep : OpenStep;
                }
            }
            // The glow picture has the same margin as the shadow, hence the same inflation by 8.
            if (hinted is { } h)
                canvas.DrawImage(glow, SKRect.Inflate(h, 8, 8), PreviewCards.Sampling);
            canvas.DrawImage(wand, SKRect.Create(left + 6 * Pitch + 40, rowTop - 10, 96, 96), PreviewCards.Sampling);

            var fxTop = height - (landscape ? 190f : 300f);
            var x0 = landscape ? 60f : 40f;
            foreach (var (name, size) in new[] { ("Eff_Coin", 64f), ("Eff_Star", 64f), ("Eff_Live", 64f), ("Eff_Sparkle", 48f), ("Eff_GameWin", 150f) })
            {
                using var fx = Load(resources, $"Image/Effect/{name}.png");
                // Centres each sprite in a band 150 high; one of 64 sits 43 below its top.
                canvas.DrawImage(fx, SKRect.Create(x0, fxTop + (150 - size) / 2, size, size), PreviewCards.Sampling);
                x0 += size + 30;
            }
            foreach (var name in new[] { "coin", "magic", "shuffle", "noad" })
            {
                using var icon = Load(resources, $"Image/Item/{name}.png");
                canvas.DrawImage(icon, SKRect.Create(x0, fxTop + 30, 90, 90), PreviewCards.Sampling);
                x0 += 110;
            }
        });
    }

    private static SKImage Load(string resources, string relative) =>
        SKImage.FromEncodedData(Path.Combine(resources, relative))
        ?? throw new FileNotFoundException($"Preview needs {relative}, which was not written.");
}
