namespace Spider.Core;

/// <summary>What one write of the save came to, for the game's thread to tell and act on.</summary>
internal sealed record ArchiveWrite(
    string Text,
    string Content,
    bool IsDownload,
    double At,
    string MainName,
    Exception? MainFailure,
    string? BackupName,
    Exception? BackupFailure,
    string? BackupFault);
