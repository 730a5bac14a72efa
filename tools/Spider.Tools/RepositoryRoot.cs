namespace Spider.Tools;

/// <summary>Finds the checkout the tools run in, so commands can write into src/ wherever they are started.</summary>
public static class RepositoryRoot
{
    public static string Find() =>
        TryFind() ?? throw new InvalidOperationException("Spider.slnx not found above the current folder or the tool's folder.");

    /// <summary>The folder holding Spider.slnx above the current folder or the tool's folder; null when none does.</summary>
    public static string? TryFind()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Spider.slnx")))
                {
                    return dir.FullName;
                }
            }
        }

        return null;
    }
}
