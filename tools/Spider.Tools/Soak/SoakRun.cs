/*
 * Tests that the game's save files survive sudden ends, by starting the program again and again as
 * a child process over one data folder. Each Round draws a kill plan, waits for its moment while
 * reading the child's trace from standard output, ends the child, and has Check compare the files
 * on disk with what the child reported. The trace list carries the board found on disk into the
 * next round, so rounds must run one after another. CleanQuit belongs after them, since it expects
 * a save to exist. What they find goes to Tally.
 */
using System.Diagnostics;
using System.Globalization;
using Spider.Foundation.Json;

namespace Spider.Tools.Soak;

/// <summary>The rounds of one soak run over one data folder, and what they found.</summary>
public sealed class SoakRun(SaveFileReader reader, string data, Random random)
{
    // Everything the children reported, across restarts, in the order it came.
    private readonly List<TraceLine> trace = new();

    public SoakTally Tally { get; } = new();

    /// <summary>
    /// Rounds count from 0 and messages show them plus one. The child must have ended before its
    /// lines and files are judged, and its Process is disposed last because Check still reads the
    /// exit code.
    /// </summary>
    public void Round(int round)
    {
        var plan = KillPlan.Pick(random);
        // Plan and child seed are drawn from the one Random, so the order of these two draws
        // decides which seed a child gets.
        var run = Start(["--data", data, "--seed", random.Next().ToString(CultureInfo.InvariantCulture)]);
        long killMs = WaitFor(run, plan);
        if (plan.BySignals)
        {
            QuitSignal.SendTwice(run.Process.Id);
            if (!run.Process.WaitForExit(SoakCommand.StartTimeoutMs))
            {
                Tally.Hangs++;
                Tally.Problem($"kill {round + 1} ({plan.Kind}): the game did not end");
                run.Process.Kill();
            }
        }
        else
        {
            run.Process.Kill();
        }

        // Kill returns before the process is gone. This overload, unlike the one with a timeout,
        // also waits until the redirected streams have ended, so every line the child got out is
        // in Incoming or Errors before Check looks.
        run.Process.WaitForExit();
        Tally.Count(plan.Kind);
        lock (trace)
        {
            trace.AddRange(run.Lines);
        }

        // Fed in the order reported, since Tally credits a board to the action before it.
        foreach (var line in run.Lines)
        {
            Tally.Action(line.Kind);
        }

        Check(round, plan, killMs, run);
        run.Process.Dispose();
    }

    /// <summary>One last run that quits by itself: it must leave both files whole and no temporary file.</summary>
    public void CleanQuit()
    {
        var run = Start(["--data", data, "--idle", "--frames", "360"]);
        if (!run.Process.WaitForExit(SoakCommand.StartTimeoutMs))
        {
            run.Process.Kill();
            Tally.Problem("the last run did not quit by itself");
        }

        run.Process.WaitForExit();
        if (run.Process.ExitCode != 0)
        {
            Tally.Problem($"the last run exited with {run.Process.ExitCode}: {string.Join(" / ", run.Errors.TakeLast(3))}");
        }

        Tally.TempFiles = Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories).Length;
        // Here AllModInfo must exist: a missing file counts as corrupt, while Check lets it pass.
        foreach (var file in new[] { "AllModInfo", "AllModInfo_BackUp" })
        {
            // The backup trails the last save by five quiet seconds; a quit before them leaves none yet.
            if ((file == "AllModInfo" || File.Exists(Path.Combine(data, file))) && reader.Read(Path.Combine(data, file), out var fault) is null)
            {
                Tally.Corrupt++;
                Tally.Problem($"after the clean quit {file} {fault}");
            }
        }
    }

    /// <summary>
    /// Handlers are attached before reading begins, so no line is missed. Both streams are drained,
    /// or a child that filled one pipe would block on its next write. The handlers run on other
    /// threads and only hand lines over; WaitFor and Check move them from Incoming to Lines.
    /// </summary>
    private static ChildRun Start(string[] args)
    {
        var info = SelfProcess.Info("soak-child", args);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        var run = new ChildRun(Process.Start(info)!);
        run.Process.OutputDataReceived += (_, e) =>
        {
            // Data is null once the stream ends, and text that TraceLine cannot parse is dropped.
            if (e.Data is { } text && TraceLine.Parse(text) is { } line)
            {
                run.Incoming.Add(line);
            }
        };
        run.Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } text)
            {
                run.Errors.Enqueue(text);
            }
        };
        run.Process.BeginOutputReadLine();
        run.Process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Waits for the plan's moment; the Unix ms of the kill.</summary>
    private long WaitFor(ChildRun run, KillPlan plan)
    {
        var clock = Stopwatch.StartNew();
        if (plan.Trigger is { } trigger)
        {
            // A Count of 0 still waits for one trigger line. Until the first ready line the limit
            // is StartTimeoutMs from the start; ready at 3000 ms moves it to 3000 +
            // TriggerTimeoutMs.
            int needed = Math.Max(1, plan.Count), seen = 0;
            long? readyAt = null;
            while (seen < needed)
            {
                // A table with no deal left, or a game that never gets ready, is killed late.
                long deadline = readyAt is { } at ? at + SoakCommand.TriggerTimeoutMs : SoakCommand.StartTimeoutMs;
                // A late kill skips the plan's delay. The take below waits at most 100 ms, so this
                // test comes round again even when the child is silent.
                if (clock.ElapsedMilliseconds >= deadline || run.Process.HasExited)
                {
                    Tally.LateKills++;
                    return Now();
                }

                if (run.Incoming.TryTake(out var line, 100))
                {
                    run.Lines.Add(line);
                    readyAt ??= line.Kind == "ready" ? clock.ElapsedMilliseconds : null;
                    seen += line.Kind == trigger ? 1 : 0;
                }
            }
        }

        var until = clock.ElapsedMilliseconds + plan.DelayMs;
        while (clock.ElapsedMilliseconds < until)
        {
            // The clock can pass `until` after the loop's test, so the wait is held at 1 ms or
            // more instead of going negative.
            if (run.Incoming.TryTake(out var line, (int)Math.Max(1, until - clock.ElapsedMilliseconds)))
            {
                run.Lines.Add(line);
            }
        }

        return Now();
    }

    /// <summary>Every 25 kills, a line that says the run goes on.</summary>
    public void Progress(int done, int of)
    {
        // With 100 kills this prints at 25, 50 and 75, but not at 100.
        if (done % 25 == 0 && done < of)
        {
            Console.WriteLine($"soak: {done} of {of} kills, {Tally.Problems} problems so far");
        }
    }

    private void Check(int round, KillPlan plan, long killMs, ChildRun run)
    {
        while (run.Incoming.TryTake(out var late))
        {
            // Reported before the kill but read after it.
            run.Lines.Add(late);
            lock (trace)
            {
                trace.Add(late);
            }
        }

        string where = $"kill {round + 1} ({plan.Kind})";
        var main = reader.Read(Path.Combine(data, "AllModInfo"), out var mainFault);
        // A missing main file is no fault, as a kill may come before the first save; main is then
        // null and the board and record tests are skipped.
        if (main is null && mainFault != "missing")
        {
            Tally.Corrupt++;
            Tally.Problem($"{where}: AllModInfo {mainFault}");
        }

        var backupPath = Path.Combine(data, "AllModInfo_BackUp");
        if (File.Exists(backupPath) && reader.Read(backupPath, out var backupFault) is null)
        {
            Tally.Corrupt++;
            Tally.Problem($"{where}: AllModInfo_BackUp {backupFault}");
        }

        if (main?["ModGame"]["DataInMatch"] is JArray board)
        {
            int cards = main["ModGame"]["Mode"].OptInt(0) == 1 ? 52 : 104;
            // Sorted ids must be exactly 1 to `cards`. If id 7 is there twice and 8 is gone, a
            // 104-card board still holds 104 cards but only 103 distinct ones, and fails.
            var ids = board.SelectMany(p => p["cards"].OptArray()).Select(c => c["id"].OptInt(0)).Where(id => id > 0).Order().ToList();
            if (!ids.SequenceEqual(Enumerable.Range(1, cards)))
            {
                Tally.CardFaults++;
                Tally.Problem($"{where}: the board on disk holds {ids.Count} cards, {ids.Distinct().Count()} of them distinct, of {cards}");
            }
        }

        if (main is not null && RecordFault(main["ModGame"]) is { } recordFault)
        {
            Tally.RecordFaults++;
            Tally.Problem($"{where}: {recordFault}");
        }

        string onDisk = BoardDigest.Of(main);
        List<TraceLine> seen;
        lock (trace)
        {
            seen = trace.Where(t => t.Kind is "board" or "write").ToList();
        }

        // A quit signal lets the game save: then nothing it reported before the signal may be missing.
        int lag = plan.BySignals ? 0 : SoakCommand.AllowedLagMs;
        // The last match counts, because an undo can bring a digest back: after boards A, B, A,
        // finding A on disk means nothing is missing. No match gives -1, and then every line is
        // looked at.
        int last = seen.FindLastIndex(t => t.Digest == onDisk);
        // With a lag of 1500 ms, a newer board reported 2000 ms before the kill is a lost move,
        // one reported 1000 ms before it is not. Write lines only help to find the match.
        var missed = seen.Skip(last + 1).FirstOrDefault(t => t.Kind == "board" && t.Digest != onDisk && t.Ms <= killMs - lag);
        if (missed is not null)
        {
            Tally.LostMoves++;
            Tally.Problem($"{where}: the board on disk is older than the one the game saved {killMs - missed.Ms} ms before the kill");
        }

        // Only a game that was asked to quit can clean up and choose its exit code, so a plain
        // kill is not held to either.
        if (plan.BySignals)
        {
            int temps = Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories).Length;
            Tally.TempFiles += temps;
            if (temps > 0)
            {
                Tally.Problem($"{where}: {temps} temporary files were left");
            }

            if (run.Process.ExitCode is not (0 or QuitSignal.SigtermExit))
            {
                Tally.Problem($"{where}: the game exited with {run.Process.ExitCode}");
            }
        }

        lock (trace)
        {
            // What the kill took (at most its last 1.5 s) is gone for good: the next run is measured from the disk.
            trace.Clear();
            // Standing in as a reported board, this also catches a later round whose disk falls
            // back to something older: no line matches then, and this one counts as missed.
            trace.Add(new TraceLine("board", onDisk, killMs));
        }

        foreach (var error in run.Errors.Where(e => e.StartsWith("Error", StringComparison.Ordinal)))
        {
            Tally.GameErrors++;
            Tally.Problem($"{where}: the game logged {error}");
        }
    }

    /// <summary>
    /// The group records must agree with the board they were saved with: the cards of a recorded
    /// stock deal are out of the stock, those of a recorded run on a run place.
    /// </summary>
    private static string? RecordFault(JToken game)
    {
        // Maps each card id to the pile that holds it, for both record tests below.
        var pileOf = new Dictionary<int, int>();
        foreach (var pile in game["DataInMatch"].OptArray())
        {
            foreach (var card in pile["cards"].OptArray())
            {
                pileOf[card["id"].OptInt(0)] = pile["id"].OptInt(0);
            }
        }

        if (pileOf.Count == 0)
        {
            return null;
        }

        foreach (var card in game["DataInDealGroup"].OptArray().SelectMany(g => g["cards"].OptArray()))
        {
            // Piles -204 to -200 are the stock. A card that is not on the board looks up as 0 and
            // passes.
            if (pileOf.GetValueOrDefault(card["id"].OptInt(0)) is <= -200 and >= -204)
            {
                return $"card {card["id"]} of a recorded stock deal is still in the stock";
            }
        }

        foreach (var card in game["DataInCompleteGroup"].OptArray().SelectMany(g => g["cards"].OptArray()))
        {
            // Run places are piles -108 to -101. Here a card that is not on the board looks up as
            // 0 and is a fault.
            if (pileOf.GetValueOrDefault(card["id"].OptInt(0)) is not (<= -101 and >= -108))
            {
                return $"card {card["id"]} of a recorded run is not on a run place";
            }
        }

        return null;
    }

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
