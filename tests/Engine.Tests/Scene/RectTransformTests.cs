/*
 * Checks how anchors, pivot, position and size place a UI rectangle, and how it behaves under
 * parent resizing, rotation, scaling and reparenting. Each test makes a canvas in a headless
 * world, builds rectangles under it and compares their world rectangles or hit tests with numbers
 * worked out by hand. The two assert helpers at the end compare within a small tolerance, since
 * the layout is float arithmetic.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Scene;

public class RectTransformTests
{
    // Parent: a portrait canvas, 1080 x 1920, origin at its bottom-left, y upward.
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 200f, 490f, 860f, 100f, 200f)]
    [InlineData("bottom-left corner", 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData("top-right corner", 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 100f, 50f)]
    [InlineData("stretched with margins", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 20f, 50f, 1040f, 1820f)]
    [InlineData("top bar", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 150f, 0f, 1770f, 1080f, 150f)]
    [InlineData("pivot at its top-left", 0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 100f, 540f, 860f, 100f, 100f)]
    [InlineData("stretched, off-centre pivot, moved", 0f, 0f, 1f, 0f, 0.25f, 0f, 30f, 40f, -100f, 60f, 55f, 40f, 980f, 60f)]
    public void Anchors_pivot_and_size_place_the_rectangle(string _, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var rt = GameObject.CreateUI("child", canvas.Transform).RectTransform!;
        // Size is the anchor span plus SizeDelta; the pivot lies at its own fraction of the anchor
        // span, moved by AnchoredPosition. In the last case the width is 1080 - 100 = 980 and the
        // pivot is at x = 0.25 * 1080 + 30 = 300, so the left edge is 300 - 0.25 * 980 = 55.
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), rt.WorldRect);
        // The pivot sits at the world position.
        AssertNear(new Vector2(x + w * pivotX, y + h * pivotY), rt.Position);
    }

    [Fact]
    public void Offsets_are_margins_from_the_anchors_and_survive_a_parent_resize()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var panel = GameObject.CreateUI("panel", canvas.Transform).RectTransform!;
        panel.Stretch();
        // OffsetMin is measured from the lower-left anchor and OffsetMax from the upper-right one,
        // so a margin on the right or top is negative: the width is 1080 - 10 - 30 = 1040 and the
        // height 1920 - 20 - 40 = 1860.
        panel.OffsetMin = new Vector2(10, 20);
        panel.OffsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 20, 1040, 1860), panel.WorldRect);

        var corner = GameObject.CreateUI("corner", panel).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);

        t.Host.Resize(1920, 1080);
        AssertRect(new Rect(10, 20, 1880, 1020), panel.WorldRect);
        // The box hangs from the panel's top-right corner, now at (10 + 1880, 20 + 1020) = (1890,
        // 1040); less its size of 50 that gives (1840, 990).
        AssertRect(new Rect(1840, 990, 50, 50), corner.WorldRect);
        Assert.Equal(new Vector2(10, 20), panel.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), panel.OffsetMax);
    }

    [Fact]
    public void Hit_test_follows_rotation_and_scale()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var rt = GameObject.CreateUI("bar", canvas.Transform).RectTransform!;
        rt.SizeDelta = new Vector2(200, 100);
        // The bar is anchored at the middle of the 1080 x 1920 canvas by default. It reaches 100
        // to each side and 50 up and down, so 90 across is inside and 60 up is outside.
        var centre = new Vector2(540, 960);

        Assert.True(rt.Contains(centre + new Vector2(90, 0)));
        Assert.False(rt.Contains(centre + new Vector2(0, 60)));

        // A quarter turn swaps the reach to 50 across and 100 up, and the world rectangle becomes
        // the upright box around the turned bar.
        rt.LocalRotation = 90f;
        Assert.False(rt.Contains(centre + new Vector2(90, 0)));
        Assert.True(rt.Contains(centre + new Vector2(0, 90)));
        AssertRect(new Rect(490, 860, 100, 200), rt.WorldRect);

        // Half scale on the turned bar leaves a reach of 25 across and 50 up, so 60 misses and 40
        // hits.
        rt.LocalScale = new Vector2(0.5f, 0.5f);
        Assert.False(rt.Contains(centre + new Vector2(0, 60)));
        Assert.True(rt.Contains(centre + new Vector2(0, 40)));

        // A zero scale cannot be inverted to bring the point into local space; the answer must be
        // false even at the centre.
        rt.LocalScale = Vector2.Zero;
        Assert.False(rt.Contains(centre));
    }

    [Fact]
    public void World_position_and_reparenting_keep_the_rectangle_where_it_is()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var left = Ui.Box(canvas.Transform, "left", 100, 100, 300, 300).RectTransform!;
        var right = Ui.Box(canvas.Transform, "right", 600, 900, 200, 200).RectTransform!;
        right.LocalScale = new Vector2(2, 2);
        var card = GameObject.CreateUI("card", left).RectTransform!;
        card.SizeDelta = new Vector2(40, 60);

        card.Position = new Vector2(150, 180);
        AssertNear(new Vector2(150, 180), card.Position);
        AssertNear(new Vector2(-100, -70), card.AnchoredPosition); // from the centre of left (250, 250)

        // The new parent is scaled by 2, so the card's own scale must become 0.5 to keep its world
        // size. It still spans 40 x 60 around (150, 180), which puts its corner at (130, 150).
        card.SetParent(right, keepWorld: true);
        AssertRect(new Rect(130, 150, 40, 60), card.WorldRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), card.LocalScale);

        // LocalPosition is measured from the parent's pivot, the anchored position from the anchor.
        right.Pivot = new Vector2(0.5f, 0.5f);
        // The card is anchored at its parent's centre, so with the parent's pivot there too both
        // values start from the same point.
        AssertNear(card.AnchoredPosition, card.LocalPosition);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    /// <summary>
    /// The tolerance bounds the straight-line distance, not each axis by itself.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
