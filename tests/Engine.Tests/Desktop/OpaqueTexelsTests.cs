/*
 * Tests OpaqueTexels, which gives the rectangle of screen pixels that a drawn quad surely hides.
 * Textures are registered by id through Set or SetOpaque, then Cover is asked about a quad using
 * that id. A cover that is too large would hide things that should show through, so the main test
 * recomputes the sampling of each covered pixel; the others check that covers are not needlessly
 * small and are empty where nothing is hidden.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class OpaqueTexelsTests
{
    /// <summary>
    /// An upright quad with its corners in the order top left, bottom left, bottom right, top
    /// right; by default it shows the whole of texture 1 in opaque white.
    /// </summary>
    private static ScreenQuad Quad(float x, float y, float w, float h, uint texture = 1, uint rgba = 0xFFFFFFFF,
        float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1) =>
        new(texture, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), u0, v0, u1, v1, rgba, null);

    // A card: opaque but for its rounded corners and a soft one-texel rim.
    private static byte[] Card(int w, int h, int radius)
    {
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // How far the texel lies inside a corner's square, zero along the straight parts.
                // With radius 8, texel (2, 2) gives 6 and 6, and 72 > 64 makes it see-through; (3,
                // 3) gives 5 and 5, and 50 keeps it opaque.
                float dx = Math.Max(0, Math.Max(radius - x, x - (w - 1 - radius))), dy = Math.Max(0, Math.Max(radius - y, y - (h - 1 - radius)));
                var rim = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                // Only the alpha byte is written, the fourth of each texel; the colour stays zero.
                rgba[((y * w) + x) * 4 + 3] = (byte)(rim || (dx * dx) + (dy * dy) > radius * radius ? 128 : 255);
            }
        }

        return rgba;
    }

    [Fact]
    public void Every_pixel_of_a_cover_samples_only_opaque_texels_however_the_card_is_scaled_or_placed()
    {
        const int W = 60, H = 84;
        var rgba = Card(W, H, 8);
        var texels = new OpaqueTexels();
        texels.Set(1, W, H, rgba);
        // The fixed seed repeats the same 200 placements on each run, so a round named in a
        // failure can be found again.
        var random = new Random(3);
        for (var round = 0; round < 200; round++)
        {
            var (x, y) = (random.NextSingle() * 50, random.NextSingle() * 50);
            var (w, h) = (20 + (random.NextSingle() * 80), 28 + (random.NextSingle() * 110));
            // Every fifth round runs U from 1 down to 0, which catches a cover worked out for the
            // wrong side.
            var mirrored = round % 5 == 0;
            var quad = mirrored ? Quad(x, y, w, h, u0: 1, u1: 0) : Quad(x, y, w, h);
            var cover = texels.Cover(quad);
            // An empty cover would skip the loops below and pass without checking anything.
            Assert.False(cover.IsEmpty, $"round {round}: a card this size has an opaque middle");
            for (var py = cover.Y0; py < cover.Y1; py++)
            {
                for (var px = cover.X0; px < cover.X1; px++)
                {
                    // The pixel is sampled at its centre, hence the half, and its share of the
                    // width is mapped onto the quad's U range, backwards when mirrored.
                    var u = quad.U0 + ((px + 0.5f - x) / w * (quad.U1 - quad.U0));
                    var v = (py + 0.5f - y) / h;
                    // Bilinear: the texels either side of the sample point, clamped at the edge.
                    var sx = (u * W) - 0.5f;
                    var sy = (v * H) - 0.5f;
                    foreach (var tx in new[] { (int)MathF.Floor(sx), (int)MathF.Floor(sx) + 1 })
                    {
                        foreach (var ty in new[] { (int)MathF.Floor(sy), (int)MathF.Floor(sy) + 1 })
                        {
                            // Texels are stored row by row, so the index is row × width + column,
                            // and the alpha is byte 3 of the four.
                            var t = (Math.Clamp(ty, 0, H - 1) * W) + Math.Clamp(tx, 0, W - 1);
                            Assert.True(rgba[(t * 4) + 3] == 255, $"round {round}: pixel ({px}, {py}) samples texel ({tx}, {ty})");
                        }
                    }
                }
            }
        }
    }

    [Fact]
    public void Most_of_a_card_drawn_at_its_size_is_a_cover()
    {
        var texels = new OpaqueTexels();
        texels.Set(1, 60, 84, Card(60, 84, 8));
        var cover = texels.Cover(Quad(100, 200, 60, 84));
        // Guards against a cover that is correct but uselessly small: at least 2520 of the card's
        // 5040 pixels.
        Assert.InRange(cover.Area, 60 * 84 / 2, 60 * 84);
    }

    [Fact]
    public void A_texture_without_transparency_covers_all_but_a_pixel_each_side()
    {
        var texels = new OpaqueTexels();
        texels.SetOpaque(2, 1, 1);
        // The quad spans 10 to 30 and 20 to 50. One pixel off each side leaves 11 to 29 and 21 to
        // 49, the far edges being exclusive.
        Assert.Equal(new PixelRect(11, 21, 29, 49), texels.Cover(Quad(10, 20, 20, 30, texture: 2)));
    }

    public static TheoryData<string> NoCovers() => new() { "see-through colour", "turned", "unknown texture", "forgotten", "no opaque texel" };

    [Theory]
    [MemberData(nameof(NoCovers))]
    public void What_cannot_hide_what_is_beneath_covers_nothing(string what)
    {
        var texels = new OpaqueTexels();
        texels.SetOpaque(2, 4, 4);
        texels.Set(3, 4, 4, new byte[4 * 4 * 4]);
        // Each case differs from a plain covering quad in one respect: alpha 0xF0 instead of 0xFF,
        // a top edge that is no longer level, an id never registered, or a texture whose alpha is
        // zero throughout.
        var quad = what switch
        {
            "see-through colour" => Quad(0, 0, 20, 20, texture: 2, rgba: 0xF0FFFFFF),
            "turned" => Quad(0, 0, 20, 20, texture: 2) with { TopRight = new Vector2(20, 1) },
            "unknown texture" => Quad(0, 0, 20, 20, texture: 9),
            "no opaque texel" => Quad(0, 0, 20, 20, texture: 3),
            _ => Quad(0, 0, 20, 20, texture: 2),
        };
        if (what == "forgotten")
        {
            // Shows that the quad did cover before, so the empty result below is owed to Forget.
            Assert.False(texels.Cover(quad).IsEmpty);
            texels.Forget(2);
        }

        Assert.True(texels.Cover(quad).IsEmpty);
    }
}
