/*
 * Condenses the results of one table into a fixed-width text line that goes under Header.
 */
using System.Globalization;

namespace Spider.Tools.Solver;

/// <summary>One table's line of the report: how many deals are won, lost and undecided, the times and the solution length.</summary>
public static class SolveReport
{
    /// <summary>
    /// The field widths in Line are set to these headings, so change both together.
    /// </summary>
    public const string Header = "table           deals    won   lost  undecided  median s  worst s  median moves";

    public static string Line(string table, IReadOnlyList<SolverResult> results)
    {
        int won = results.Count(r => r.Verdict == SolverVerdict.Won);
        int lost = results.Count(r => r.Verdict == SolverVerdict.Lost);
        // Taken as the remainder, so the three counts add up to the number of deals.
        int undecided = results.Count - won - lost;
        // Sorted ascending, which Median relies on and which puts the worst time last.
        var times = results.Select(r => r.Time.TotalSeconds).Order().ToList();
        var lengths = results.Where(r => r.Verdict == SolverVerdict.Won).Select(r => r.Moves.Count).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{table,-15} {results.Count,5} {won,6} {lost,6} {undecided,10} {Median(times),9:0.000} {(times.Count > 0 ? times[^1] : 0),8:0.000} {Median(lengths.Select(l => (double)l).ToList()),14:0}");
    }

    /// <summary>
    /// An even count gives the upper of the two middle values: four values yield index 2, the
    /// third.
    /// </summary>
    private static double Median(IReadOnlyList<double> sorted) => sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
