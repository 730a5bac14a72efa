/*
 * Turns bitmaps written as strings of 0 and 1 into the sprites of a CardFace. Build asks for
 * thirteen ranks, four suit marks and twelve court pictures; Text and Mark turn the strings into a
 * grid of cells, and Paint enlarges that grid into an RGBA texture. Nothing is cached, so each
 * Build creates 29 textures again.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.View;

/// <summary>
/// The card face drawn in code from small pixel glyphs: what the table shows while a theme's
/// atlas is missing, so that every card can still be read.
/// </summary>
public static class PlainCardFace
{
    /// <summary>
    /// Side, in texture pixels, of the square painted for one glyph cell.
    /// </summary>
    private const int Pixel = 8;

    // 3 x 5 glyphs, rows top to bottom.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["010", "101", "111", "101", "101"],
        ['2'] = ["110", "001", "010", "100", "111"],
        ['3'] = ["110", "001", "010", "001", "110"],
        ['4'] = ["101", "101", "111", "001", "001"],
        ['5'] = ["111", "100", "110", "001", "110"],
        ['6'] = ["011", "100", "110", "101", "010"],
        ['7'] = ["111", "001", "010", "010", "010"],
        ['8'] = ["010", "101", "010", "101", "010"],
        ['9'] = ["010", "101", "011", "001", "110"],
        ['1'] = ["010", "110", "010", "010", "111"],
        ['0'] = ["010", "101", "101", "101", "010"],
        ['J'] = ["001", "001", "001", "101", "010"],
        ['Q'] = ["010", "101", "101", "110", "011"],
        ['K'] = ["101", "110", "100", "110", "101"],
    };

    // 7 x 7 suit marks: hearts, diamonds, spades, clubs.
    private static readonly string[][] SuitGlyphs =
    [
        ["0110110", "1111111", "1111111", "1111111", "0111110", "0011100", "0001000"],
        ["0001000", "0011100", "0111110", "1111111", "0111110", "0011100", "0001000"],
        ["0001000", "0011100", "0111110", "1111111", "1111111", "0001000", "0011100"],
        ["0011100", "0011100", "1101011", "1111111", "1101011", "0001000", "0011100"],
    ];

    /// <summary>
    /// Indexed by rank - 1. Each character used here needs an entry in Glyphs, or the lookup in
    /// Text throws.
    /// </summary>
    private static readonly string[] RankText = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>Builds the face's textures; call once per world and keep the result.</summary>
    public static CardFace Build(World world)
    {
        var white = Color.White;
        var nums = RankText.Select((t, i) => Text(world, "PlainRank_" + t, t, white)).ToArray();
        var suits = Enumerable.Range(0, 4).Select(s => Mark(world, s)).ToArray();
        var jqks = new Sprite?[12];
        for (int rank = 11; rank <= 13; rank++)
        {
            for (int suit = 0; suit < 4; suit++)
            {
                var colour = suit < 2 ? CardFace.DefaultRed : CardFace.DefaultBlack;
                // Four suits per rank, jacks first: the queen (12) of suit 2 lands at (12 - 11) *
                // 4 + 2 = 6.
                jqks[((rank - 11) * 4) + suit] = Text(world, "PlainCourt_" + RankText[rank - 1] + suit, RankText[rank - 1], colour);
            }
        }

        return CardFace.Make(null, nums, suits, jqks);
    }

    private static Sprite Text(World world, string name, string text, Color colour)
    {
        // Each character takes three columns plus an empty one, less the gap after the last: "A"
        // is 3 wide, "10" is 7.
        int w = (text.Length * 4) - 1;
        var rows = new bool[5, w];
        for (int c = 0; c < text.Length; c++)
        {
            var glyph = Glyphs[text[c]];
            for (int y = 0; y < 5; y++)
            {
                for (int x = 0; x < 3; x++)
                {
                    rows[y, (c * 4) + x] = glyph[y][x] == '1';
                }
            }
        }

        return Paint(world, name, rows, colour);
    }

    private static Sprite Mark(World world, int suit)
    {
        var glyph = SuitGlyphs[suit];
        var rows = new bool[7, 7];
        for (int y = 0; y < 7; y++)
        {
            for (int x = 0; x < 7; x++)
            {
                rows[y, x] = glyph[y][x] == '1';
            }
        }

        // Suits 0 and 1 are red and the others black, the same split as for the court pictures in
        // Build.
        return Paint(world, "PlainSuit_" + suit, rows, suit < 2 ? CardFace.DefaultRed : CardFace.DefaultBlack);
    }

    private static Sprite Paint(World world, string name, bool[,] cells, Color colour)
    {
        int h = cells.GetLength(0);
        int w = cells.GetLength(1);
        // The extra 2 leaves a border one pixel wide on every side, so a 3 x 5 glyph gives a 26 x
        // 42 texture.
        int pw = (w * Pixel) + 2;
        int ph = (h * Pixel) + 2;
        var rgba = new byte[pw * ph * 4];
        var (r, g, b, a) = colour.ToBytes();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (!cells[y, x])
                {
                    // A new array is all zeros, so skipped cells and the border stay fully
                    // transparent.
                    continue;
                }

                for (int dy = 0; dy < Pixel; dy++)
                {
                    for (int dx = 0; dx < Pixel; dx++)
                    {
                        // Byte offset of the pixel: row times width plus column, four bytes each,
                        // with + 1 on both axes to step over the border. In a texture 26 wide the
                        // first painted pixel is (1 * 26 + 1) * 4 = 108.
                        int i = ((((y * Pixel) + dy + 1) * pw) + (x * Pixel) + dx + 1) * 4;
                        rgba[i] = r;
                        rgba[i + 1] = g;
                        rgba[i + 2] = b;
                        rgba[i + 3] = a;
                    }
                }
            }
        }

        return Sprite.Whole(world.Sprites.CreateTexture(name, pw, ph, rgba), name);
    }
}
