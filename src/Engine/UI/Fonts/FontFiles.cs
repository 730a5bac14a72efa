namespace Engine.UI.Fonts;

/// <summary>Finds a font's file: its usual folders first, then anywhere under the system's font folders.</summary>
public static class FontFiles
{
    private static readonly string[] SearchRoots =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    ];

    /// <summary>The full path of the source's file, or null when it is nowhere to be found.</summary>
    public static string? Locate(FontSource source)
    {
        if (Path.IsPathRooted(source.FileName))
        {
            return File.Exists(source.FileName) ? source.FileName : null;
        }

        foreach (var folder in source.Folders)
        {
            var candidate = Path.Combine(folder, source.FileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        foreach (var root in SearchRoots)
        {
            if (!Directory.Exists(root))
            {
                continue;
            }

            try
            {
                var found = Directory.EnumerateFiles(root, source.FileName, SearchOption.AllDirectories).FirstOrDefault();
                if (found is not null)
                {
                    return found;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder only means the font is not there.
            }
        }

        return null;
    }
}
