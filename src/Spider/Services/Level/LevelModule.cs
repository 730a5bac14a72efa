using Spider.Core;
using Spider.Game.State;
using Spider.Services.Tables;

namespace Spider.Services.Level;

/// <summary>
/// The deals of every suit count and mode, one table row per level index. Keeps no state and
/// saves nothing.
/// </summary>
public sealed class LevelModule : ModBase
{
    private readonly TableReader? tables;

    public LevelModule()
    {
    }

    /// <summary>A module over its own reader instead of the client's.</summary>
    public LevelModule(TableReader tables)
    {
        this.tables = tables;
    }

    public override string GetName() => "ModLevel";

    /// <summary>Deals per suit count, the same in both modes; 1 for a suit count that has no table.</summary>
    public static int GetLevelCount(int suits, bool all = false)
    {
        if (all)
        {
            return 10000;
        }

        return suits switch
        {
            1 => 5000,
            2 => 2050,
            3 => 1945,
            4 => 2000,
            _ => 1,
        };
    }

    /// <summary>The deal string of the level, or null for a suit count outside 1 to 4 or an index without a row.</summary>
    public string? GetLevelConfig(int index, int suits, GameMode mode)
    {
        var reader = tables ?? Client?.Tables;
        if (reader is null)
        {
            return null;
        }

        bool easy = mode == GameMode.Easy;
        DealData? row = suits switch
        {
            1 => easy ? reader.Get<EasySuit1Data>(index) : reader.Get<Suit1Data>(index),
            2 => easy ? reader.Get<EasySuit2Data>(index) : reader.Get<Suit2Data>(index),
            3 => easy ? reader.Get<EasySuit3Data>(index) : reader.Get<Suit3Data>(index),
            4 => easy ? reader.Get<EasySuit4Data>(index) : reader.Get<Suit4Data>(index),
            _ => null,
        };
        return row?.LevelConfig;
    }
}
