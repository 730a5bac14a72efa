/*
 * Checks how a remembered window placement and a requested size compete when a DesktopHost opens.
 * A placement file is written first, then the local Run opens two hosts in turn on the same data
 * folder, one restoring and one not. After each run the file is read again, so the test covers
 * both the size on screen and what is left stored.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using RL = Raylib_cs.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowStateTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-window-state-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Nothing is caught here, so the folder must exist by now and its files must be closed.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void The_window_opens_as_it_was_left_and_a_given_size_wins_without_being_remembered()
    {
        var logger = new Logger { EchoToConsole = false, Record = true };
        var file = new WindowPlacementFile(new DataFolder(dir), logger);
        file.Write(new WindowPlacement(150, 60, 700, 800, false));

        (int, int) Run(bool restore, int width, int height)
        {
            var options = new HostOptions { DataFolder = dir, ResourceFolder = dir, Width = width, Height = height, Frames = 3, RestoreWindow = restore };
            using var host = new DesktopHost(options, logger);
            // The size is taken before the frames run, so it is the one the window opened with.
            var size = (RL.GetScreenWidth(), RL.GetScreenHeight());
            host.Run();
            return size;
        }

        // With restoring on, the stored 700 by 800 beats the 540 by 960 in the options.
        Assert.Equal((700, 800), Run(restore: true, 540, 960));
        Assert.Equal(new WindowPlacement(150, 60, 700, 800, false), file.Read());

        Assert.Equal((640, 480), Run(restore: false, 640, 480));
        Assert.Equal(new WindowPlacement(150, 60, 700, 800, false), file.Read());
        // One logger serves both hosts and the file, so a complaint from any of them about the
        // placement file fails here.
        Assert.DoesNotContain(logger.Lines, l => l.Level == LogLevel.Error || l.Text.Contains(WindowPlacementFile.FileName));
    }
}
