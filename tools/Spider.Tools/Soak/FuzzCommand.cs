using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Spider.Foundation.Json;

namespace Spider.Tools.Soak;

/// <summary>
/// `fuzz [--random N] [--seed N] [--jobs N] [--short]`: starts the game (headless) on broken saves,
/// each in a folder of its own with a good backup beside it: the broken files of the checks
/// (documents that are no object, sections and keys of the wrong kind, broken boards and deal
/// data, numbers beyond range, impossible boards, a main file the game may not read), a system
/// clock at the ends of the calendar, two quick quit signals (in a window when there is a display)
/// and N random byte flips, truncations and wrong kinds. Counts crashes, hangs, silent fallbacks
/// (a broken file read with nothing logged), destroyed backups (the good backup gone without a
/// copy), lost files (a file that could not be read whole, overwritten without a copy kept), lost
/// moves (a quit's save that is not the last board) and temporary files left. --short runs a
/// spread of the older checks and of the numbers, the impossible boards, the unreadable file, the
/// clocks and signals and a few random cases. Exits 1 on any count.
/// </summary>
public static class FuzzCommand
{
    private const string Usage = "usage: fuzz [--random N] [--seed N] [--jobs N] [--short]";
    private const int HangMs = 60_000;
    private const string Frames = "900";

    public static int Run(string[] args)
    {
        int randomCases = 100, seed = Environment.TickCount & 0xFFFF, jobs = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        bool shortList = false;
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            bool ok = args[i] switch
            {
                "--random" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out randomCases),
                "--seed" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "--jobs" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out jobs) && jobs > 0,
                "--short" => shortList = true,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        if (SaveFileReader.Open() is not { } reader)
        {
            return 1;
        }

        if (shortList && !args.Contains("--random"))
        {
            randomCases = 6;
        }

        var root = Path.Combine(Path.GetTempPath(), "spider-fuzz-" + Guid.NewGuid().ToString("N"));
        try
        {
            var baseline = Baseline(reader, Path.Combine(root, "good"), out var quietLines);
            if (baseline is null)
            {
                return 1;
            }

            var cases = new FuzzCases(reader, baseline, new Random(seed)).All(randomCases, shortList).ToList();
            Console.WriteLine($"fuzz: seed {seed}, {cases.Count} broken saves, {jobs} at a time");
            var tally = new FuzzTally();
            int next = -1;
            var workers = Enumerable.Range(0, jobs).Select(_ => Task.Run(() =>
            {
                for (int i = Interlocked.Increment(ref next); i < cases.Count; i = Interlocked.Increment(ref next))
                {
                    tally.Add(cases[i], Try(reader, cases[i], Path.Combine(root, i.ToString(CultureInfo.InvariantCulture)), quietLines));
                }
            })).ToArray();
            Task.WaitAll(workers);
            Console.WriteLine(tally.Line());
            return tally.Failed ? 1 : 0;
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A good document from a fresh run, and the lines every run logs (no sound device and the like).</summary>
    private static JObject? Baseline(SaveFileReader reader, string dir, out HashSet<string> quietLines)
    {
        var first = RunGame(dir);
        var again = RunGame(dir);
        quietLines = first.Lines.Concat(again.Lines).ToHashSet();
        var doc = reader.Read(Path.Combine(dir, "AllModInfo"), out var fault);
        if (first.Code != 0 || again.Code != 0 || doc?["ModGame"]["DataInMatch"] is not JArray)
        {
            Console.Error.WriteLine($"fuzz: the game does not start cleanly on a fresh folder (exit {first.Code}, {again.Code}; save {fault ?? "without a board"})");
            return null;
        }

        return doc;
    }

    private static FuzzOutcome Try(SaveFileReader reader, FuzzCase c, string dir, HashSet<string> quietLines)
    {
        Directory.CreateDirectory(dir);
        string mainPath = Path.Combine(dir, "AllModInfo"), backupPath = Path.Combine(dir, "AllModInfo_BackUp");
        if (c.Main is not null)
        {
            File.WriteAllText(mainPath, c.Main);
        }

        if (c.Backup is not null)
        {
            File.WriteAllText(backupPath, c.Backup);
        }

        string[] extra = c.ClockAt is { } at ? ["--clock-at", at] : [];
        var run = c.SignalAfterMs is { } after ? RunSignalled(dir, after) : RunGame(dir, extra, c.Unreadable ? mainPath : null);
        var outcome = new FuzzOutcome
        {
            Hung = run.Code is null,
            Refused = run.Code == 2 && c.Expect == FuzzExpect.Refuse,
            Crashed = run.Code is not null and not 0 && !(run.Code == 2 && c.Expect == FuzzExpect.Refuse) && !(c.SignalAfterMs is not null && run.Code == QuitSignal.SigtermExit),
        };
        outcome.Logged = run.Lines.Any(l => !quietLines.Contains(l));
        var main = reader.Read(mainPath, out _);
        outcome.Wins = main?["ModGame"]["WinCount"].OptInt(-1) ?? -1;
        var copies = Directory.GetFiles(dir, "*.corrupt-*").Select(File.ReadAllText).ToList();
        outcome.MainKept = c.Main is null || copies.Contains(c.Main) || (File.Exists(mainPath) && File.ReadAllText(mainPath) == c.Main);
        if (c.BackupBroken)
        {
            outcome.BackupKept = c.Backup is null || copies.Contains(c.Backup) || (File.Exists(backupPath) && File.ReadAllText(backupPath) == c.Backup);
        }
        else
        {
            var backup = reader.Read(backupPath, out _);
            outcome.BackupKept = backup?["ModGame"]["WinCount"].OptInt(-1) is FuzzCases.BackupWins or FuzzCases.MainWins;
        }

        outcome.LostMoves = run.LastBoard is { } last && last != BoardDigest.Of(main);
        outcome.TempFiles = Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories).Length;
        if (outcome.Hung || outcome.Crashed)
        {
            Console.WriteLine($"fuzz: {c.Name}: {(outcome.Hung ? "hung" : $"exited with {run.Code}")}: {string.Join(" / ", run.Lines.TakeLast(2))}");
        }

        return outcome;
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUser();

    /// <summary>
    /// Runs the game until it has made a move (in a window, where it plays; headless, until it is
    /// ready) and a moment more, then sends two SIGTERMs 10 ms apart, as a double Ctrl+C does; the
    /// last board it reported must be the one on disk.
    /// </summary>
    private static GameRun RunSignalled(string dir, int afterMs)
    {
        // In a window the frames are paced as the player's are: a headless game saves before a second signal can come.
        bool window = Engine.Raylib.DesktopHost.HasDisplay();
        var info = SelfProcess.Info("soak-child", window ? ["--data", dir, "--seed", afterMs.ToString(CultureInfo.InvariantCulture)] : ["--data", dir, "--headless", "--idle"]);
        using var p = Start(info, out var lines, out var trace);
        var seen = new List<TraceLine>();
        var trigger = window ? "move" : "ready";
        var armed = Task.Run(() => trace.GetConsumingEnumerable().Any(line =>
        {
            seen.Add(line);
            return line.Kind == trigger;
        }));
        if (!armed.Wait(HangMs) || !armed.Result)
        {
            return Stop(p, lines);
        }

        Thread.Sleep(afterMs);
        QuitSignal.SendTwice(p.Id);
        if (!p.WaitForExit(HangMs))
        {
            return Stop(p, lines);
        }

        p.WaitForExit();
        var last = seen.Concat(trace).Where(t => t.Kind is "board").Select(t => t.Digest).LastOrDefault();
        return new GameRun(p.ExitCode, lines.ToList(), last);
    }

    private static GameRun RunGame(string dir) => RunGame(dir, [], null);

    /// <summary>
    /// One run of the game on the folder. An unreadable file is made so for the game's own user: as
    /// root (which reads every file) the game then runs as nobody.
    /// </summary>
    private static GameRun RunGame(string dir, string[] extra, string? unreadable)
    {
        var info = SelfProcess.Info("soak-child", ["--data", dir, "--headless", "--idle", "--frames", Frames, .. extra]);
        if (unreadable is not null)
        {
            Chmod(unreadable, 0);
            if (EffectiveUser() == 0)
            {
                AsNobody(info, dir);
            }
        }

        using var p = Start(info, out var lines, out _);
        if (!p.WaitForExit(HangMs))
        {
            return Stop(p, lines);
        }

        p.WaitForExit();
        return new GameRun(p.ExitCode, lines.ToList(), null);
    }

    private static void AsNobody(ProcessStartInfo info, string dir)
    {
        const string nobody = "65534";
        foreach (var entry in Directory.GetFileSystemEntries(dir).Append(dir))
        {
            Chown(entry, 65534, 65534);
        }

        var args = info.ArgumentList.ToList();
        info.ArgumentList.Clear();
        foreach (var a in new[] { "--reuid=" + nobody, "--regid=" + nobody, "--clear-groups", "--", info.FileName }.Concat(args))
        {
            info.ArgumentList.Add(a);
        }

        info.FileName = "setpriv";
        info.Environment["HOME"] = dir;
    }

    [DllImport("libc", SetLastError = true, EntryPoint = "chmod")]
    private static extern int Chmod(string path, uint mode);

    [DllImport("libc", SetLastError = true, EntryPoint = "chown")]
    private static extern int Chown(string path, int owner, int group);

    private static Process Start(ProcessStartInfo info, out ConcurrentQueue<string> lines, out BlockingCollection<TraceLine> trace)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        var p = Process.Start(info)!;
        var errors = new ConcurrentQueue<string>();
        var reported = new BlockingCollection<TraceLine>();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.Length > 0)
            {
                errors.Enqueue(line);
            }
        };
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                reported.CompleteAdding();
            }
            else if (TraceLine.Parse(e.Data) is { } t)
            {
                reported.Add(t);
            }
        };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        lines = errors;
        trace = reported;
        return p;
    }

    private static GameRun Stop(Process p, ConcurrentQueue<string> lines)
    {
        p.Kill();
        p.WaitForExit();
        return new GameRun(null, lines.ToList(), null);
    }

    /// <summary>How a child ended (null: it hung), what it said on stderr, and the last board it reported.</summary>
    private sealed record GameRun(int? Code, List<string> Lines, string? LastBoard);
}
