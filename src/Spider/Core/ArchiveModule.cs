namespace Spider.Core;

/// <summary>Not built yet: completes every phase at once, reads an empty document and writes nothing.</summary>
public sealed class ArchiveModule : ModBase
{
    public string? LoadArchive(bool backup) => "{}";

    public void SaveArchive(string text, bool isDownload)
    {
    }
}
