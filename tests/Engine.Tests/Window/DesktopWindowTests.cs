/*
 * Runs a real DesktopHost for a few frames and checks the colours it produced, pixel by pixel.
 * Each test builds its scene before host.Run, lets the host save a screenshot, and loads that
 * picture once the host is disposed. CanvasFit turns canvas points into screenshot pixels, so
 * expected colours are written against canvas positions. The camera test also reads a render
 * target directly, which must happen while the host is still alive. Folders are made in the
 * constructor, because FourFramesWithQuads writes its picture into them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using RL = Raylib_cs.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so the Guid gives every test a folder of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creating the deepest folder creates dir and res with it; File.WriteAllBytes would throw
    /// without them.
    /// </summary>
    public DesktopWindowTests() => Directory.CreateDirectory(Path.Combine(dir, "res", "Image"));

    public void Dispose()
    {
        // Cleaning up is best effort: a file still held open must not turn a passed test into a
        // failed one.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void The_window_shows_the_canvas_images_where_they_are_on_a_canvas_covering_it()
    {
        var shot = Path.Combine(dir, "shot.png");
        var logger = new Logger { EchoToConsole = false, Record = true };
        var options = FourFramesWithQuads(600, 900, shot);

        using (var host = new DesktopHost(options, logger))
        {
            var canvas = Canvas.Create(world: host.World);
            // A colour used by none of the boxes, so pixels outside the reference box can't be
            // mistaken for content.
            canvas.LetterboxColor = Color.FromBytes(200, 40, 160);
            Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920, Color.Blue);
            Ui.Box(canvas.Transform, "red", 100, 100, 400, 400, Color.Red);
            // Half-transparent white over blue gives 0.5 × 255 + 0.5 × 0 = 127.5 for red and
            // green, and 255 for blue.
            Ui.Box(canvas.Transform, "veil", 600, 400, 400, 400, new Color(1, 1, 1, 0.5f));
            var quads = host.World.Sprites.LoadSprite("Image/Quads");
            Ui.Box(canvas.Transform, "quads", 600, 1200, 400, 400).Sprite = quads;
            var mirrored = Ui.Box(canvas.Transform, "mirrored", 100, 1200, 400, 400);
            mirrored.Sprite = quads;
            // The flip turns about the pivot, so it must be the centre for the box to stay in
            // place. Centred on (300, 1400) it still spans x 100 to 500; with the pivot at the
            // left edge, x = 100, it would land on -300 to 100.
            mirrored.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
            mirrored.RectTransform.AnchoredPosition = new Vector2(300, 1400);
            mirrored.Transform.LocalScale = new Vector2(-1, 1); // as a card turning over
            Assert.Equal(0, host.Run());
        }

        // Errors are checked first, since a logged error explains a wrong picture better than a
        // wrong pixel does.
        Assert.DoesNotContain(logger.Lines, l => l.Level == LogLevel.Error);
        // LoadImage keeps the picture in ordinary memory, so it needs no open window, but it must
        // be released with UnloadImage.
        var image = RL.LoadImage(shot);
        try
        {
            Assert.Equal((600, 900), (image.Width, image.Height));
            // Canvas units to pixels: scale 900 / 1920, y flipped.
            var fit = CanvasFit.Compute(600, 900, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
            (byte, byte, byte) At(float x, float y)
            {
                var p = fit.CanvasToScreen(new Vector2(x, y));
                var c = RL.GetImageColor(image, (int)p.X, (int)p.Y);
                return (c.R, c.G, c.B);
            }

            // The canvas covers the window: the reference box starts at its left edge, and beyond
            // it (1080 units of a canvas 1280 wide) the clear colour shows.
            var left = RL.GetImageColor(image, 2, 450);
            // Pixel (2, 450) is just inside the left edge. The reference box is 1080 × 0.46875 =
            // 506 pixels wide, so x = 590 below lies outside it.
            Assert.Equal((0, 0, 255), (left.R, left.G, left.B));
            var beyond = RL.GetImageColor(image, 590, 450);
            Assert.Equal((200, 40, 160), (beyond.R, beyond.G, beyond.B));
            Assert.Equal((0, 0, 255), At(540, 1000));
            Assert.Equal((255, 0, 0), At(300, 300));
            // Blending may round 127.5 either way, so this colour alone is compared with a
            // tolerance.
            AssertNear((128, 128, 255), At(800, 600));
            // The quads box spans x 600 to 1000 and y 1200 to 1600, so its quarters meet at (800,
            // 1400). The four points each lie 100 units from that centre: yellow top left, green
            // top right, white bottom left, cyan bottom right.
            Assert.Equal((255, 255, 0), At(700, 1500));
            Assert.Equal((0, 255, 0), At(900, 1500));
            Assert.Equal((255, 255, 255), At(700, 1300));
            Assert.Equal((0, 255, 255), At(900, 1300));
            // The mirrored box has the colours swapped left to right: green is now top left and
            // yellow top right.
            Assert.Equal((0, 255, 0), At(200, 1500));
            Assert.Equal((255, 255, 0), At(400, 1500));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Renders a clipped sprite through a camera into a texture, copies it, and checks the copy
    /// twice: by reading its pixels, then by showing it on a canvas. An upside-down picture at
    /// either stage would swap yellow with white and green with cyan.
    /// </summary>
    [WindowFact]
    public void A_camera_s_picture_on_the_gpu_reads_and_shows_upright()
    {
        var shot = Path.Combine(dir, "target.png");
        var logger = new Logger { EchoToConsole = false, Record = true };
        var options = FourFramesWithQuads(540, 960, shot);

        using (var host = new DesktopHost(options, logger))
        {
            var world = host.World;
            // Far off every canvas, on a layer of its own, clipped to its left three quarters.
            var far = GameObject.CreateUI("far");
            far.RectTransform!.Pivot = Vector2.Zero;
            // The mask is 48 wide and the picture inside it 64, so the picture's right 16 units
            // are cut off.
            far.RectTransform.SizeDelta = new Vector2(48f, 64f);
            far.Transform.Position = new Vector2(-1000f, -1000f);
            far.AddComponent<RectMask>();
            var picture = Ui.Box(far.Transform, "picture", 0, 0, 64, 64);
            picture.Sprite = world.Sprites.LoadSprite("Image/Quads");
            // Both objects get the layer, which is the one the camera's culling mask lets through
            // with 1 << 21.
            far.Layer = picture.GameObject.Layer = 21;

            var camera = new GameObject("camera").AddComponent<Camera>();
            // The picture's centre: -1000 + 64 / 2 = -968 on both axes.
            camera.Transform.Position = new Vector2(-968f, -968f);
            camera.CullingMask = 1 << 21;
            camera.FieldOfView = 90f;
            // With a 90 degree view the half height seen is 32 × tan 45° = 32, so 64 units fill
            // the 64 pixels and one unit is one pixel.
            camera.Distance = 32f;
            var targets = world.RenderTargets;
            camera.TargetTexture = targets.Create("first", 64, 64);
            camera.Render();
            var copy = targets.Create("copy", 64, 64);
            targets.Copy(camera.TargetTexture, copy);
            // The first target is released before the copy is read, so the checks below show that
            // the copy holds its own pixels.
            targets.Release(camera.TargetTexture);

            Assert.True(copy.BitsPerChannel is 16 or 8);
            var pixels = targets.ReadPixels(copy);
            (byte, byte, byte, byte) Read(int x, int y) => (pixels[(y * 64) + x].R8, pixels[(y * 64) + x].G8, pixels[(y * 64) + x].B8, pixels[(y * 64) + x].A8);
            Assert.Equal((255, 255, 0, 255), Read(8, 8));
            Assert.Equal((0, 255, 0, 255), Read(40, 8));
            Assert.Equal((255, 255, 255, 255), Read(8, 56));
            Assert.Equal((0, 255, 255, 255), Read(40, 56));
            // Column 56 lies past the mask's edge at 48, so nothing was drawn there and even alpha
            // is 0.
            Assert.Equal((0, 0, 0, 0), Read(56, 8));

            var canvas = Canvas.Create(world: world);
            Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920, Color.Blue);
            // At 640 units for 64 pixels, one pixel of the copy covers 10 canvas units.
            Ui.Box(canvas.Transform, "preview", 100, 100, 640, 640).Sprite = Sprite.Whole(copy.Texture);
            Assert.Equal(0, host.Run());
        }

        Assert.DoesNotContain(logger.Lines, l => l.Level == LogLevel.Error);
        var image = RL.LoadImage(shot);
        try
        {
            // The preview's quarters where its image lies on the canvas, its empty right quarter blue.
            var fit = CanvasFit.Compute(540, 960, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
            (byte, byte, byte)[] expected = [(255, 255, 0), (0, 255, 0), (255, 255, 255), (0, 255, 255), (0, 0, 255)];
            (float X, float Y)[] points = [(180, 660), (500, 660), (180, 180), (500, 180), (660, 660)];
            // The points repeat the pixels read above: (180, 660) is 80 right and 560 up in the
            // preview, which is column 8 and row 8 from the top. The last point falls on column
            // 56, where the copy is transparent and the blue box shows.
            Assert.Equal(expected, points.Select(p => fit.CanvasToScreen(new Vector2(p.X, p.Y))).Select(p => RL.GetImageColor(image, (int)p.X, (int)p.Y)).Select(c => (c.R, c.G, c.B)));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    [WindowFact]
    public void Without_a_canvas_the_loading_screen_shows()
    {
        var shot = Path.Combine(dir, "loading.png");
        var options = new HostOptions
        {
            DataFolder = Path.Combine(dir, "data"),
            ResourceFolder = Path.Combine(dir, "res"),
            Width = 400,
            Height = 400,
            Frames = 2,
            ScreenshotFile = shot,
            Loading = new LoadingLook(
                Color.FromBytes(16, 92, 58), Color.FromBytes(24, 120, 76),
                Color.FromBytes(10, 62, 40), Color.FromBytes(250, 214, 92)),
        };

        using (var host = new DesktopHost(options, new Logger { EchoToConsole = false }))
        {
            host.Run();
        }

        var image = RL.LoadImage(shot);
        try
        {
            var c = RL.GetImageColor(image, 200, 200);
            // The first three loading colours all have green as their strongest channel, 62 at the
            // least, so any of them or a blend passes. The fourth has more red than green and
            // fails.
            Assert.True(c.G > c.R && c.G > c.B && c.G > 60, $"expected the green backdrop, got {c.R},{c.G},{c.B}");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>A window of the size that runs four frames and saves the last, with "Image/Quads" (the quadrants) to draw.</summary>
    private HostOptions FourFramesWithQuads(int width, int height, string shot)
    {
        // Must be written before the host's LoadSprite asks for "Image/Quads", the path under the
        // resource folder without its extension.
        File.WriteAllBytes(Path.Combine(dir, "res", "Image", "Quads.png"), TestPng.Quadrants());
        return new HostOptions
        {
            DataFolder = Path.Combine(dir, "data"),
            ResourceFolder = Path.Combine(dir, "res"),
            Width = width,
            Height = height,
            Frames = 4,
            ScreenshotFile = shot,
        };
    }

    /// <summary>
    /// Allows a difference of 3 in each channel, enough for rounding in the blend but far less than
    /// a wrong colour.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"expected about {expected}, got {actual}");
}
