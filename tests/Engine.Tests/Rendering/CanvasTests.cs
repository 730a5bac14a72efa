/*
 * Checks how a canvas sizes itself to the window: it picks a reference resolution by orientation,
 * scales it to fit, and extends the looser axis so that no edge is left uncovered. Resizing the
 * host window drives the change events and moves anchored children. A canvas on an object without
 * a RectTransform must report an error and draw nothing.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Tests.Scene.RectTransformTests;

namespace Engine.Tests.Rendering;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width and height over the reference, 1080 x 1920 in portrait and
    /// 1920 x 1080 in landscape. For 800 x 1000, min(0.741, 0.521) = 0.521, so the canvas is 800 /
    /// 0.5208 = 1536 wide and 1920 high. A square window counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ScreenOrientation.Portrait, 1080, 1920, 0.5f)]
    [InlineData(800, 1000, ScreenOrientation.Portrait, 1536, 1920, 0.5208333f)]
    [InlineData(1920, 1080, ScreenOrientation.Landscape, 1920, 1080, 1f)]
    [InlineData(3000, 1000, ScreenOrientation.Landscape, 3240, 1080, 0.9259259f)]
    [InlineData(1080, 1080, ScreenOrientation.Landscape, 1920, 1920, 0.5625f)]
    [InlineData(800, 600, ScreenOrientation.Landscape, 1920, 1440, 0.4166667f)]
    public void The_reference_resolution_fits_the_window_and_the_canvas_grows_to_cover_it(
        int width, int height, ScreenOrientation orientation, float canvasW, float canvasH, float scale)
    {
        using var t = new TestWorld(o => (o.Width, o.Height) = (width, height));
        var canvas = Canvas.Create();

        Assert.Equal(orientation, canvas.Orientation);
        Assert.Equal(canvasW, canvas.Size.X, 2);
        Assert.Equal(canvasH, canvas.Size.Y, 2);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertNear(Vector2.Zero, canvas.Fit.Offset);
        AssertRect(new Rect(0, 0, canvas.Size.X, canvas.Size.Y), canvas.RectTransform!.WorldRect);

        // Window pixels (top-left origin, y down) and canvas units (bottom-left origin, y up); the
        // canvas reaches every edge of the window.
        AssertNear(new Vector2(0, canvas.Size.Y), canvas.ScreenToCanvas(Vector2.Zero));
        AssertNear(new Vector2(canvas.Size.X, 0), canvas.ScreenToCanvas(new Vector2(width, height)));
        // Canvas y runs upwards, so the 50 units are scaled and then taken from the window's
        // height.
        AssertNear(new Vector2(100 * scale, height - 50 * scale), canvas.CanvasToScreen(new Vector2(100, 50)));
    }

    [Fact]
    public void Turning_the_window_switches_the_reference_and_tells_the_game_once()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var topRight = GameObject.CreateUI("topRight", canvas.Transform).RectTransform!;
        // Anchors and pivot at the top-right corner keep the box against it, so its rectangle
        // reveals the canvas size.
        topRight.AnchorMin = topRight.AnchorMax = topRight.Pivot = Vector2.One;
        topRight.SizeDelta = new Vector2(100, 100);
        var resized = 0;
        var turned = new List<ScreenOrientation>();
        canvas.Resized += _ => resized++;
        canvas.OrientationChanged += c => turned.Add(c.Orientation);

        t.Host.Resize(1600, 900);
        Assert.Equal([ScreenOrientation.Landscape], turned);
        // 1600 x 900 gives a canvas of 1920 x 1080, and the 100-unit box starts at 1820, 980.
        AssertRect(new Rect(1820, 980, 100, 100), topRight.WorldRect);

        t.Host.Resize(1920, 1080);
        t.Host.Resize(0, 0); // minimised: the last size stays
        // Two real resizes count, even though the second leaves the canvas at 1920 x 1080 units;
        // the 0 x 0 one raises nothing.
        Assert.Equal(2, resized);
        Assert.Single(turned);
        Assert.Equal(1f, canvas.ScaleFactor);

        t.Host.Resize(500, 1000);
        Assert.Equal([ScreenOrientation.Landscape, ScreenOrientation.Portrait], turned);
        // The scale is min(500 / 1080, 1000 / 1920) = 0.463, so the canvas is 1080 x 2160 and the
        // box starts at 980, 2060.
        AssertRect(new Rect(980, 2060, 100, 100), topRight.WorldRect);
    }

    [Fact]
    public void A_canvas_without_a_rect_transform_is_refused_with_an_error()
    {
        using var t = new TestWorld();
        var go = new GameObject("plain");
        go.AddComponent<Canvas>();
        t.Host.Step();

        Assert.Contains(t.Errors, e => e.Contains("Canvas on plain needs a RectTransform", StringComparison.Ordinal));
        Assert.Equal(0, t.Host.Renderer.PicturesDrawn);
    }
}
