using Engine.Scene;
using Spider.Core;

namespace Spider.Tests.Architecture;

/// <summary>
/// The game's layers reach only downward: Foundation and the SDK's stand-in stand on the engine
/// alone, the services and the game never name a window, and the engine knows nothing of this
/// game. Read from the compiled assemblies, so a wrong reference anywhere in a type (a lambda, a
/// local, an attribute) shows.
/// </summary>
public sealed class LayeringTests
{
    // What the table and the game-state module still name of the UI: the HUD's messages, the input
    // blocker, the pause of the game clock and the left-hand layout items. Nothing may join this list.
    private static readonly string[] GameStillNames =
    [
        "Spider.UI.Windows.GameWindows",
        "Spider.UI.Windows.Msg_Window_GameWin",
        "Spider.UI.Windows.Msg_Window_Main",
        "Spider.UI.Windows.Window_Main_MsgEnum",
        "Spider.UI.Windows.WindowEnum",
        "Spider.UI.Components.Component_Block",
        "Spider.UI.Components.IGamePause",
        "Spider.UI.Components.Item_LeftHand",
    ];

    // The client root registers and preloads the windows, and the archive tells of a damaged save.
    private static readonly string[] CoreStillNames =
    [
        "Spider.UI.Windows.WindowEnum",
        "Spider.UI.Components.Component_WaitTip",
        "Spider.UI.Components.PlayerNotice",
    ];

    private static readonly Lazy<Dictionary<string, HashSet<string>>> GameTypes =
        new(() => TypeUses.Read(typeof(Client).Assembly.Location));

    public static TheoryData<string, string, string[]> Rules => new()
    {
        { "Spider.Services.", "Spider.UI.", [] },
        { "Spider.Game.", "Spider.UI.", GameStillNames },
        { "Spider.Core.", "Spider.UI.", CoreStillNames },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_layer_does_not_reach_the_one_above(string layer, string above, string[] stillNamed)
    {
        var wrong = Reaches(GameTypes.Value, layer, above, stillNamed);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("Spider.Foundation.")]
    [InlineData("Spider.Platform.")]
    public void A_bottom_layer_names_only_itself_the_engine_and_the_runtime(string layer)
    {
        string[] allowed = [layer, "Engine.", "System.", "Microsoft.", "<"];
        var wrong = GameTypes.Value
            .Where(t => t.Key.StartsWith(layer, StringComparison.Ordinal))
            .SelectMany(t => t.Value.Where(u => !allowed.Any(a => u.StartsWith(a, StringComparison.Ordinal))).Select(u => $"{t.Key} -> {u}"))
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("Engine")]
    [InlineData("Engine.Raylib")]
    public void The_engine_knows_nothing_of_this_game(string assembly)
    {
        var path = Path.Combine(Path.GetDirectoryName(typeof(World).Assembly.Location)!, assembly + ".dll");

        Assert.DoesNotContain(TypeUses.AssemblyReferences(path), r => r.StartsWith("Spider", StringComparison.Ordinal));
        Assert.DoesNotContain(TypeUses.Read(path).Keys, t => t.StartsWith("Spider", StringComparison.Ordinal));
        var literals = TypeUses.Literals(path);
        Assert.DoesNotContain(literals, s => s.Contains("Spider", StringComparison.OrdinalIgnoreCase) || s.Contains("Solitaire", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(literals, s => s.Any(c => c is >= '\u2660' and <= '\u2667'));
    }

    [Fact]
    public void A_reference_is_seen_in_generic_arguments_closures_and_state_machines()
    {
        var uses = TypeUses.Read(typeof(HiddenReaches).Assembly.Location)[typeof(HiddenReaches).FullName!];

        Assert.Contains("Spider.UI.Components.Component_AwardItem", uses);
        Assert.Contains("Spider.UI.Windows.Window_Main", uses);
        Assert.Contains("Spider.UI.Components.Component_CommonTip", uses);
    }

    private static List<string> Reaches(Dictionary<string, HashSet<string>> uses, string layer, string above, string[] stillNamed) =>
        uses.Where(t => t.Key.StartsWith(layer, StringComparison.Ordinal))
            .SelectMany(t => t.Value
                .Where(u => u.StartsWith(above, StringComparison.Ordinal) && !u.StartsWith(layer, StringComparison.Ordinal) && !stillNamed.Contains(u))
                .Select(u => $"{t.Key} -> {u}"))
            .Order(StringComparer.Ordinal)
            .ToList();
}
