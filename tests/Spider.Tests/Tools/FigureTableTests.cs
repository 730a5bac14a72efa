using Spider.Tools.Bench;

namespace Spider.Tests.Tools;

public class FigureTableTests
{
    public static TheoryData<double?[], double?[], string> Runs => new()
    {
        // Run by run: 2/1, 4/1, 9/3, whose median is 3; the medians' ratio would say 4.
        { [2.0, 4.0, 9.0], [1.0, 1.0, 3.0], "3.00" },
        // A run the other program could not be measured in is left out of the ratios.
        { [2.0, 6.0], [1.0, null], "2.00" },
        { [2.0, 6.0], [null, null], "n/a" },
        // A figure of nearly nothing (an idle peer's CPU) divides into nothing meaningful.
        { [0.8, 0.7], [0.0, 0.001], "n/a" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_ratio_is_the_median_of_the_runs_ratios(double?[] game, double?[] other, string expected)
    {
        static ProgramFigures Run(double? value) => new(0, 0, 0, 0) { DealCpuSeconds = value };

        Assert.Equal(expected, FigureTable.Ratio(game.Select(Run).ToList(), other.Select(Run).ToList(), r => r.DealCpuSeconds));
    }
}
