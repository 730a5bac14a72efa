/*
 * Checks how GameUtil turns a layout template into a small square picture and how it measures the
 * bounds that picture is fitted to. A template is parsed from JSON text, rendered or instantiated
 * in the world of the test's own host, and then judged by pixels, rectangle numbers and what
 * remains in the scene. One host step must follow a render before the scene is searched for
 * leftovers.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Layouts;
using Spider.Core;
using Spider.Tests.Foundation;

namespace Spider.Tests.Core;

public sealed class GameUtilPreviewTests : IDisposable
{
    // 200 x 100: the width fills the picture, rows 16 to 47 hold it. A blue mark sits in its middle.
    private const string Card = """
        { "name": "Card", "active": false, "rect": { "size": [200, 100], "pos": [30, 40] },
          "components": [ { "type": "image", "sprite": "Atlas/UI:cursor_finger", "color": "#FF0000" } ],
          "children": [ { "name": "Mark", "rect": { "size": [20, 20] }, "components": [ { "type": "image", "color": "#0000FF" } ] } ] }
        """;

    // Rectangles only: a 300 x 300 root and a 100 x 100 child turned by 45 degrees, off to the right.
    private const string Frame = """
        { "name": "Frame", "rect": { "size": [300, 300] },
          "children": [ { "name": "Slot", "rect": { "size": [100, 100], "pos": [200, 0], "rotation": 45 } } ] }
        """;

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each has its own
    /// world, error list and root count.
    /// </summary>
    private readonly FoundationHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sprite_template_shows_whole_in_the_middle_and_leaves_nothing_behind()
    {
        var template = Template(Card);
        // Counted before the render, so that a copy or camera left at the root would show up as a
        // difference.
        var roots = host.World.Roots.Count;

        var preview = GameUtil.RenderPreview(template);

        Assert.Equal((64, 64, 16), (preview.Width, preview.Height, preview.BitsPerChannel));
        Assert.False(preview.IsReleased);
        var pixels = host.World.RenderTargets.ReadPixels(preview);
        // The scale is 64 / 200 = 0.32, so the card is 32 rows high and centred on rows 16 to 47.
        // These two points lie just inside opposite corners, and the clear ones below lie one row
        // outside. The mark is 20 x 0.32 = 6.4 pixels wide, enough to cover the middle pixel.
        Assert.Equal(Color.Red, At(pixels, 1, 17));
        Assert.Equal(Color.Red, At(pixels, 62, 46));
        Assert.Equal(Color.Blue, At(pixels, 32, 32));
        Assert.Equal(Color.Clear, At(pixels, 32, 15));
        Assert.Equal(Color.Clear, At(pixels, 32, 48));

        host.Host.Step();
        Assert.Null(host.World.Find("RenderCamera"));
        Assert.Null(host.World.Find("Card"));
        Assert.Equal(roots, host.World.Roots.Count);

        // The template still builds as it did: asleep, where its layout puts it, on the usual layer.
        var again = host.World.Layouts.Instantiate(template, null);
        Assert.False(again.ActiveSelf);
        Assert.Equal(0, again.Layer);
        Assert.Equal(new Vector2(30f, 40f), again.RectTransform!.AnchoredPosition);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_template_of_rectangles_only_gives_an_empty_picture_of_the_right_size()
    {
        var preview = GameUtil.RenderPreview(Template(Frame));

        Assert.Equal((64, 64), (preview.Width, preview.Height));
        Assert.All(host.World.RenderTargets.ReadPixels(preview), p => Assert.Equal(Color.Clear, p));
        host.Host.Step();
        Assert.Null(host.World.Find("RenderCamera"));
        Assert.Null(host.World.Find("Frame"));
    }

    [Theory]
    [InlineData(false, -150f, -150f, 420.71f, 300f)] // every corner, the turned child's reaching out to 200 + 70.71
    [InlineData(true, 150f, -50f, 100f, 100f)]       // only the drawn part
    public void The_bounds_are_the_drawn_parts_or_else_every_rectangle(bool drawnChild, float x, float y, float w, float h)
    {
        // Replace needs the exact text of the layout above: if its spacing changes, nothing is
        // replaced and the drawn case silently measures the plain frame.
        var json = drawnChild
            ? Frame.Replace("\"rotation\": 45 }", "\"rotation\": 0 }, \"components\": [ { \"type\": \"image\" } ]")
            : Frame;
        var copy = host.World.Layouts.Instantiate(Template(json), null);

        var bounds = GameUtil.PreviewBounds(copy);

        // For the plain frame the left edge is the root's -150 and the right edge is 200 + 70.71 =
        // 270.71, hence 420.71 wide; the turned child reaches only 70.71 up and down, so the
        // root's 300 stays the height. The drawn child alone spans 200 - 50 to 200 + 50.
        Assert.Equal(x, bounds.X, 0.01f);
        Assert.Equal(y, bounds.Y, 0.01f);
        Assert.Equal(w, bounds.Width, 0.01f);
        Assert.Equal(h, bounds.Height, 0.01f);
    }

    /// <summary>
    /// Pixels are stored row by row, so (32, 15) is index 15 * 64 + 32 = 992.
    /// </summary>
    private static Color At(Color[] pixels, int x, int y) => pixels[(y * GameUtil.PreviewSize) + x];

    private LayoutNode Template(string json) => host.World.Layouts.Parse(json, "Preview") ?? throw new InvalidOperationException("not a layout");
}
