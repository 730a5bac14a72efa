/*
 * Judges each fuzz outcome against what its case expects and adds it to shared counts. Add does
 * the judging under a lock, so cases may finish on several threads without losing counts or mixing
 * up a case's messages. Failed and Line read the counts without that lock, so use them once the
 * last Add has returned.
 */
using System.Globalization;

namespace Spider.Tools.Soak;

/// <summary>The counts of a fuzz run; each problem is printed with its case as it is found.</summary>
public sealed class FuzzTally
{
    private readonly object gate = new();
    private int cases, crashes, hangs, silent, destroyed, lost, lostMoves, temps, fromMain, fromBackup, fromDefaults;

    /// <summary>
    /// The three read-from counts stay out of the sum: falling back to the backup or defaults is no
    /// failure in itself.
    /// </summary>
    public bool Failed => crashes + hangs + silent + destroyed + lost + lostMoves + temps > 0;

    public void Add(FuzzCase c, FuzzOutcome o)
    {
        lock (gate)
        {
            cases++;
            crashes += o.Crashed ? 1 : 0;
            hangs += o.Hung ? 1 : 0;
            // Such a run gets no further checks, so with 10 cases, one crashed and another hung,
            // the read-from counts add up to 8.
            if (o.Hung || o.Crashed)
            {
                return;
            }

            if (c.Expect == FuzzExpect.Refuse && !o.Refused)
            {
                Console.WriteLine($"fuzz: {c.Name}: the start was not refused");
            }

            if (o.LostMoves)
            {
                lostMoves++;
                Console.WriteLine($"fuzz: {c.Name}: the board on disk is not the last one the game saved");
            }

            // Counts cases, not files: three leftovers in one case add 1.
            if (o.TempFiles > 0)
            {
                temps++;
                Console.WriteLine($"fuzz: {c.Name}: {o.TempFiles} temporary files were left");
            }

            switch (o.Wins)
            {
                case FuzzCases.MainWins:
                    fromMain++;
                    break;
                case FuzzCases.BackupWins:
                    fromBackup++;
                    break;
                default:
                    fromDefaults++;
                    break;
            }

            if (c.Expect != FuzzExpect.Benign && !o.Logged)
            {
                silent++;
                Console.WriteLine($"fuzz: {c.Name}: nothing was logged");
            }

            if (!o.BackupKept)
            {
                destroyed++;
                Console.WriteLine($"fuzz: {c.Name}: the backup was destroyed");
            }

            // The pattern covers both kinds before the && applies; Benign and Mend cases may
            // overwrite the main file.
            if (c.Expect is FuzzExpect.Fallback or FuzzExpect.Refuse && !o.MainKept)
            {
                lost++;
                Console.WriteLine($"fuzz: {c.Name}: the broken main file was overwritten and not kept");
            }
        }
    }

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"cases {cases}, crashes {crashes}, hangs {hangs}, silent fallbacks {silent}, destroyed backups {destroyed}, lost files {lost}, lost moves {lostMoves}, temp files left {temps}; read from the main file {fromMain}, the backup {fromBackup}, defaults {fromDefaults}");
}
