/*
 * Checks how VisibleParts.Find cuts a rectangle into the pieces that a list of covers leaves
 * showing. The local Find helper supplies fresh lists and counts covers from index 0. Exact cases
 * fix the pieces and their areas, and a random test recounts pixel by pixel. Rectangles are half
 * open: X1 and Y1 lie just outside.
 */
using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class VisiblePartsTests
{
    private static List<PixelRect> Find(PixelRect r, params PixelRect[] covers)
    {
        var pieces = new List<PixelRect>();
        VisibleParts.Find(r, covers, 0, pieces, new List<PixelRect>());
        return pieces;
    }

    /// <summary>
    /// The cover reaches down to 70, past the card's bottom at 56, so no strip is left below. The
    /// pieces hold 320 + 96 + 96 = 512 pixels, which is 2240 less the 1728 covered.
    /// </summary>
    [Fact]
    public void A_card_under_the_next_one_in_a_column_shows_its_top_strip_and_the_rim_beside()
    {
        var card = new PixelRect(0, 0, 40, 56);
        var above = new PixelRect(2, 8, 38, 70);
        var pieces = Find(card, above);
        Assert.Equal([new PixelRect(0, 0, 40, 8), new PixelRect(0, 8, 2, 56), new PixelRect(38, 8, 40, 56)], pieces);
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 0)]     // covered whole
    [InlineData(20, 20, 30, 30, 1)]   // not touched
    [InlineData(0, 0, 10, 5, 1)]      // a band across
    [InlineData(3, 3, 6, 6, 4)]       // a hole
    public void One_cover_leaves_exactly_what_it_does_not_cover(int x0, int y0, int x1, int y1, int count)
    {
        var r = new PixelRect(0, 0, 10, 10);
        var c = new PixelRect(x0, y0, x1, y1);
        var pieces = Find(r, c);
        Assert.Equal(count, pieces.Count);
        // For the hole the areas are 100 - 9 = 91, split into four pieces around it.
        Assert.Equal(r.Area - r.Intersect(c).Area, pieces.Sum(p => p.Area));
        Assert.All(pieces, p => Assert.True(p.Intersect(c).IsEmpty));
    }

    [Fact]
    public void Covers_before_the_first_counted_are_not_cut_out()
    {
        var pieces = new List<PixelRect>();
        // The only cover has index 0 and counting starts at 1, so the rectangle comes back whole.
        VisibleParts.Find(new PixelRect(0, 0, 10, 10), [new PixelRect(0, 0, 10, 10)], 1, pieces, new List<PixelRect>());
        Assert.Equal([new PixelRect(0, 0, 10, 10)], pieces);
    }

    [Fact]
    public void Many_covers_never_lose_a_pixel_that_shows_nor_draw_one_twice()
    {
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var r = new PixelRect(random.Next(0, 5), random.Next(0, 5), random.Next(10, 24), random.Next(10, 24));
            var covers = Enumerable.Range(0, random.Next(1, 8)).Select(_ =>
            {
                int x = random.Next(-2, 22), y = random.Next(-2, 22);
                // Widths and heights may be 0, so empty covers are tried as well.
                return new PixelRect(x, y, x + random.Next(0, 12), y + random.Next(0, 12));
            }).ToArray();
            var pieces = Find(r, covers);
            for (var y = -3; y < 27; y++)
            {
                for (var x = -3; x < 27; x++)
                {
                    var inR = x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1;
                    var covered = covers.Any(c => x >= c.X0 && x < c.X1 && y >= c.Y0 && y < c.Y1);
                    var drawn = pieces.Count(p => x >= p.X0 && x < p.X1 && y >= p.Y0 && y < p.Y1);
                    Assert.True(drawn <= 1, $"round {round}: ({x}, {y}) drawn {drawn} times");
                    // Outside r nothing may be drawn, and a showing pixel must be drawn once. A
                    // covered pixel may still be drawn, so leftover overdraw passes.
                    Assert.True(!inR ? drawn == 0 : covered || drawn == 1, $"round {round}: ({x}, {y}) in {inR}, covered {covered}, drawn {drawn}");
                }
            }
        }
    }
}
