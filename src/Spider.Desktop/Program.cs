/*
 * Starts the desktop game: reads the options, checks the data folder, the screenshot file and the
 * display, then builds a host, loads the game scene into its world and runs it. Each failed check
 * prints its problem to standard error and ends the process before a host exists. The exit code is
 * 2 for refused options, a refused data folder or a missing display, 1 for a refused screenshot
 * file, and otherwise comes from the run.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Spider.Platform;

namespace Spider.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        MemoryTrim.TuneAllocator();
        // The default covers threads started later, the next line this one; together they keep
        // number and date text independent of the machine's regional settings.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var (cmd, error) = CommandLine.Parse(args);
        if (cmd is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var dataFolder = cmd.DataFolder ?? GameIdentity.DefaultDataRoot();
        if ((DataFolderCheck.Problem(dataFolder) ?? Spider.Core.SaveFileCheck.Problem(dataFolder)) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        if (cmd.Screenshot is { } shot && ScreenshotFileCheck.Problem(shot) is { } shotProblem)
        {
            Console.Error.WriteLine(shotProblem);
            return 1;
        }

        var options = GameIdentity.Apply(new HostOptions
        {
            DataFolder = dataFolder,
            Frames = cmd.Frames,
            ScreenshotFile = cmd.Screenshot,
            Width = cmd.Width,
            Height = cmd.Height,
            RestoreWindow = !cmd.SizeGiven,
            // Smaller, the table's letters and the HUD's labels are no longer readable.
            MinWidth = 540,
            MinHeight = 480,
        });

        if (!cmd.Headless && !DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine("No display to open the window on: start the game with ./play, or pass --headless");
            return 2;
        }

        // Quiet until the game sets its own log switch after its first phase.
        var logger = new Logger { Enabled = false, AlwaysOn = cmd.Log };

        // A headless run is still a real run: it keeps real calendar time.
        IWallClock clock = cmd.Now is { } start ? new ShiftedWallClock(start) : new SystemWallClock();
        options.WallClock = new SaneWallClock(clock, logger);
        using IHost host = cmd.Headless ? new HeadlessHost(options, logger) : new DesktopHost(options, logger);
        if (!cmd.Headless)
        {
            host.World.Sdk().Opener = new Engine.Native.XdgAddressOpener(host.World.Logger);
        }

        // Declared after the host, so it is disposed first, while the host still exists.
        using var signals = QuitSignals.Listen(host.World.Application);
        var client = GameScene.Load(host.World, deal: cmd.Deal, open: cmd.Open);
        client.BackgroundSaves = true;
        if (cmd.Fps)
        {
            client.AddComponent<Spider.Foundation.Util.ShowFPS>().IsShow = true;
        }
        // A non-zero code from the host wins; only a 0 lets the exit code set on the application
        // through.
        var code = host.Run();
        return code != 0 ? code : host.World.Application.ExitCode;
    }
}
