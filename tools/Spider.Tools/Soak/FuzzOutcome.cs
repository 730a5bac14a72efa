namespace Spider.Tools.Soak;

/// <summary>What one fuzz run showed: how it ended, whether it logged, which wins it kept, and whether the files survived.</summary>
public sealed class FuzzOutcome
{
    public bool Hung { get; set; }

    public bool Crashed { get; set; }

    public bool Logged { get; set; }

    /// <summary>The win count in the main file afterwards: the main's, the backup's, or another (defaults).</summary>
    public int Wins { get; set; }

    public bool MainKept { get; set; }

    public bool BackupKept { get; set; }
}
