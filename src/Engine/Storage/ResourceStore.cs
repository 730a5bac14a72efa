namespace Engine.Storage;

/// <summary>
/// The game's read-only resources, addressed by a path without extension ("Audio/Card_Miss",
/// "Tables/ItemData") under one root folder.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    public ResourceStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The Resources folder next to the running program.</summary>
    public static ResourceStore Default() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>The file for a resource path, trying the given extensions; null when there is none.</summary>
    public string? Find(string path, params string[] extensions)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        var baseName = Path.Combine(Root, path);
        if (Path.HasExtension(path) && File.Exists(baseName))
        {
            return baseName;
        }

        foreach (var ext in extensions)
        {
            var candidate = baseName + ext;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public bool Exists(string path, params string[] extensions) => Find(path, extensions) is not null;

    /// <summary>A text resource (.json or .txt), or null when it is missing.</summary>
    public string? LoadText(string path)
    {
        var file = Find(path, TextExtensions);
        return file is null ? null : File.ReadAllText(file);
    }

    public byte[]? LoadBytes(string path, params string[] extensions)
    {
        var file = Find(path, extensions);
        return file is null ? null : File.ReadAllBytes(file);
    }

    /// <summary>The resource paths (without extension) of every file under a folder, sorted.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
        {
            return [];
        }

        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(Root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
