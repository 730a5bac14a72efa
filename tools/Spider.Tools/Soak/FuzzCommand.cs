using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Spider.Foundation.Json;

namespace Spider.Tools.Soak;

/// <summary>
/// `fuzz [--random N] [--seed N] [--jobs N] [--short]`: starts the game (headless) on broken saves,
/// each in a folder of its own with a good backup beside it: the broken files of the checks
/// (documents that are no object, sections and keys of the wrong kind, broken boards and deal
/// data) and N random byte flips, truncations and wrong kinds. Counts crashes, hangs, silent
/// fallbacks (a broken file read with nothing logged), destroyed backups (the good backup gone
/// without a copy) and lost files (a file that could not be read whole, overwritten without a
/// copy kept). --short runs a spread of the checks and a few random cases. Exits 1 on any count.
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

        var run = RunGame(dir);
        var outcome = new FuzzOutcome { Hung = run.Code is null, Crashed = run.Code is not null and not 0 };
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

        if (outcome.Hung || outcome.Crashed)
        {
            Console.WriteLine($"fuzz: {c.Name}: {(outcome.Hung ? "hung" : $"exited with {run.Code}")}: {string.Join(" / ", run.Lines.TakeLast(2))}");
        }

        return outcome;
    }

    private static (int? Code, List<string> Lines) RunGame(string dir)
    {
        var info = SelfProcess.Info("soak-child", ["--data", dir, "--headless", "--idle", "--frames", Frames]);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var p = Process.Start(info)!;
        var lines = new ConcurrentQueue<string>();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && (line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Warning:", StringComparison.Ordinal) || line.Contains("Unhandled", StringComparison.Ordinal)))
            {
                lines.Enqueue(line);
            }
        };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (!p.WaitForExit(HangMs))
        {
            p.Kill();
            p.WaitForExit();
            return (null, lines.ToList());
        }

        p.WaitForExit();
        return (p.ExitCode, lines.ToList());
    }
}
