using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The player's persistent folder. Every path handed in is relative and must stay inside it:
/// a name from outside can never reach a file elsewhere.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The default folder of an application: $XDG_DATA_HOME/name, else ~/.local/share/name.</summary>
    public static string DefaultRoot(string name) =>
        DefaultRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), name);

    /// <summary>
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules say: it would put the saves wherever
    /// the game happened to be started.
    /// </summary>
    public static string DefaultRoot(string? xdgDataHome, string home, string name)
    {
        var baseDir = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, name);
    }

    /// <summary>The full path of a file in the folder; throws when the name would leave it.</summary>
    public string PathOf(string relative)
    {
        if (Path.IsPathRooted(relative))
        {
            throw new ArgumentException($"Data file name must be relative: {relative}", nameof(relative));
        }

        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Data file name leaves the data folder: {relative}", nameof(relative));
        }

        return full;
    }

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>Reads a whole file by its full path; a test can put a failing reader in its place.</summary>
    public Func<string, string> ReadFile { get; set; } = File.ReadAllText;

    /// <summary>The file's text, or null when it is missing or cannot be read (logged).</summary>
    public string? ReadText(string relative)
    {
        var text = TryReadText(relative, out var error);
        if (error is not null)
        {
            Log.Error($"Cannot read {PathOf(relative)}: {error}");
        }

        return text;
    }

    /// <summary>The file's text, or null when it is missing or cannot be read; then error says why (not logged).</summary>
    public string? TryReadText(string relative, out string? error)
    {
        error = null;
        var path = PathOf(relative);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = DataFolderCheck.Reason(e);
            return null;
        }
    }

    /// <summary>True while the last write of some file failed because the disk had no room left.</summary>
    public bool IsFull => fullFiles.Count > 0;

    /// <summary>Writes atomically; false (logged) when the write failed.</summary>
    public bool WriteText(string relative, string text) => Tell(relative, TryWrite(relative, text));

    /// <summary>
    /// Writes atomically and says nothing, so any thread may call it: the failure, or null, is
    /// handed to <see cref="Tell"/> on the game's thread.
    /// </summary>
    public Exception? TryWrite(string relative, string text)
    {
        try
        {
            AtomicFile.WriteAllText(PathOf(relative), text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// <summary>Logs what a <see cref="TryWrite"/> came to, as a write does; false when it failed.</summary>
    public bool Tell(string relative, Exception? failure)
    {
        var path = PathOf(relative);
        if (failure is null)
        {
            Succeeded(path);
            return true;
        }

        Failed(path, $"Cannot write {path}: {failure.Message}", failure);
        return false;
    }

    /// <summary>Appends one line; false (logged) when it failed.</summary>
    public bool AppendLine(string relative, string line)
    {
        var path = PathOf(relative);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n");
            Succeeded(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(path, $"Cannot append to {path}: {e.Message}", e);
            return false;
        }
    }

    // Every save retries a failed write; a file's failure is said once, not at every save.
    private readonly Dictionary<string, string> toldFaults = new();
    private readonly HashSet<string> fullFiles = new();

    private void Failed(string path, string text, Exception e)
    {
        if (AtomicFile.IsDiskFull(e))
        {
            fullFiles.Add(path);
        }
        else
        {
            fullFiles.Remove(path);
        }

        if (!toldFaults.TryGetValue(path, out var told) || told != text)
        {
            toldFaults[path] = text;
            Log.Error(text);
        }
    }

    private void Succeeded(string path)
    {
        fullFiles.Remove(path);
        if (toldFaults.Remove(path))
        {
            Log.Info($"{path} can be written again");
        }
    }

    public bool Delete(string relative)
    {
        var path = PathOf(relative);
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot delete {path}: {e.Message}");
            return false;
        }
    }
}
