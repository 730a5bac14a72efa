namespace Spider.Core;

/// <summary>What reading one save file gave: its decrypted text, or why there is none.</summary>
/// <param name="Name">The file's name inside the data folder.</param>
/// <param name="Exists">False for a file that is not there at all.</param>
/// <param name="Text">The plain JSON text; null when the file is missing, empty or cannot be decrypted.</param>
/// <param name="Fault">What is wrong with a file that exists but gives no text; null otherwise.</param>
public sealed record ArchiveRead(string Name, bool Exists, string? Text, string? Fault)
{
    /// <summary>The file is there but the system would not let it be read (permissions, a folder in its place...).</summary>
    public bool Unreadable { get; init; }
}
