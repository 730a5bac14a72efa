/*
 * Turns command-line options into deal table files by way of a verdict file per won-only table.
 * Run parses the options, then handles the chosen tables one at a time: SolveCandidates, when
 * asked for, writes the verdicts, WonDeals reads them back and picks the deals, and Write stores
 * the result. The solving and the picking each restart DealGenerator.Candidates from the table's
 * seed, so a candidate's number alone identifies its deal. Changing a seed, the run counts or the
 * shuffle therefore makes the stored verdicts refer to other deals.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Spider.Tools.Solver;

namespace Spider.Tools.Deals;

/// <summary>
/// `deals [--tables DIR] [--solve [--table NAME] [--positions N] [--threads N]]`: builds the deal
/// tables Suit1Data .. Suit4Data and EasySuit1Data .. EasySuit4Data from fixed seeds and writes
/// them as Tables/&lt;Name&gt;.json under the resources folder (by default the game project's own).
/// A won-only table keeps the shuffles its verdict file says were won, each win replayed to be
/// sure; --solve searches the candidates again and writes the verdict file first. The output is
/// the same, byte for byte, on every run.
/// </summary>
public static class DealsCommand
{
    private const string Usage = "usage: deals [--tables DIR] [--solve [--table NAME] [--positions N] [--threads N]]";

    /// <summary>
    /// Returns the exit code: 0 for success or help, 2 for a bad argument or an unknown table name,
    /// 1 when the repository is not found or a table cannot be built or written.
    /// </summary>
    public static int Run(string[] args)
    {
        string? folder = null;
        string? only = null;
        bool solve = false;
        long positions = SolveCommand.DefaultPositions;
        int threads = Environment.ProcessorCount;
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last argument, so an option that lacks its value matches no case
            // below and ends in the usage error.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "-h" or "--help":
                    Console.WriteLine(Usage);
                    return 0;
                case "--solve":
                    solve = true;
                    break;
                case "--tables" when value is not null:
                    folder = value;
                    i++;
                    break;
                case "--table" when value is not null:
                    only = value;
                    i++;
                    break;
                // NumberStyles.None admits digits only, so "-5", "+5" and "1,000" are refused, as
                // is 0 by the second test. A failed parse sets the variable to 0, which does no
                // harm because the default case then returns.
                case "--positions" when long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out positions) && positions > 0:
                case "--threads" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out threads) && threads > 0:
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"deals: unexpected argument \"{args[i]}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        // The root is needed even with --tables, since the verdict files are located from it.
        if (RepositoryRoot.TryFind() is not { } root)
        {
            Console.Error.WriteLine("deals: cannot find the repository (no Spider.slnx above the current folder)");
            return 1;
        }

        folder ??= Path.Combine(root, "src", "Spider", "Resources", "Tables");
        var tables = DealTableCatalog.All.Where(t => only is null || t.Name.Equals(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (tables.Count == 0)
        {
            Console.Error.WriteLine($"deals: no table \"{only}\"");
            return 2;
        }

        // Tables are finished one by one, so a failure at the third leaves the first two already
        // written.
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var table in tables)
            {
                var clock = Stopwatch.StartNew();
                string verdicts = DealVerdicts.PathOf(root, table.Name);
                if (solve && table.WonOnly)
                {
                    SolveCandidates(table, verdicts, new SolveLimits(positions, null, threads));
                }

                var deals = table.WonOnly ? WonDeals(table, verdicts) : DealGenerator.Generate(table);
                Write(folder, table, deals, clock.Elapsed);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"deals: {e.Message}");
            return 1;
        }

        Console.WriteLine($"deals: written under {folder}");
        return 0;
    }

    /// <summary>The first rows of the table's candidates that its verdict file has won, each win replayed.</summary>
    public static List<string> WonDeals(DealTable table, string verdictFile)
    {
        var entries = DealVerdicts.Read(verdictFile)
            ?? throw new InvalidDataException($"{table.Name}: no verdict file {verdictFile}; run deals --solve --table {table.Name}");
        var deals = new List<string>(table.Rows);
        // Counts the candidates drawn so far, so the enumerator stands on number index - 1.
        int index = 0;
        using var candidates = DealGenerator.Candidates(table).GetEnumerator();
        foreach (var entry in entries)
        {
            if (deals.Count == table.Rows)
            {
                break;
            }

            // Draws up to and including the entry's candidate. After candidate 0 the index is 1;
            // an entry for candidate 3 then draws three more and leaves index at 4. Entries must
            // come in ascending order, because the enumerator cannot go back.
            while (index <= entry.Candidate)
            {
                candidates.MoveNext();
                index++;
            }

            if (entry.Verdict != SolverVerdict.Won)
            {
                continue;
            }

            string deal = candidates.Current;
            var board = SolverDeal.Read(deal, table.Shape, out string? fault) ?? throw new InvalidDataException($"{table.Name} candidate {entry.Candidate}: {fault}");
            // The stored code is decoded against this very board, so moves recorded for a
            // different deal are caught here or in the replay instead of reaching the table.
            var moves = MoveCode.Decode(board, entry.Code);
            if (moves is null || SolverRules.Replay(board, moves) is not { } end || !SolverRules.IsWon(end, board))
            {
                throw new InvalidDataException($"{table.Name} candidate {entry.Candidate}: its moves do not win it; run deals --solve --table {table.Name}");
            }

            deals.Add(deal);
        }

        if (deals.Count < table.Rows)
        {
            throw new InvalidDataException($"{table.Name}: the verdict file wins {deals.Count} deals of the {table.Rows} needed; run deals --solve --table {table.Name}");
        }

        return deals;
    }

    // Candidates are solved in blocks on every core, in seed order, until enough are won.
    private static void SolveCandidates(DealTable table, string verdictFile, SolveLimits limits)
    {
        var entries = new List<DealVerdicts.Entry>();
        int won = 0;
        using var candidates = DealGenerator.Candidates(table).GetEnumerator();
        int next = 0;
        var clock = Stopwatch.StartNew();
        while (won < table.Rows)
        {
            var block = new List<string>();
            // The block grows with the thread count: 8 threads give 64 candidates at a time.
            for (int k = 0; k < limits.Threads * 8; k++)
            {
                candidates.MoveNext();
                block.Add(candidates.Current);
            }

            var results = SolveCommand.SolveMany(block, table.Shape, limits);
            // Stops at the win that fills the table and drops the rest of the block, so the block
            // size does not decide where the verdict list ends.
            for (int k = 0; k < block.Count && won < table.Rows; k++)
            {
                var r = results[k];
                string code = r.Verdict == SolverVerdict.Won ? MoveCode.Encode(SolverDeal.Read(block[k], table.Shape, out _)!, r.Moves) : string.Empty;
                // Losing candidates are recorded too, without moves. The number is the position in
                // the whole sequence: with blocks of 64, k = 2 in the second block is candidate
                // 66.
                entries.Add(new DealVerdicts.Entry(next + k, r.Verdict, code));
                won += r.Verdict == SolverVerdict.Won ? 1 : 0;
            }

            next += block.Count;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"deals: {table.Name} {won}/{table.Rows} won of {entries.Count} tried, {clock.Elapsed.TotalSeconds:0} s"));
        }

        // Reached only once enough deals are won, so a search broken off earlier leaves the
        // previous verdict file untouched.
        DealVerdicts.Write(verdictFile, entries);
    }

    private static void Write(string folder, DealTable table, List<string> deals, TimeSpan time)
    {
        byte[] bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(DealTableWriter.Write(table.Name, deals));
        string file = Path.Combine(folder, table.Name + ".json");
        // Write beside the target and swap, so an interrupted run never leaves half a table.
        string partial = file + ".part";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
        // Suits are counted as the non-zero run counts, so [0, 3, 3, 2] reports 3. The time
        // includes any solving.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "deals: {0}.json  {1} deals  {2} suits  {3:N0} bytes  {4:0.0} s", table.Name, deals.Count, table.RunsBySuit.Count(r => r > 0), bytes.Length, time.TotalSeconds));
    }
}
