/*
 * Draws all 52 fronts in a grid, one row per suit index and one column per rank, by having
 * PreviewCards.DrawFront fill each cell.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Preview of one theme's whole deck at full size on a backdrop colour: 13 ranks by 4 suits.</summary>
public static class DeckSheet
{
    public static PixelImage Draw(PreviewCards cards, SKColor table, float scale)
    {
        var cw = cards.Index.CardWidth * scale;
        var ch = cards.Index.CardHeight * scale;
        const float gap = 12;
        // The extra gap closes the far edge: 100 wide cards at scale 1 give 13 * 112 + 12 = 1468
        // pixels. The cast drops any fraction.
        var width = (int)(13 * (cw + gap) + gap);
        var height = (int)(4 * (ch + gap) + gap);
        return SpriteCanvas.Render(width, height, canvas =>
        {
            canvas.Clear(table);
            for (var suit = 0; suit < 4; suit++)
            {
                for (var rank = 1; rank <= 13; rank++)
                {
                    var dest = SKRect.Create(gap + (rank - 1) * (cw + gap), gap + suit * (ch + gap), cw, ch);
                    cards.DrawFront(canvas, rank, suit, dest);
                }
            }
        });
    }
}
