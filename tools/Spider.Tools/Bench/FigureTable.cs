using System.Globalization;

namespace Spider.Tools.Bench;

/// <summary>
/// The bench's table: one line per figure, a column per program (the median of its runs), then
/// the first program against each other one (the median of the run-by-run ratios, so a change of
/// load that falls on one run falls on both sides of its ratio).
/// </summary>
public static class FigureTable
{
    private const int FigureWidth = 34;
    private const int ColumnWidth = 11;
    private static readonly CultureInfo Text = CultureInfo.InvariantCulture;

    public static void Print(IReadOnlyList<(string Name, List<ProgramFigures> Runs)> programs, int moves)
    {
        var rows = new (string What, string Format, Func<ProgramFigures, double?> Pick)[]
        {
            ("launch to window mapped, s", "F3", r => r.MappedSeconds),
            ("launch to the dealt window, s", "F3", r => r.DealtSeconds),
            ("opening deal CPU, s", "F2", r => r.DealCpuSeconds),
            ("RSS 10 s after launch, MB", "F1", r => r.RssMb),
            ("peak RSS 10 s after launch, MB", "F1", r => r.PeakRssMb),
            ("idle CPU over 10 s, % core", "F2", r => Math.Max(0, r.IdleCpuPercent)),
            ("drag frame interval p50, ms", "F1", r => r.DragP50 * 1000),
            ("drag frame interval p99, ms", "F1", r => r.DragP99 * 1000),
            ("drag CPU, % core", "F1", r => r.DragCpuPercent),
            ("flight's worst gap, fresh, ms", "F1", r => r.FlightGapFresh * 1000),
            (string.Format(Text, "flight's worst gap, {0:N0} mv, ms", moves), "F1", r => r.FlightGapLong * 1000),
            ("RSS after 100 moves, MB", "F1", r => r.RssAfter100),
            (string.Format(Text, "RSS after {0:N0} moves, MB", moves), "F1", r => r.RssAfterLong),
        };

        var first = programs[0];
        var header = "".PadRight(FigureWidth) + string.Concat(programs.Select(p => Cell(p.Name))) +
            string.Concat(programs.Skip(1).Select(p => Cell(first.Name + "/" + p.Name)));
        Console.WriteLine(header);
        foreach (var (what, format, pick) in rows)
        {
            var line = what.PadRight(FigureWidth);
            foreach (var (_, runs) in programs)
            {
                var s = Spread.Of(runs.Select(r => pick(r) ?? double.NaN));
                line += Cell(double.IsNaN(s.Median) ? "n/a" : s.Median.ToString(format, Text));
            }

            foreach (var (_, runs) in programs.Skip(1))
            {
                line += Cell(Ratio(first.Runs, runs, pick));
            }

            Console.WriteLine(line.TrimEnd());
        }
    }

    /// <summary>The median of the run-by-run ratios; "n/a" where either side has no figure or the other side's is too near nothing to divide by.</summary>
    public static string Ratio(IReadOnlyList<ProgramFigures> a, IReadOnlyList<ProgramFigures> b, Func<ProgramFigures, double?> pick)
    {
        var ratios = a.Zip(b, (x, y) => pick(x) is { } p && pick(y) is { } q && q > 0.01 ? p / q : double.NaN);
        var s = Spread.Of(ratios);
        return double.IsNaN(s.Median) ? "n/a" : s.Median.ToString("F2", Text);
    }

    private static string Cell(string text) => text.PadLeft(ColumnWidth);
}
