namespace Spider.Tools.Soak;

/// <summary>
/// One broken start: the texts of the main and backup files (null: no file) and what the game must
/// do with them. A fallback must be logged and keep the file beside it; a mend must be logged; a
/// benign change needs neither.
/// </summary>
public sealed record FuzzCase(string Name, string? Main, string? Backup, FuzzExpect Expect, bool BackupBroken = false);
