/*
 * Checks that the host presents frames just when something changed, and that a partial redraw
 * leaves a correct picture. Each test puts a probe behaviour in the world, which recolours a box
 * in its Update at a set frame and records what it needs while host.Run is going; the assertions
 * follow once the host is disposed. One test reads the screen through a separate X connection, to
 * see what reached the display. The other uses the host's record of presented frames and its final
 * screenshot.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using RL = Raylib_cs.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class StillWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-still-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and so is passed over as well.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // Turns one box green on a given frame and notes which frames the host presented.
    private sealed class Recolour : Behaviour
    {
        public DesktopHost Host { get; set; } = null!;

        public Image Target { get; set; } = null!;

        public int AtFrame { get; set; }

        public List<bool> Presented { get; } = new();

        protected override void Update()
        {
            // Noted before the colour changes, so an entry never reflects a change made in the
            // same Update.
            Presented.Add(Host.Pacer.LastPresented);
            if (World.Clock.FrameCount == AtFrame)
            {
                Target.Color = Color.Green;
            }
        }
    }

    // Turns one box green on a given frame and, some frames later, reads what the X server shows.
    private sealed class ShownLater : Behaviour
    {
        public Image Target { get; set; } = null!;

        /// <summary>
        /// Must be set before frame 40. It is a delegate because the reading needs the test's X
        /// connection and canvas fit.
        /// </summary>
        public Func<Vector2, (byte, byte, byte)>? Read { get; set; }

        public List<(byte, byte, byte)> Shown { get; } = new();

        public Vector2[] Points { get; set; } = [];

        protected override void Update()
        {
            // The change comes at frame 10, well after the first drawing, and the reading 30
            // frames later, so a change that shows briefly and is then lost is caught too.
            if (World.Clock.FrameCount == 10)
            {
                Target.Color = Color.Green;
            }
            else if (World.Clock.FrameCount == 40)
            {
                Shown.AddRange(Points.Select(p => Read!(p)));
            }
        }
    }

    [WindowFact]
    public void A_change_presented_in_part_reaches_the_window_where_it_is_and_the_rest_stays_shown()
    {
        var options = new HostOptions
        {
            DataFolder = Path.Combine(dir, "data"),
            ResourceFolder = Path.Combine(dir, "res"),
            Width = 540,
            Height = 960,
            Frames = 60,
        };
        Directory.CreateDirectory(options.ResourceFolder);
        var fit = CanvasFit.Compute(540, 960, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
        // A null name makes Xlib use the DISPLAY variable. The connection is opened before the
        // host and closed after it, since the probe reads through it during the run.
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        ShownLater probe;
        try
        {
            using (var host = new DesktopHost(options, new Logger { EchoToConsole = false }))
            {
                host.World.Application.TargetFrameRate = 0;
                var canvas = Canvas.Create(world: host.World);
                Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920, Color.Blue);
                // Near the top and the bottom: rows counted from the wrong end would miss both.
                var changing = Ui.Box(canvas.Transform, "changing", 100, 1600, 200, 200, Color.Red);
                Ui.Box(canvas.Transform, "far", 700, 100, 200, 200, Color.Red);
                probe = new GameObject(host.World, "probe").AddComponent<ShownLater>();
                probe.Target = changing;
                // The centres of the changed box and the untouched red one, and a point on the
                // blue back, in the order of the expected colours.
                probe.Points = [new(200, 1700), new(800, 200), new(540, 1000)];
                probe.Read = p =>
                {
                    // The root window is read, so the window's position is added to the point in
                    // it. With a scale of 0.5, (200, 1700) is pixel (100, 960 - 850 = 110) in the
                    // window.
                    var at = fit.CanvasToScreen(p) + RL.GetWindowPosition();
                    var image = XGetImage(display, XDefaultRootWindow(display), (int)at.X, (int)at.Y, 1, 1, ~(nuint)0, ZPixmap);
                    Assert.NotEqual(0, image);
                    var pixel = XGetPixel(image, 0, 0);
                    // The pixel is read as 0xRRGGBB: pure green 0x00FF00 gives (0, 255, 0), the
                    // casts dropping the higher bits.
                    return ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
                };
                Assert.Equal(0, host.Run());
            }
        }
        finally
        {
            XCloseDisplay(display);
        }

        Assert.Equal([(0, 255, 0), (255, 0, 0), (0, 0, 255)], probe.Shown);
    }

    /// <summary>
    /// The image format in which Xlib returns whole pixel values, not separate bit planes.
    /// </summary>
    private const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    /// <summary>
    /// Changes one box partly covered by a half-transparent one, then checks both how many frames
    /// were presented and that the blend is right inside and outside the changed place.
    /// </summary>
    [WindowFact]
    public void A_still_window_presents_nothing_and_a_change_redraws_its_own_place_only_as_it_should_look()
    {
        var shot = Path.Combine(dir, "shot.png");
        var options = new HostOptions
        {
            DataFolder = Path.Combine(dir, "data"),
            ResourceFolder = Path.Combine(dir, "res"),
            Width = 540,
            Height = 960,
            Frames = 90,
            ScreenshotFile = shot,
        };
        Directory.CreateDirectory(options.ResourceFolder);
        Recolour probe;
        using (var host = new DesktopHost(options, new Logger { EchoToConsole = false }))
        {
            // Set to 0 so that the frames are not held to a target rate.
            host.World.Application.TargetFrameRate = 0;
            var canvas = Canvas.Create(world: host.World);
            Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920, Color.Blue);
            var changing = Ui.Box(canvas.Transform, "changing", 100, 100, 200, 200, Color.Red);
            // Overlaps the changing box from 250 to 300 on both axes, so redrawing that box has to
            // blend this one over it again.
            Ui.Box(canvas.Transform, "over", 250, 250, 200, 200, new Color(1, 1, 1, 0.5f));
            Ui.Box(canvas.Transform, "far", 700, 1500, 200, 200, Color.Red);
            probe = new GameObject(host.World, "probe").AddComponent<Recolour>();
            (probe.Host, probe.Target, probe.AtFrame) = (host, changing, 10);
            Assert.Equal(0, host.Run());
        }

        // The first frames draw, then nothing is presented but the changed frame.
        Assert.True(probe.Presented[1]);
        // Entries 0 to 3 are left to the start. After them the first true must be entry 10, and
        // the next line makes it the only one in the 90 frames.
        Assert.Equal([10], Enumerable.Range(0, probe.Presented.Count).Where(i => i > 3 && probe.Presented[i]).Take(1));
        Assert.Equal(1, probe.Presented.Skip(4).Count(p => p));

        var image = RL.LoadImage(shot);
        try
        {
            var fit = CanvasFit.Compute(540, 960, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
            (byte, byte, byte) At(float x, float y)
            {
                var p = fit.CanvasToScreen(new Vector2(x, y));
                var c = RL.GetImageColor(image, (int)p.X, (int)p.Y);
                return (c.R, c.G, c.B);
            }

            Assert.Equal((0, 255, 0), At(150, 150));
            // Under the veil the new colour shows through; outside it the old picture is kept.
            Assert.Equal((128, 255, 128), At(275, 275));
            // The veil over blue, outside the changed box. Blending the veil a second time onto
            // the kept picture would raise red and green to about 191.
            Assert.Equal((128, 128, 255), At(400, 400));
            Assert.Equal((255, 0, 0), At(800, 1600));
            Assert.Equal((0, 0, 255), At(540, 1000));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
