namespace Engine.Storage;

/// <summary>
/// Whether a data folder can be used before anything is stored in it: it must be a folder (made
/// when missing) that a file can be written in. The answer is one line for the player.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder is usable; else what is wrong, in one line.</summary>
    public static string? Problem(string root)
    {
        string full;
        try
        {
            full = Path.GetFullPath(root);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The data folder \"{root}\" is not a usable path";
        }

        if (File.Exists(full))
        {
            return $"The data folder {full} is a file, not a folder: pass --data a folder";
        }

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = FileAbove(full) is { } file ? $"{file} is a file" : Reason(e);
            return $"The data folder {full} cannot be made ({reason}): pass --data a folder you can write to";
        }

        var probe = Path.Combine(full, ".write-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write))
            {
            }

            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {full} cannot be written to ({Reason(e)}): pass --data a folder you can write to";
        }
    }

    /// <summary>Why a file could not be used, in a few words for a one-line message.</summary>
    public static string Reason(Exception e) =>
        e is UnauthorizedAccessException ? "permission denied" : e.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ');

    /// <summary>The nearest existing ancestor when it is a file, not a folder.</summary>
    private static string? FileAbove(string full)
    {
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
            {
                return null;
            }

            if (File.Exists(dir))
            {
                return dir;
            }
        }

        return null;
    }
}
