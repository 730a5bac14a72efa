/*
 * Turns command-line arguments into solver runs and prints what comes back. Run parses the options
 * into a SolveLimits, then either hands a single deal to SolveOne or loops over the chosen tables.
 * For each table it takes deal strings from the shipped rows or from the seeded candidates and
 * passes them to SolveMany, which spreads deals over threads, or to SolveOneByOne, which gives the
 * threads to one deal at a time. Both return results in the order of their input, which
 * SolveReport then sums up in a line.
 */
using System.Globalization;
using Spider.Game.Deal;
using Spider.Tools.Deals;

namespace Spider.Tools.Solver;

/// <summary>
/// `solve DEAL [--easy]`, `solve --table NAME [--candidates] [--one-by-one] [--first I] [--count N]` or
/// `solve --report [--table NAME]`: decides deals by the table's rules and prints each verdict, the
/// positions searched, the time and a win's moves; the report prints one summary line per table
/// instead. --candidates takes the table's seeded shuffles the deals command draws from instead
/// of its shipped rows, so a measure is not left to the deals already won; --one-by-one gives
/// each deal every thread in turn instead of solving one deal per thread.
/// </summary>
public static class SolveCommand
{
    public const long DefaultPositions = 3_000_000;

    private const string Usage = "usage: solve DEAL [--easy] | solve --table NAME [--candidates] [--one-by-one] [--first I] [--count N] | solve --report [--table NAME]\n"
        + "       [--positions N] (default 3000000) [--seconds S] (default 10) [--threads N] (default: every core)";

    /// <summary>
    /// Returns 0 when the run finished, whatever the verdicts were, 1 when the repository is not
    /// found and 2 for bad arguments or a bad deal.
    /// </summary>
    public static int Run(string[] args)
    {
        string? deal = null;
        string? tableName = null;
        bool easy = false;
        bool report = false;
        bool candidates = false;
        bool oneByOne = false;
        int first = 0;
        // int.MaxValue stands for no --count given: shipped rows are then all taken, while
        // candidates fall back to the table's own row count.
        int count = int.MaxValue;
        long positions = DefaultPositions;
        double seconds = 10;
        int threads = Environment.ProcessorCount;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Null after the last argument, so an option that lacks its value fails its guard and
            // ends in the default case as unexpected.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "-h" or "--help":
                    Console.WriteLine(Usage);
                    return 0;
                case "--easy":
                    easy = true;
                    break;
                case "--report":
                    report = true;
                    break;
                case "--candidates":
                    candidates = true;
                    break;
                case "--one-by-one":
                    oneByOne = true;
                    break;
                case "--table" when value is not null:
                    tableName = value;
                    i++;
                    break;
                // These three share one body, which skips the value just read. A failed guard has
                // already overwritten its variable, but that does no harm because the default case
                // then leaves with 2. Zero is accepted for --first and --count but not for
                // --threads.
                case "--first" when TryInt(value, out first):
                case "--count" when TryInt(value, out count):
                case "--threads" when TryInt(value, out threads) && threads > 0:
                    i++;
                    break;
                case "--positions" when long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out positions) && positions > 0:
                    i++;
                    break;
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0:
                    i++;
                    break;
                default:
                    // Only the first bare word becomes the deal; a second one is reported as
                    // unexpected.
                    if (!a.StartsWith("--", StringComparison.Ordinal) && deal is null)
                    {
                        deal = a;
                        break;
                    }

                    Console.Error.WriteLine($"solve: unexpected argument \"{a}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var limits = new SolveLimits(positions, TimeSpan.FromSeconds(seconds), threads);
        // A deal given outright wins over --table and --report, which are then ignored. This is
        // also the only branch that uses --easy, since a table brings its own shape.
        if (deal is not null)
        {
            return SolveOne(deal, DealShape.For(easy), limits);
        }

        // Without a name every table is kept, which the next check allows only for --report.
        var tables = DealTableCatalog.All.Where(t => tableName is null || t.Name.Equals(tableName, StringComparison.OrdinalIgnoreCase)).ToList();
        if (tables.Count == 0 || (!report && tableName is null))
        {
            Console.Error.WriteLine(tableName is null ? "solve: name a deal, a --table or --report" : $"solve: no table \"{tableName}\"");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (RepositoryRoot.TryFind() is not { } root)
        {
            Console.Error.WriteLine("solve: cannot find the repository (no Spider.slnx above the current folder)");
            return 1;
        }

        // The report prints its heading once, above the lines of all tables; otherwise the heading
        // comes after each table's deals.
        if (report)
        {
            Console.WriteLine(SolveReport.Header);
        }

        foreach (var table in tables)
        {
            var path = Path.Combine(root, "src", "Spider", "Resources", "Tables", table.Name + ".json");
            // The shuffles are endless, so a count is always given for them.
            var deals = (candidates ? DealGenerator.Candidates(table).Skip(first).Take(count == int.MaxValue ? table.Rows : count) : DealTableFile.Read(path).Skip(first).Take(count)).ToList();
            string what = candidates ? "candidate" : "row";
            // Solvers number deals from zero within the list they get, so first is added back:
            // with --first 100, index 3 prints as row 103. A report passes null and stays silent
            // about single deals.
            Action<int, SolverResult>? print = report ? null : (row, result) => Print($"{table.Name} {what} {first + row}", result);
            var results = oneByOne ? SolveOneByOne(deals, table.Shape, limits, print) : SolveMany(deals, table.Shape, limits, print);
            // One deal alone gets no summary, as its own line already says everything.
            if (!report && results.Length > 1)
            {
                Console.WriteLine(SolveReport.Header);
            }

            if (report || results.Length > 1)
            {
                Console.WriteLine(SolveReport.Line(table.Name, results));
            }
        }

        return 0;
    }

    /// <summary>Solves deals on every core; each deal's result is the same whatever else runs.</summary>
    public static SolverResult[] SolveMany(IReadOnlyList<string> deals, DealShape shape, SolveLimits limits, Action<int, SolverResult>? done = null)
    {
        // Each iteration writes only the slot of its own index, so the array needs no lock and
        // keeps the order of deals however the threads finish.
        var results = new SolverResult[deals.Count];
        var gate = new object();
        // A deal that cannot be read throws inside the loop and so reaches the caller wrapped in
        // an AggregateException; SolveOneByOne throws the InvalidDataException itself.
        Parallel.For(0, deals.Count, new ParallelOptions { MaxDegreeOfParallelism = limits.Threads }, i =>
        {
            var board = SolverDeal.Read(deals[i], shape, out string? fault)
                ?? throw new InvalidDataException($"row {i}: {fault}");
            // No thread count is passed here, because limits.Threads already bounds how many deals
            // run at once.
            results[i] = new SpiderSolver(board).Solve(limits.Positions, limits.Time);
            if (done is not null)
            {
                // Calls to done come in the order deals finish, not by index, and the lock lets
                // one run at a time so printed lines do not mix.
                lock (gate)
                {
                    done(i, results[i]);
                }
            }
        });
        return results;
    }

    /// <summary>Solves deals one after another, each with every thread.</summary>
    public static SolverResult[] SolveOneByOne(IReadOnlyList<string> deals, DealShape shape, SolveLimits limits, Action<int, SolverResult>? done = null)
    {
        var results = new SolverResult[deals.Count];
        for (int i = 0; i < deals.Count; i++)
        {
            var board = SolverDeal.Read(deals[i], shape, out string? fault)
                ?? throw new InvalidDataException($"row {i}: {fault}");
            // Deals run in sequence here, so limits.Threads goes to the solver itself and done is
            // called in index order without a lock.
            results[i] = new SpiderSolver(board).Solve(limits.Positions, limits.Time, limits.Threads);
            done?.Invoke(i, results[i]);
        }

        return results;
    }

    /// <summary>
    /// A deal that cannot be read is a usage error here, answered with its reason and exit code 2
    /// rather than an exception.
    /// </summary>
    private static int SolveOne(string text, DealShape shape, SolveLimits limits)
    {
        var board = SolverDeal.Read(text, shape, out string? fault);
        if (board is null)
        {
            Console.Error.WriteLine($"solve: not a {shape.Name} deal: {fault}");
            return 2;
        }

        Print("deal", new SpiderSolver(board).Solve(limits.Positions, limits.Time, limits.Threads));
        return 0;
    }

    private static void Print(string what, SolverResult r)
    {
        string verdict = r.Verdict switch
        {
            SolverVerdict.Won => "won",
            SolverVerdict.Lost => "proven lost",
            _ => "undecided",
        };
        // The invariant culture keeps a point in the seconds on any machine; moves are added for a
        // win only, separated by spaces.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {verdict}  positions {r.Positions}  {r.Time.TotalSeconds:0.000} s{(r.Verdict == SolverVerdict.Won ? $"  moves {r.Moves.Count}: {string.Join(' ', r.Moves)}" : string.Empty)}"));
    }

    /// <summary>
    /// Digits only: a missing value, a minus sign or a number too large for an int gives false.
    /// </summary>
    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
