namespace Spider.Tools.Soak;

/// <summary>
/// One broken start: the texts of the main and backup files (null: no file) and what the game must
/// do with them. A fallback must be logged and keep the file beside it; a mend must be logged; a
/// benign change needs neither; a refusal ends the start with exit 2 and touches neither file.
/// <paramref name="Unreadable"/> makes the main file unreadable to the (non-root) game,
/// <paramref name="ClockAt"/> sets the system clock the game sees, and <paramref name="SignalAfterMs"/>
/// ends the game with two SIGTERMs 10 ms apart that long after it is ready, instead of letting it quit.
/// </summary>
public sealed record FuzzCase(
    string Name,
    string? Main,
    string? Backup,
    FuzzExpect Expect,
    bool BackupBroken = false,
    bool Unreadable = false,
    string? ClockAt = null,
    int? SignalAfterMs = null);
