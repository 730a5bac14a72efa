using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Tests.Scene.RectTransformTests;

namespace Engine.Tests.Rendering;

public class CanvasTests
{
    [Theory]
    [InlineData(540, 960, ScreenOrientation.Portrait, 1080, 1920, 0.5f, 0f, 0f)]
    [InlineData(800, 1000, ScreenOrientation.Portrait, 1080, 1920, 0.5208333f, 118.75f, 0f)]
    [InlineData(1920, 1080, ScreenOrientation.Landscape, 1920, 1080, 1f, 0f, 0f)]
    [InlineData(3000, 1000, ScreenOrientation.Landscape, 1920, 1080, 0.9259259f, 611.1111f, 0f)]
    [InlineData(1080, 1080, ScreenOrientation.Landscape, 1920, 1080, 0.5625f, 0f, 236.25f)]
    public void The_reference_resolution_fits_the_window_and_the_rest_is_letterboxed(
        int width, int height, ScreenOrientation orientation, float refW, float refH, float scale, float offX, float offY)
    {
        using var t = new TestWorld(o => (o.Width, o.Height) = (width, height));
        var canvas = Canvas.Create();

        Assert.Equal(orientation, canvas.Orientation);
        Assert.Equal(new Vector2(refW, refH), canvas.Size);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertNear(new Vector2(offX, offY), canvas.Fit.Offset);
        AssertRect(new Rect(0, 0, refW, refH), canvas.RectTransform!.WorldRect);

        // Window pixels (top-left origin, y down) and canvas units (bottom-left origin, y up).
        AssertNear(new Vector2(0, refH), canvas.ScreenToCanvas(new Vector2(offX, offY)));
        AssertNear(new Vector2(refW / 2, refH / 2), canvas.ScreenToCanvas(new Vector2(width / 2f, height / 2f)));
        AssertNear(new Vector2(offX + 100 * scale, height - offY - 50 * scale), canvas.CanvasToScreen(new Vector2(100, 50)));
    }

    [Fact]
    public void Turning_the_window_switches_the_reference_and_tells_the_game_once()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var topRight = GameObject.CreateUI("topRight", canvas.Transform).RectTransform!;
        topRight.AnchorMin = topRight.AnchorMax = topRight.Pivot = Vector2.One;
        topRight.SizeDelta = new Vector2(100, 100);
        var resized = 0;
        var turned = new List<ScreenOrientation>();
        canvas.Resized += _ => resized++;
        canvas.OrientationChanged += c => turned.Add(c.Orientation);

        t.Host.Resize(1600, 900);
        Assert.Equal([ScreenOrientation.Landscape], turned);
        AssertRect(new Rect(1820, 980, 100, 100), topRight.WorldRect);

        t.Host.Resize(1920, 1080);
        t.Host.Resize(0, 0); // minimised: the last size stays
        Assert.Equal(2, resized);
        Assert.Single(turned);
        Assert.Equal(1f, canvas.ScaleFactor);

        t.Host.Resize(500, 1000);
        Assert.Equal([ScreenOrientation.Landscape, ScreenOrientation.Portrait], turned);
        AssertRect(new Rect(980, 1820, 100, 100), topRight.WorldRect);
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
