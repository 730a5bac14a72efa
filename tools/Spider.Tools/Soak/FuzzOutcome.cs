namespace Spider.Tools.Soak;

/// <summary>What one fuzz run showed: how it ended, whether it logged, which wins it kept, and whether the files survived.</summary>
public sealed class FuzzOutcome
{
    public bool Hung { get; set; }

    public bool Crashed { get; set; }

    /// <summary>The start was refused with exit 2.</summary>
    public bool Refused { get; set; }

    public bool Logged { get; set; }

    /// <summary>The win count in the main file afterwards: the main's, the backup's, or another (defaults).</summary>
    public int Wins { get; set; }

    public bool MainKept { get; set; }

    public bool BackupKept { get; set; }

    /// <summary>The board on disk after the quit is not the last one the game asked to save.</summary>
    public bool LostMoves { get; set; }

    public int TempFiles { get; set; }
}
