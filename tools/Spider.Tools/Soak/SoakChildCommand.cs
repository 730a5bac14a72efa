using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scene;
using Engine.Timing;

namespace Spider.Tools.Soak;

/// <summary>
/// `soak-child --data DIR [--seed N] [--headless --frames N] [--idle] [--clock-at TIME]`: one run of
/// the real game for the soak and fuzz commands. In the window it plays (unless --idle) and reports
/// on stdout; the game's errors and warnings go to stderr, one line each, whatever its log switch
/// says. Quit signals are handled as the game's own start does; --clock-at stands for a system
/// clock set to that local time (any year), held in range the same way.
/// </summary>
public static class SoakChildCommand
{
    private const string Usage = "usage: soak-child --data DIR [--seed N] [--headless --frames N] [--idle] [--clock-at TIME]";

    public static int Run(string[] args)
    {
        string? data = null;
        int seed = 1;
        int? frames = null;
        bool headless = false, play = true;
        DateTime? clockAt = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--data":
                    data = Next();
                    break;
                case "--seed" when int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    break;
                case "--frames" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0:
                    frames = f;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--idle":
                    play = false;
                    break;
                case "--clock-at" when DateTime.TryParse(Next(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at):
                    clockAt = at;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        if (data is null || (!headless && !DesktopHost.HasDisplay()))
        {
            Console.Error.WriteLine(data is null ? Usage : "soak-child: no display; the soak command starts one");
            return 2;
        }

        // The checks of the game's own start, so a refused start ends the same way here.
        if ((Engine.Storage.DataFolderCheck.Problem(data) ?? Spider.Core.SaveFileCheck.Problem(data)) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        var log = new Logger { EchoToConsole = false };
        log.LineWritten += line =>
        {
            if (line.Level is LogLevel.Error or LogLevel.Warning)
            {
                Console.Error.WriteLine($"{line.Level}: {line.Text.ReplaceLineEndings(" ")}");
            }
        };

        SoakPlayer? player = null;
        var options = GameIdentity.Apply(new HostOptions { DataFolder = data, Frames = frames, PointerFeed = p => player?.Feed(p) });
        IWallClock clock = clockAt is { } start ? new ShiftedWallClock(start) : new SystemWallClock();
        options.WallClock = new SaneWallClock(clock, log);

        using IHost host = headless ? new HeadlessHost(options, log) : new DesktopHost(options, log);
        using var signals = QuitSignals.Listen(host.World.Application);
        // Saved as the game saves: on the writer's own thread.
        GameScene.Load(host.World).BackgroundSaves = true;
        player = new GameObject(host.World, "SoakPlayer").AddComponent<SoakPlayer>();
        player.Setup(seed, play && !headless);
        var code = host.Run();
        return code != 0 ? code : host.World.Application.ExitCode;
    }
}
