using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Spider.Game.Deal;

namespace Spider.Tools.Bench;

/// <summary>
/// `bench [--size WxH] [--idle-frames N] [--searches N]`: runs the real window with no frame cap
/// and prints the frames per second of the opening deal of 104 cards and of an idle full table,
/// and the median time of one tap-to-move search on a full table. Without a display it runs
/// itself again under a virtual screen (xvfb-run).
/// </summary>
public static class BenchCommand
{
    private const string Usage = "usage: bench [--size WxH] [--idle-frames N] [--searches N]";
    private const string UnderXvfb = "SPIDER_BENCH_UNDER_XVFB";

    public static int Run(string[] args)
    {
        int width = 540, height = 960, idleFrames = 600, searches = 2000;
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            bool ok = args[i] switch
            {
                "--size" => TrySize(Next(), out width, out height),
                "--idle-frames" => TryCount(Next(), out idleFrames),
                "--searches" => TryCount(Next(), out searches),
                "-h" or "--help" => false,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return args[i] is "-h" or "--help" ? 0 : 2;
            }
        }

        if (!DesktopHost.HasDisplay())
        {
            return SelfProcess.RunUnderXvfb("bench", args, UnderXvfb);
        }

        var data = Path.Combine(Path.GetTempPath(), "spider-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Measure(data, width, height, idleFrames, searches);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Measure(string data, int width, int height, int idleFrames, int searches)
    {
        BenchProbe probe;
        // Only errors reach the console: the figures are the output.
        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        quiet.LineWritten += line =>
        {
            if (line.Level == Engine.Diagnostics.LogLevel.Error)
            {
                Console.Error.WriteLine(line.Text);
            }
        };
        using (var host = new DesktopHost(new HostOptions { DataFolder = data, Width = width, Height = height }, quiet))
        {
            host.World.Application.TargetFrameRate = 0;
            GameScene.Load(host.World, deal: DefaultDeals.Standard);
            probe = new Engine.Scene.GameObject(host.World, "BenchProbe").AddComponent<BenchProbe>();
            probe.IdleFrames = idleFrames;
            probe.Searches = searches;
            host.Run();
        }

        if (probe.Failure is { } failure)
        {
            return Fail(failure);
        }

        var text = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(text, "window            {0} x {1}, no frame cap", width, height));
        Console.WriteLine(string.Format(text, "opening deal      {0:F0} fps over {1} frames (104 cards)", probe.DealFps, probe.DealFrames));
        Console.WriteLine(string.Format(text, "idle full table   {0:F0} fps over {1} frames ({2} cards on the columns)", probe.IdleFps, idleFrames, probe.CardsOnColumns));
        Console.WriteLine(string.Format(text, "tap-to-move       {0:F1} us median of {1} searches", probe.SearchMicroseconds, searches));
        return 0;
    }

    private static bool TrySize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = (text ?? "").Split('x', 'X');
        return parts.Length == 2 && TryCount(parts[0], out width) && TryCount(parts[1], out height) && width >= 200 && height >= 200;
    }

    private static bool TryCount(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static int Fail(string message)
    {
        Console.Error.WriteLine("bench: " + message);
        return 1;
    }
}
