namespace Engine.Storage;

/// <summary>
/// Whether a screenshot can be written where it was asked for, before the game runs: a run that
/// ends without its picture must not look like one that made it.
/// </summary>
public static class ScreenshotFileCheck
{
    /// <summary>Null when the file can be written; else what is wrong, in one line.</summary>
    public static string? Problem(string file)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The screenshot file \"{file}\" is not a usable path";
        }

        if (Directory.Exists(full))
        {
            return $"The screenshot file {full} is a folder: pass --screenshot a file name";
        }

        var existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot file {full} cannot be written ({DataFolderCheck.Reason(e)}): pass --screenshot a file you can write";
        }
    }
}
