using System.Globalization;
using Engine.Raylib;

namespace Spider.Tools.Soak;

/// <summary>
/// `soak [--kills N] [--seed N] [--keep DIR]`: starts the real game in its window (under a virtual
/// screen when there is no display), lets it play random moves, deals, undos and props, kills it
/// with SIGKILL at a random moment (during start-up, right after a move, mid-deal, or while it
/// plays) or ends it with two SIGTERMs 10 ms apart right after a move, and starts it again on the
/// same data folder, N times. After every kill both save files must decrypt to a document, the
/// board must hold each card exactly once, and it must be no older than the board the game asked
/// to save 1.5 s before a SIGKILL; after the signals, it must be the last board, with no temporary
/// file left. Prints one line of counts; exits 1 when any check failed.
/// </summary>
public static class SoakCommand
{
    public const int AllowedLagMs = 1500;
    public const int StartTimeoutMs = 60_000;
    public const int TriggerTimeoutMs = 12_000;
    private const string Usage = "usage: soak [--kills N] [--seed N] [--keep DIR]";
    private const string UnderXvfb = "SPIDER_SOAK_UNDER_XVFB";

    public static int Run(string[] args)
    {
        int kills = 20;
        int seed = Environment.TickCount & 0xFFFF;
        string? keep = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            bool ok = args[i] switch
            {
                "--kills" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out kills) && kills > 0,
                "--seed" => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "--keep" => (keep = Next()) is not null,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        if (!DesktopHost.HasDisplay())
        {
            return SelfProcess.RunUnderXvfb("soak", args, UnderXvfb);
        }

        if (SaveFileReader.Open() is not { } reader)
        {
            return 1;
        }

        var data = keep ?? Path.Combine(Path.GetTempPath(), "spider-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var soak = new SoakRun(reader, data, new Random(seed));
        Console.WriteLine($"soak: seed {seed}, data folder {data}");
        try
        {
            for (int k = 0; k < kills; k++)
            {
                soak.Round(k);
                soak.Progress(k + 1, kills);
            }

            soak.CleanQuit();
        }
        finally
        {
            if (keep is null)
            {
                TryDelete(data);
            }
        }

        Console.WriteLine(soak.Tally.Line());
        return soak.Tally.Failed ? 1 : 0;
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
