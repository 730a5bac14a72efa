namespace Spider.Tools;

/// <summary>
/// The shape of a generator that writes into one folder: `NAME [--OPTION DIR]`, the folder being
/// by default one under the checkout; IO failures are reported, not thrown.
/// </summary>
public static class FolderCommand
{
    /// <param name="name">The command's name, for messages.</param>
    /// <param name="option">The option naming the folder ("--tables").</param>
    /// <param name="what">What is written, for the failure message ("the tables").</param>
    /// <param name="defaultFolder">The folder under the checkout root ("src/Spider/Resources").</param>
    public static int Run(string[] args, string name, string option, string what, string defaultFolder, Action<string> write)
    {
        var usage = $"usage: {name} [{option} DIR]   (default: {defaultFolder} of this repository)";
        string? folder = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is "-h" or "--help")
            {
                Console.WriteLine(usage);
                return 0;
            }

            if (args[i] == option && i + 1 < args.Length)
            {
                folder = args[++i];
                continue;
            }

            Console.Error.WriteLine(args[i] == option ? $"{name}: {option} needs a folder" : $"{name}: unknown argument \"{args[i]}\"");
            Console.Error.WriteLine(usage);
            return 2;
        }

        folder ??= RepositoryRoot.TryFind() is { } root ? Path.Combine(root, defaultFolder) : null;
        if (folder is null)
        {
            Console.Error.WriteLine($"{name}: cannot find the repository (no Spider.slnx above the current folder); pass {option} DIR");
            return 1;
        }

        folder = Path.GetFullPath(folder);
        try
        {
            write(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{name}: could not write {what} under {folder}: {e.Message}");
            return 1;
        }
    }
}
