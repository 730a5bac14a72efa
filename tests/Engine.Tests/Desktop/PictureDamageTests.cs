/*
 * Checks which screen rectangles PictureDamage.Find reports when one list of quads is drawn
 * instead of another. The tests build a before and an after picture, mostly by editing a fresh
 * Table(), and pass both through Damage, which calls Find with the fixed Window. Hand-worked cases
 * pin the exact rectangles, their merging and their clipping; the last test compares random
 * pictures pixel by pixel. List order is drawing order, so a changed order counts as a change too.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class PictureDamageTests
{
    private static readonly PixelRect Window = new(0, 0, 540, 960);

    /// <summary>
    /// Corners go top left, bottom left, bottom right, top right. Texture and colour have defaults,
    /// so a test names just the part it changes.
    /// </summary>
    private static ScreenQuad Quad(float x, float y, float w, float h, uint texture = 1, uint rgba = 0xFFFFFFFF, PixelRect? clip = null) =>
        new(texture, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), 0, 0, 1, 1, rgba, clip);

    /// <summary>
    /// Builds a new list at every call, so a test can edit its after picture without touching the
    /// before one. Tests address the quads by index: 0 is the full-window background, 4 the small
    /// one with texture 5, 5 the lone one at the bottom.
    /// </summary>
    private static List<ScreenQuad> Table() =>
    [
        Quad(0, 0, 540, 960, texture: 9),
        Quad(10, 100, 80, 110),
        Quad(100, 100, 80, 110),
        Quad(200, 100, 80, 110),
        Quad(230, 20, 60, 30, texture: 5),
        Quad(10, 800, 80, 110),
    ];

    private static List<PixelRect> Damage(List<ScreenQuad> before, List<ScreenQuad> after)
    {
        var damage = new List<PixelRect>();
        PictureDamage.Find(before, after, Window, damage);
        return damage;
    }

    [Fact]
    public void The_same_picture_has_no_damage() => Assert.Empty(Damage(Table(), Table()));

    /// <summary>
    /// The quad spans 230 to 290 by 20 to 50; one pixel more on every side gives 229, 19, 291, 51.
    /// Its place is the same before and after, so one rectangle is enough.
    /// </summary>
    [Fact]
    public void A_changed_quad_damages_only_where_it_was_and_is_with_a_pixel_for_filtering()
    {
        var after = Table();
        after[4] = Quad(230, 20, 60, 30, texture: 5, rgba: 0xFF0000FF);
        Assert.Equal([new PixelRect(229, 19, 291, 51)], Damage(Table(), after));
    }

    [Fact]
    public void A_moved_quad_damages_its_old_and_new_place_apart_when_they_are_far()
    {
        var after = Table();
        after[5] = Quad(400, 800, 80, 110);
        var damage = Damage(Table(), after);
        Assert.Equal(2, damage.Count);
        Assert.Contains(new PixelRect(9, 799, 91, 911), damage);
        Assert.Contains(new PixelRect(399, 799, 481, 911), damage);
    }

    /// <summary>
    /// The two quads cover x 10 to 92 and 100 to 182 over both pictures. Only a narrow gap lies
    /// between them, so one rectangle from 9 to 183 is expected.
    /// </summary>
    [Fact]
    public void Near_changes_merge_into_one_rectangle()
    {
        var after = Table();
        after[1] = Quad(12, 100, 80, 110);
        after[2] = Quad(102, 100, 80, 110);
        Assert.Equal([new PixelRect(9, 99, 183, 211)], Damage(Table(), after));
    }

    /// <summary>
    /// Inserting at 3 shifts the later quads by one index. They must still be matched with their
    /// old selves, or the unchanged ones would be reported as damage.
    /// </summary>
    [Fact]
    public void An_added_quad_damages_its_own_place()
    {
        var after = Table();
        after.Insert(3, Quad(300, 400, 50, 50));
        Assert.Equal([new PixelRect(299, 399, 351, 451)], Damage(Table(), after));
    }

    [Fact]
    public void A_removed_quad_damages_where_it_was()
    {
        var after = Table();
        after.RemoveAt(5);
        Assert.Equal([new PixelRect(9, 799, 91, 911)], Damage(Table(), after));
    }

    /// <summary>
    /// The quad reaches down to 90 but its clip ends at 60. The extra pixel is cut by the clip as
    /// well: the bottom stays 60, while the other three sides grow by one.
    /// </summary>
    [Fact]
    public void A_clipped_quad_damages_no_more_than_its_clip()
    {
        var clip = new PixelRect(0, 0, 540, 60);
        List<ScreenQuad> before = [Quad(100, 40, 50, 50, clip: clip)];
        List<ScreenQuad> after = [Quad(100, 40, 50, 50, rgba: 0xFF00FF00, clip: clip)];
        Assert.Equal([new PixelRect(99, 39, 151, 60)], Damage(before, after));
    }

    /// <summary>
    /// The background's texture changes, so its grown bounds pass the window's edges; the result
    /// must be cut back to exactly Window.
    /// </summary>
    [Fact]
    public void Damage_over_most_of_the_window_is_the_whole_window()
    {
        var after = Table();
        after[0] = Quad(0, 0, 540, 960, texture: 10);
        Assert.Equal([Window], Damage(Table(), after));
    }

    [Fact]
    public void Many_scattered_changes_are_merged_down_to_a_few_rectangles_that_cover_them_all()
    {
        var before = new List<ScreenQuad>();
        var after = new List<ScreenQuad>();
        for (var i = 0; i < 30; i++)
        {
            // Lays 30 tiny quads in five columns and six rows, 100 pixels apart.
            before.Add(Quad(10 + (i % 5) * 100, 10 + (i / 5) * 100, 4, 4));
            after.Add(Quad(10 + (i % 5) * 100, 10 + (i / 5) * 100, 4, 4, rgba: 0xFF000000));
        }

        var damage = Damage(before, after);
        Assert.InRange(damage.Count, 1, PictureDamage.MaxRects);
        // A quad must lie whole inside a single rectangle; being covered by several together would
        // not pass.
        Assert.All(after, q => Assert.Contains(damage, r => r.Intersect(q.Bounds) == q.Bounds));
    }

    [Fact]
    public void Rectangles_whose_union_would_mostly_be_empty_stay_apart()
    {
        // Two thin changes crossing at a corner: their union would be a big empty square.
        List<ScreenQuad> before = [Quad(100, 100, 200, 4), Quad(100, 100, 4, 200)];
        List<ScreenQuad> after = [Quad(100, 100, 200, 4, rgba: 0xFF000000), Quad(100, 100, 4, 200, rgba: 0xFF000000)];
        Assert.Equal(2, Damage(before, after).Count);
    }

    [Fact]
    public void A_card_landing_in_a_column_damages_where_it_flew_and_where_it_lands_not_the_quads_it_passes()
    {
        // Flying, it is drawn last; landed, among the column's cards: the rest keep their order.
        var before = Table();
        before.Add(Quad(300, 500, 80, 110));
        var after = Table();
        // The quads from index 2 on move up by one but keep their order among themselves, so only
        // the flying place and the landing place may be damaged.
        after.Insert(2, Quad(12, 130, 80, 110));
        var damage = Damage(before, after);
        Assert.Equal(2, damage.Count);
        Assert.Contains(new PixelRect(299, 499, 381, 611), damage);
        Assert.Contains(new PixelRect(11, 129, 93, 241), damage);
    }

    public static TheoryData<string> Edits() => ["reorder", "move", "insert", "remove", "recolour-many", "shuffle"];

    // Wherever the quads covering a pixel differ, in which or in their order, the damage covers it.
    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_pixel_whose_covering_quads_changed_is_damaged(string edit)
    {
        // The seed comes from the edit's name, so a failing case repeats with the same quads and
        // edits.
        var random = new Random(edit.Length * 7919);
        var before = new List<ScreenQuad>();
        for (var i = 0; i < 400; i++)
        {
            before.Add(Quad(random.Next(0, 500), random.Next(0, 920), random.Next(4, 90), random.Next(4, 120), texture: (uint)random.Next(1, 4)));
        }

        var after = new List<ScreenQuad>(before);
        // Six edits leave nearly all quads matched; 300 on 400 quads leave few in common, which
        // exercises heavy change.
        for (var e = 0; e < (edit is "recolour-many" or "shuffle" ? 300 : 6); e++)
        {
            var at = random.Next(after.Count);
            switch (edit)
            {
                case "reorder" or "shuffle":
                    var q = after[at];
                    after.RemoveAt(at);
                    after.Insert(random.Next(after.Count + 1), q);
                    break;
                case "move":
                    // Only the top left corner shifts, so the quad becomes skewed and its bounds
                    // may change. The with expression makes a new value, leaving the one in before
                    // as it was.
                    after[at] = after[at] with { TopLeft = after[at].TopLeft + new Vector2(7, 3) };
                    break;
                case "insert":
                    after.Insert(at, Quad(random.Next(0, 500), random.Next(0, 920), 30, 40));
                    break;
                case "remove":
                    after.RemoveAt(at);
                    break;
                case "recolour-many":
                    after[at] = after[at] with { Rgba = (uint)random.Next() };
                    break;
            }
        }

        var damage = Damage(before, after);
        // Takes the bounds once here, since the loops below go through all the quads for thousands
        // of pixels.
        var wasAt = before.Select(q => (q, q.Bounds)).ToArray();
        var nowAt = after.Select(q => (q, q.Bounds)).ToArray();
        // Samples every fifth pixel both ways to keep the run short, so a fault confined to the
        // pixels between would go unseen.
        for (var y = 0; y < Window.Y1; y += 5)
        {
            for (var x = 0; x < Window.X1; x += 5)
            {
                var px = new PixelRect(x, y, x + 1, y + 1);
                var was = wasAt.Where(q => q.Bounds.Touches(px)).Select(q => q.q);
                var now = nowAt.Where(q => q.Bounds.Touches(px)).Select(q => q.q);
                // Compares the covering quads by value and in drawing order: the same quads
                // stacked differently count as a change. Damage where nothing changed is not
                // checked here.
                if (!was.SequenceEqual(now))
                {
                    Assert.Contains(damage, r => r.Touches(px));
                }
            }
        }
    }
}
