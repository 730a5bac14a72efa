using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Spider.Game.Deal;

namespace Spider.Tools.Bench;

/// <summary>
/// `bench [--size WxH] [--runs N] [--peers] [--game FILE]`: measures the game as a player meets
/// it. The game's executable is started <c>--runs</c> times for the time to its window, its memory
/// and its CPU on a still table with the clock running; one run of the game inside the bench
/// gives the time to a dealt table, the frame times of the opening deal (at the game's rate and
/// uncapped), a full redraw forced every frame, tap-to-move over every open card and the save
/// after 3,000 steps. With <c>--peers</c> the same start, memory and idle figures are taken of
/// Debian's sol and kpat, run by run in turn with the game, and printed as ratios. Without a
/// display it runs itself again under a virtual screen (xvfb-run).
/// </summary>
public static class BenchCommand
{
    private const string Usage = "usage: bench [--size WxH] [--runs N] [--moves N] [--peers] [--game FILE] [--against FILE]";
    private const string UnderXvfb = "SPIDER_BENCH_UNDER_XVFB";
    private const double SettleSeconds = 10;
    private const double IdleSeconds = 10;
    private static readonly CultureInfo Text = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        int width = 540, height = 960;
        int? runs = null;
        var moves = 1000;
        bool peers = false, session = false;
        string? game = null, against = null, data = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            bool ok = args[i] switch
            {
                "--size" => TrySize(Next(), out width, out height),
                "--runs" => TryCount(Next(), out var n) && (runs = n) > 0,
                "--moves" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out moves),
                "--peers" => peers = true,
                "--game" => (game = Next()) is not null,
                "--against" => (against = Next()) is not null,
                "--session" => session = true,
                "--data" => (data = Next()) is not null,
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

        if (session)
        {
            return data is null ? Fail("--session needs --data") : BenchSession.Run(data, width, height);
        }

        var scratch = Path.Combine(Path.GetTempPath(), "spider-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            return Measure(scratch, width, height, runs ?? 5, moves, peers, game, against);
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Measure(string scratch, int width, int height, int runs, int moves, bool withPeers, string? gameFile, string? againstFile)
    {
        string? buildError = null;
        gameFile ??= BuildGame(out buildError);
        if (gameFile is null || !File.Exists(gameFile))
        {
            return Fail(gameFile is null ? "the game could not be built: " + buildError : "no game executable at " + gameFile);
        }

        var loadBefore = Load();
        var prepared = Path.Combine(scratch, "prepared");
        var point = TablePrep.Prepare(prepared, DefaultDeals.Standard, width, height, out var prepError);
        if (point is null)
        {
            return Fail(prepError ?? "the data folder could not be made");
        }

        var programs = new List<(BenchProgram Program, string Title)> { (GameProgram("game", gameFile, prepared, scratch, width, height, point), "this build") };
        if (againstFile is not null)
        {
            if (!File.Exists(againstFile))
            {
                return Fail("no game executable at " + againstFile);
            }

            programs.Add((GameProgram("against", againstFile, prepared, scratch, width, height, point), againstFile));
        }

        var notes = new List<string>();
        SessionBus? bus = null;
        if (withPeers)
        {
            foreach (var peer in Peer.All)
            {
                if (peer.Find() is not { } file)
                {
                    notes.Add($"{peer.Command} ({peer.Title}) is not installed: scripts/setup --peers installs {peer.Package}");
                    continue;
                }

                bus ??= SessionBus.Start();
                if (bus is null && peer.NeedsSessionBus)
                {
                    notes.Add($"{peer.Command} ({peer.Title}) quits without a D-Bus session: apt-get install dbus-daemon");
                    continue;
                }

                programs.Add((PeerProgram(peer, file, scratch, bus, width, height), peer.Title));
            }

            if (FloorProgram(scratch, width, height, point.Pictures, out var floorError) is { } floor)
            {
                programs.Add((floor, "a bare raylib window loading the game's resources"));
            }
            else
            {
                notes.Add("the floor is left out: " + floorError);
            }
        }

        using var x = XDisplay.Open(out var xError);
        if (x is null)
        {
            return Fail(xError!);
        }

        var figures = programs.ToDictionary(p => p.Program.Name, _ => new List<ProgramFigures>());
        try
        {
            // Run by run, each program in turn: a change of load falls on all of them alike.
            for (var run = 0; run < runs; run++)
            {
                foreach (var (program, title) in programs.ToArray())
                {
                    var f = ProgramProbe.Measure(x, program, SettleSeconds, IdleSeconds, moves, (width, height), out var error);
                    if (f is not null)
                    {
                        figures[program.Name].Add(f);
                    }
                    else if (program.Name is "game" or "against")
                    {
                        return Fail(error!);
                    }
                    else
                    {
                        // A peer that does not run on this machine is left out, and said so.
                        notes.Add($"{program.Name} ({title}) left out: {error}");
                        programs.RemoveAll(p => p.Program == program);
                        figures.Remove(program.Name);
                    }
                }
            }
        }
        finally
        {
            bus?.Dispose();
        }

        var inGame = RunSession(scratch, width, height, out var sessionError);
        if (inGame is null)
        {
            return Fail(sessionError!);
        }

        var loadAfter = Load();
        Print(width, height, runs, moves, loadBefore, loadAfter, programs, figures, inGame, notes);
        return 0;
    }

    private static void Print(int width, int height, int runs, int moves, string loadBefore, string loadAfter,
        List<(BenchProgram Program, string Title)> programs, Dictionary<string, List<ProgramFigures>> figures,
        Dictionary<string, double> g, List<string> notes)
    {
        void Line(string what, string value) => Console.WriteLine(string.Format(Text, "  {0,-30}{1}", what, value));
        string Ms(double seconds) => (seconds * 1000).ToString("F1", Text) + " ms";
        string Times(string key) => string.Format(Text, "p50 {0}, p99 {1}, max {2} over {3:F0} frames",
            Ms(g[key + ".p50"]), Ms(g[key + ".p99"]), Ms(g[key + ".max"]), g[key + ".frames"]);

        Console.WriteLine(string.Format(Text, "machine: {0} cores, load average {1} before, {2} after; window {3} x {4}; {5} run{6}{7}",
            Environment.ProcessorCount, loadBefore, loadAfter, width, height, runs, runs == 1 ? "" : "s", programs.Count > 1 ? ", programs in turn" : ""));
        foreach (var (program, title) in programs)
        {
            Console.WriteLine($"  {program.Name}: {title}");
        }

        FigureTable.Print(programs.Select(p => (p.Program.Name, figures[p.Program.Name])).ToList(), moves);
        Console.WriteLine($"{programs[0].Program.Name}, one run inside the bench");
        Line("launch to a dealt table", (g["dealt"]).ToString("F2", Text) + " s");
        Line(string.Format(Text, "opening deal at {0:F0} fps", g["rate"]), Times("deal"));
        Line("opening deal uncapped", Times("uncapped") + string.Format(Text, ", {0:F0} fps", g["uncapped.fps"]));
        Line("full redraw every frame", string.Format(Text, "{0:F0} fps, p99 {1}", g["redraw.wallfps"], Ms(g["redraw.p99"])));
        Line(string.Format(Text, "tap-to-move, {0:F0} open cards", g["taps.cards"]),
            string.Format(Text, "median {0:F1} us, worst {1:F1} us", g["taps.median"] * 1e6, g["taps.worst"] * 1e6));
        Line("save after 3,000 steps", string.Format(Text, "{0:F1} KB, written in {1}", g["save.bytes"] / 1024.0, Ms(g["save.seconds"])));
        foreach (var (program, _) in programs.Where(p => p.Program.MoveTap is null))
        {
            Console.WriteLine($"{program.Name}: flights and moves n/a: {program.NoMoves}");
        }

        foreach (var note in notes)
        {
            Console.WriteLine(note);
        }
    }

    private static BenchProgram GameProgram(string name, string file, string prepared, string scratch, int width, int height, PreparedTable table)
    {
        var tap = table.ClockTap;
        var data = Path.Combine(scratch, name + "-data");
        return new BenchProgram(name, file, ["--data", data, "--size", $"{width}x{height}", "--deal", DefaultDeals.Standard])
        {
            // Every run starts from the same save.
            Prepare = () => CopyFolder(prepared, data),
            // On the face of the last column's top card, which turns up last in the opening deal.
            DealtAt = ((int)(width * 0.926), (int)(height * 0.182)),
            // Once the deal has landed (well before 8 s, even on a loaded machine), a tap on a card
            // starts the clock, as a player's first touch does.
            AfterMapped = (x, window, launch) =>
            {
                var left = 8 - Stopwatch.GetElapsedTime(launch).TotalSeconds;
                if (left > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(left));
                }

                x.Click(window, tap.X, tap.Y);
            },
            // The first tap moves the card onto another column; from there each tap sends it back and forth.
            MoveTap = n => n == 0 ? table.From : n % 2 == 1 ? table.First : table.Second,
        };
    }

    private static BenchProgram PeerProgram(Peer peer, string file, string scratch, SessionBus? bus, int width, int height)
    {
        // A home of its own, kept across its runs, so only the first run is a first start.
        var home = Path.Combine(scratch, "home-" + peer.Command);
        var runtime = Path.Combine(home, "run");
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config"),
            ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, ".cache"),
            ["XDG_RUNTIME_DIR"] = runtime,
        };
        if (bus is not null)
        {
            environment["DBUS_SESSION_BUS_ADDRESS"] = bus.Address;
        }

        return new BenchProgram(peer.Command, file, [.. peer.SpiderArgs])
        {
            Environment = environment,
            ResizeTo = (width, height),
            NoMoves = "not played: the bench's long game taps places it knows on the game's own table, and it does not read this program's",
            Prepare = () =>
            {
                Directory.CreateDirectory(runtime);
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            },
        };
    }

    // The floor: a bare raylib window of the same size holding the pictures the game holds once dealt, its sounds and font, published as the game is.
    private static BenchProgram? FloorProgram(string scratch, int width, int height, IReadOnlyList<string> pictures, out string? error)
    {
        var folder = Publish(Path.Combine("tools", "Spider.Floor", "Spider.Floor.csproj"), Path.Combine(scratch, "floor"), ["-p:PublishAot=true"], out error);
        if (folder is null || RepositoryRoot.TryFind() is not { } root)
        {
            error = "it could not be built: " + error;
            return null;
        }

        var resources = Path.Combine(root, "src", "Spider", "Resources");
        var list = Path.Combine(scratch, "floor-pictures.txt");
        File.WriteAllLines(list, pictures.Select(p => p + ".png"));
        return new BenchProgram("floor", Path.Combine(folder, "Spider.Floor"), ["--resources", resources, "--pictures", list, "--size", $"{width}x{height}"])
        {
            NoMoves = "a window, not a game",
            // It has no cards to take: the pointer goes down mid-window.
            DragFrom = (width / 2, height / 2),
        };
    }

    private static Dictionary<string, double>? RunSession(string scratch, int width, int height, out string? error)
    {
        // The in-game part runs the game's code inside the tools program, published ReadyToRun.
        var tools = Publish(Path.Combine("tools", "Spider.Tools", "Spider.Tools.csproj"), Path.Combine(scratch, "session-tools"), ReadyToRun, out error);
        if (tools is null)
        {
            error = "the bench's in-game part could not be built: " + error;
            return null;
        }

        var info = new ProcessStartInfo(Path.Combine(tools, "Spider.Tools")) { UseShellExecute = false };
        foreach (var a in new[] { "bench", "--session", "--data", Path.Combine(scratch, "session-data"), "--size", $"{width}x{height}" })
        {
            info.ArgumentList.Add(a);
        }

        info.RedirectStandardOutput = true;
        // The game's own runtime settings (Spider.Desktop.csproj), which this tools program does not share.
        info.Environment["DOTNET_TieredPGO"] = "0";
        info.Environment[BenchSession.LaunchVariable] = Stopwatch.GetTimestamp().ToString(Text);
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            error = "the in-game part of the bench failed";
            return null;
        }

        var values = new Dictionary<string, double>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = line.IndexOf('=');
            if (eq > 0 && double.TryParse(line[(eq + 1)..], NumberStyles.Float, Text, out var v))
            {
                values[line[..eq]] = v;
            }
        }

        return values;
    }

    // The game as ./play builds and starts it: native code.
    private static string? BuildGame(out string? error)
    {
        var folder = Publish(Path.Combine("src", "Spider.Desktop", "Spider.Desktop.csproj"), null, ["-p:PublishAot=true"], out error);
        return folder is null ? null : Path.Combine(folder, "Spider.Desktop");
    }

    private static readonly string[] ReadyToRun = ["--self-contained", "false", "-p:PublishReadyToRun=true"];

    // Publishes a project for this machine compiled ahead of time; its folder, or null with the build's words.
    private static string? Publish(string project, string? output, string[] how, out string? error)
    {
        error = null;
        if (RepositoryRoot.TryFind() is not { } root)
        {
            error = "no checkout found (Spider.slnx)";
            return null;
        }

        var path = Path.Combine(root, project);
        var folder = output ?? Path.Combine(Path.GetDirectoryName(path)!, "bin", "Release", "net10.0", "linux-x64", "publish");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "publish", path, "-c", "Release", "-r", "linux-x64" }.Concat(how).Concat(["-o", folder, "--nologo", "-v", "q"]))
        {
            info.ArgumentList.Add(a);
        }

        using var build = Process.Start(info)!;
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            error = log;
            return null;
        }

        return folder;
    }

    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string Load()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} {parts[1]} {parts[2]}";
        }
        catch (IOException)
        {
            return "unknown";
        }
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
