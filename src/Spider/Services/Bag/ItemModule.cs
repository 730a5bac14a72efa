using Spider.Core;
using Spider.Services.Tables;

namespace Spider.Services.Bag;

/// <summary>The item table, read once at start-up; saves nothing.</summary>
public sealed class ItemModule : ModBase
{
    private readonly Dictionary<int, ItemData> itemTable = new();
    private readonly List<ItemData> rows = new();

    public IReadOnlyDictionary<int, ItemData> ItemTable => itemTable;

    /// <summary>The rows in table order.</summary>
    public IReadOnlyList<ItemData> Rows => rows;

    /// <summary>Replaces the games-played count in tests.</summary>
    internal Func<int>? GamesPlayedOverride { get; set; }

    public override void InitData(Action? done)
    {
        itemTable.Clear();
        rows.Clear();
        foreach (var row in Client!.Tables.Select<ItemData>(TableReader.All))
        {
            if (itemTable.TryAdd(row.Id, row))
            {
                rows.Add(row);
            }
        }

        base.InitData(done);
    }

    public ItemData? GetItemData(int id) => itemTable.GetValueOrDefault(id);

    /// <summary>The rows of a type that are not hidden, in table order.</summary>
    public List<ItemData> GetItemDataOfType(int type) => rows.Where(r => r.ItemType == type && !r.IsHide).ToList();

    /// <summary>Adds or replaces a row (tests use rows the shipped table does not have).</summary>
    internal void PutRow(ItemData row)
    {
        if (itemTable.TryGetValue(row.Id, out var old))
        {
            rows[rows.IndexOf(old)] = row;
        }
        else
        {
            rows.Add(row);
        }

        itemTable[row.Id] = row;
    }

    /// <summary>Games played so far, which unlocks items.</summary>
    public int GetTotalGamesPlayed() => GamesPlayedOverride?.Invoke() ?? ReadGamesPlayed();

    private int ReadGamesPlayed() => Client?.Game?.GetTotalGamesPlayed() ?? 0;
}
