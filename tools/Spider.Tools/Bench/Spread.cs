/*
 * Sorts the finite figures and reads the spread by position, so NaN and infinities drop out and
 * three NaNs mean nothing was left.
 */
namespace Spider.Tools.Bench;

/// <summary>The minimum, median and maximum of a handful of figures.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToArray();
        if (sorted.Length == 0)
        {
            return new Spread(double.NaN, double.NaN, double.NaN);
        }

        var mid = sorted.Length / 2;
        // An even count averages the middle pair: 1, 2, 4, 10 gives mid 2 and median 3.
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        return new Spread(sorted[0], median, sorted[^1]);
    }
}
