using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Spider.Game.Deal;

namespace Spider.Tools.Bench;

/// <summary>
/// The bench's in-game part, run in a process of its own so that it starts the way the game does:
/// the real window at the game's settings, the bench's deal, and a <see cref="BenchProbe"/> in
/// the frame loop. It prints its figures as "key=value" lines for the bench to read.
/// </summary>
public static class BenchSession
{
    public const string LaunchVariable = "SPIDER_BENCH_LAUNCH";

    public static int Run(string data, int width, int height)
    {
        var launch = long.TryParse(Environment.GetEnvironmentVariable(LaunchVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var stamp)
            ? stamp
            : Stopwatch.GetTimestamp();
        // Only errors reach the console: the figures are the output.
        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        quiet.LineWritten += line =>
        {
            if (line.Level == Engine.Diagnostics.LogLevel.Error)
            {
                Console.Error.WriteLine(line.Text);
            }
        };

        BenchProbe probe;
        using (var host = new DesktopHost(GameIdentity.Apply(new HostOptions { DataFolder = data, Width = width, Height = height }), quiet))
        {
            GameScene.Load(host.World, deal: DefaultDeals.Standard);
            probe = new Engine.Scene.GameObject(host.World, "BenchProbe").AddComponent<BenchProbe>();
            probe.Host = host;
            probe.LaunchStamp = launch;
            host.Run();
        }

        if (probe.Failure is { } failure)
        {
            Console.Error.WriteLine("bench: " + failure);
            return 1;
        }

        var text = CultureInfo.InvariantCulture;
        void Put(string key, double value) => Console.WriteLine(string.Format(text, "{0}={1:R}", key, value));
        void Times(string key, FrameTimes t)
        {
            Put(key + ".frames", t.Count);
            Put(key + ".p50", t.Percentile(50));
            Put(key + ".p99", t.Percentile(99));
            Put(key + ".max", t.Max);
            Put(key + ".fps", t.Count / Math.Max(1e-9, t.TotalSeconds));
        }

        Put("rate", probe.GameFrameRate);
        Put("dealt", probe.DealtSeconds);
        Times("deal", probe.Deal);
        Times("uncapped", probe.DealUncapped);
        Times("redraw", probe.Redraw);
        Put("redraw.wallfps", probe.RedrawFps);
        Put("taps.cards", probe.OpenCards);
        Put("taps.median", probe.Taps.Percentile(50));
        Put("taps.worst", probe.Taps.Max);
        Put("save.bytes", probe.SaveBytes);
        Put("save.seconds", probe.SaveSeconds);
        return 0;
    }
}
