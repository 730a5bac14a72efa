namespace Spider.Tools.Bench;

/// <summary>
/// What one start of a program measured: seconds to its window, memory in MB 10 s in, CPU % of one
/// core while idle; the CPU seconds of its opening deal; a drag's frame intervals and CPU share;
/// the worst gap between frames of a card's flight, fresh and after the long game; memory after
/// 100 and 1,000 moves. A figure the program could not be measured for is null.
/// </summary>
public sealed record ProgramFigures(double MappedSeconds, double RssMb, double PeakRssMb, double IdleCpuPercent, double? DealtSeconds = null)
{
    public double? DealCpuSeconds { get; init; }

    public double? DragP50 { get; init; }

    public double? DragP99 { get; init; }

    public double? DragCpuPercent { get; init; }

    public double? FlightGapFresh { get; init; }

    public double? FlightGapLong { get; init; }

    public double? RssAfter100 { get; init; }

    public double? RssAfterLong { get; init; }
}
