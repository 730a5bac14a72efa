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

    /// <summary>The default folder: $XDG_DATA_HOME/SpiderSolitaire, else ~/.local/share/SpiderSolitaire.</summary>
    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "SpiderSolitaire");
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
            error = e is UnauthorizedAccessException ? "permission denied" : e.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ');
            return null;
        }
    }

    /// <summary>Writes atomically; false (logged) when the write failed.</summary>
    public bool WriteText(string relative, string text)
    {
        var path = PathOf(relative);
        try
        {
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Appends one line; false (logged) when it failed.</summary>
    public bool AppendLine(string relative, string line)
    {
        var path = PathOf(relative);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot append to {path}: {e.Message}");
            return false;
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
