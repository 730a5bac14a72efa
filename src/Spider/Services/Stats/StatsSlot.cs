namespace Spider.Services.Stats;

/// <summary>The record of one mode and suit count.</summary>
public sealed class StatsSlot
{
    public int PlayCount { get; internal set; }

    public int WinCount { get; internal set; }

    /// <summary>Counts every win; only a reset of the statistics takes it back to 0.</summary>
    public int WinStreak { get; internal set; }

    /// <summary>Fewest moves of a win; 0 until the first win.</summary>
    public int BestMove { get; internal set; }

    /// <summary>Shortest win in seconds; 0 until the first win.</summary>
    public float BestTime { get; internal set; }

    public int BestScore { get; internal set; }

    /// <summary>Best score of a win today; zeroed when the day changes.</summary>
    public int TodayBestScore { get; internal set; }

    public int TotalScore { get; internal set; }
}
