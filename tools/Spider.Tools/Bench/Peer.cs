namespace Spider.Tools.Bench;

/// <summary>
/// A solitaire program from Debian measured beside the game, the package that installs it and the
/// arguments that start it in Spider (with none, one plays its default game and the other waits on
/// its game chooser).
/// </summary>
public sealed record Peer(string Command, string Title, string Package, bool NeedsSessionBus, IReadOnlyList<string> SpiderArgs)
{
    public static IReadOnlyList<Peer> All { get; } =
    [
        new("sol", "GNOME Aisleriot", "aisleriot", NeedsSessionBus: false, ["--variation=spider"]),
        new("kpat", "KDE Patience", "kpat", NeedsSessionBus: true, ["--gametype", "spider"]),
    ];

    /// <summary>The installed executable, looked for on PATH and in /usr/games; null when it is not installed.</summary>
    public string? Find()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var dir in path.Append("/usr/games"))
        {
            var file = Path.Combine(dir, Command);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }
}
