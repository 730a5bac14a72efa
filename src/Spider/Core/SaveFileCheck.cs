using Engine.Storage;

namespace Spider.Core;

/// <summary>
/// Before the window opens: every save file in a data folder (its own and each login's folder)
/// that is there must be readable, or the start ends with one line instead of writing over it.
/// </summary>
public static class SaveFileCheck
{
    /// <summary>Null when every save file there can be read; else the line that ends the start.</summary>
    /// <param name="readFile">Reads a file by its full path; the system's reader when null.</param>
    public static string? Problem(string root, Func<string, string>? readFile = null)
    {
        var data = new DataFolder(root);
        if (readFile is not null)
        {
            data.ReadFile = readFile;
        }

        var folders = new[] { "" }.Concat(Directory.GetDirectories(data.Root).Select(d => Path.GetFileName(d) + "/"));
        foreach (var name in folders.SelectMany(f => new[] { f + ArchiveModule.ArchiveName, f + ArchiveModule.BackupName }))
        {
            if (data.Exists(name) && data.TryReadText(name, out var error) is null && error is not null)
            {
                return ArchiveModule.UnreadableLine(data.PathOf(name), ArchiveModule.UnreadableFault(error));
            }
        }

        return null;
    }
}
