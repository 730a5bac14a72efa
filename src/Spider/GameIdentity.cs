using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;

namespace Spider;

/// <summary>What the hosts need to know of this game: its folder, its window title and the felt shown while it loads.</summary>
public static class GameIdentity
{
    /// <summary>The saves live in this folder of the user's data folder; renaming it would lose them.</summary>
    public const string DataFolderName = "SpiderSolitaire";

    public const string Title = "Spider Solitaire";

    public static LoadingLook Felt { get; } = new(
        Color.FromBytes(16, 92, 58), Color.FromBytes(24, 120, 76), Color.FromBytes(10, 62, 40), Color.FromBytes(250, 214, 92));

    /// <summary>The card suits, drawn in texts of every language.</summary>
    public static IEnumerable<int> SuitCodePoints => Enumerable.Range(0x2660, 8);

    /// <summary>$XDG_DATA_HOME/SpiderSolitaire, else ~/.local/share/SpiderSolitaire.</summary>
    public static string DefaultDataRoot() => DataFolder.DefaultRoot(DataFolderName);

    /// <summary>The options with this game's name, title and loading picture.</summary>
    public static HostOptions Apply(HostOptions options)
    {
        options.AppName = DataFolderName;
        options.Title = Title;
        options.Loading = Felt;
        return options;
    }
}
