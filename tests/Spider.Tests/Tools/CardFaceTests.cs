using Spider.Tools.Bench;

namespace Spider.Tests.Tools;

public class CardFaceTests
{
    private const int Width = 200;
    private const int Height = 300;
    private const uint Felt = 0x1E6B3A;
    private const uint White = 0xFFFFFF;

    public static TheoryData<string, (int X, int Y)?> Tables => new()
    {
        // Two columns, the right one longer: its top card's foot is the lowest face.
        { "cards", (150, 174) },
        // A light status bar across the window's foot is no card.
        { "cards+bar", (150, 174) },
        // A stock card in the corner: white only in its outline.
        { "cards+stock", (150, 174) },
        { "felt", null },
        { "bar+stock", null },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_lowest_card_face_is_found_past_bars_and_outlines(string table, (int X, int Y)? expected)
    {
        var pixels = Enumerable.Repeat(Felt, Width * Height).ToArray();
        void Fill(int x0, int y0, int x1, int y1, uint colour)
        {
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    pixels[(y * Width) + x] = colour;
                }
            }
        }

        if (table.Contains("cards", StringComparison.Ordinal))
        {
            Fill(20, 40, 60, 120, White);
            Fill(130, 40, 170, 180, White);
        }

        if (table.Contains("bar", StringComparison.Ordinal))
        {
            Fill(0, 285, Width, Height, 0xF6F5F4);
        }

        if (table.Contains("stock", StringComparison.Ordinal))
        {
            Fill(150, 230, 190, 280, White);
            Fill(152, 232, 188, 278, 0xC0392B);
        }

        Assert.Equal(expected, CardFace.Lowest(pixels, Width, Height));
    }
}
