namespace Spider.Tools.Bench;

/// <summary>
/// Finds a card to take in a window's pixels, whatever program drew them. A card's face is near
/// white; a card's edge or a stock card's outline is white only in thin lines, a window's status
/// bar as wide as the window: the lowest stretch of white about a card wide, with white above it
/// too, is the foot of the longest column's top card.
/// </summary>
public static class CardFace
{
    /// <summary>A point inside the lowest card face (pixels 0xRRGGBB, row by row), or null when none is seen.</summary>
    public static (int X, int Y)? Lowest(uint[] pixels, int width, int height)
    {
        bool White(int col, int row) => row >= 0 && pixels[(row * width) + col] is var p &&
            (p >> 16) >= 0xE0 && ((p >> 8) & 0xFF) >= 0xE0 && (p & 0xFF) >= 0xE0;
        var up = height / 60;
        for (var row = height - 1; row >= 0; row--)
        {
            var run = 0;
            for (var col = 0; col <= width; col++)
            {
                if (col < width && White(col, row))
                {
                    run++;
                    continue;
                }

                var mid = col - (run / 2);
                if (run >= width / 25 && run <= width / 5 && White(mid, row - up) && White(mid, row - (2 * up)))
                {
                    return (mid, row - up);
                }

                run = 0;
            }
        }

        return null;
    }
}
