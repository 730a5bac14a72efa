namespace Spider.Tools.Bench;

/// <summary>Frame durations in seconds, summed up as the median, the 99th percentile and the longest.</summary>
public sealed class FrameTimes
{
    private readonly List<double> seconds = new();

    public int Count => seconds.Count;

    public double TotalSeconds => seconds.Sum();

    public void Add(double s) => seconds.Add(s);

    public double Percentile(double p)
    {
        if (seconds.Count == 0)
        {
            return double.NaN;
        }

        var sorted = seconds.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Max => seconds.Count == 0 ? double.NaN : seconds.Max();
}
