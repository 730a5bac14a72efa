using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;

namespace Spider.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var (cmd, error) = CommandLine.Parse(args);
        if (cmd is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var options = new HostOptions
        {
            DataFolder = cmd.DataFolder,
            Frames = cmd.Frames,
            ScreenshotFile = cmd.Screenshot,
            Width = cmd.Width,
            Height = cmd.Height,
        };

        if (!cmd.Headless && !DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine("No display to open the window on: start the game with ./play, or pass --headless");
            return 2;
        }

        if (cmd.Headless)
        {
            // A headless run is still a real run: it keeps real calendar time.
            options.WallClock = new Engine.Timing.SystemWallClock();
        }

        using IHost host = cmd.Headless ? new HeadlessHost(options) : new DesktopHost(options);
        if (!cmd.Headless)
        {
            host.World.Native.Opener = new Engine.Native.XdgAddressOpener(host.World.Logger);
        }

        var client = GameScene.Load(host.World, deal: cmd.Deal);
        if (cmd.Fps)
        {
            client.AddComponent<Spider.Foundation.Util.ShowFPS>().IsShow = true;
        }
        return host.Run();
    }
}
