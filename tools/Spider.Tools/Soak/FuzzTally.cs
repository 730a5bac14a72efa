using System.Globalization;

namespace Spider.Tools.Soak;

/// <summary>The counts of a fuzz run; each problem is printed with its case as it is found.</summary>
public sealed class FuzzTally
{
    private readonly object gate = new();
    private int cases, crashes, hangs, silent, destroyed, lost, fromMain, fromBackup, fromDefaults;

    public bool Failed => crashes + hangs + silent + destroyed + lost > 0;

    public void Add(FuzzCase c, FuzzOutcome o)
    {
        lock (gate)
        {
            cases++;
            crashes += o.Crashed ? 1 : 0;
            hangs += o.Hung ? 1 : 0;
            if (o.Hung || o.Crashed)
            {
                return;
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

            if (c.Expect == FuzzExpect.Fallback && !o.MainKept)
            {
                lost++;
                Console.WriteLine($"fuzz: {c.Name}: the broken main file was overwritten and not kept");
            }
        }
    }

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"cases {cases}, crashes {crashes}, hangs {hangs}, silent fallbacks {silent}, destroyed backups {destroyed}, lost files {lost}; read from the main file {fromMain}, the backup {fromBackup}, defaults {fromDefaults}");
}
