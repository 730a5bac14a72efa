/*
 * Holds one shop row, created by RowBinder with all its cells at once; one cell that does not
 * convert drops the entry, and a repeated Id keeps the earlier row.
 */
namespace Spider.Services.Tables;

/// <summary>A shop entry.</summary>
public sealed record ShopItemData : ITableRow
{
    public int Id { get; init; }

    public int OrderIndex { get; init; }

    public string Name { get; init; } = string.Empty;

    public string Desc { get; init; } = string.Empty;

    public string Recommend { get; init; } = string.Empty;

    public int IconId { get; init; }

    public int Type { get; init; }

    /// <summary>What the entry gives, as item id and amount pairs.</summary>
    public IReadOnlyList<int> Goods { get; init; } = [];

    public int UnlockLevel { get; init; }

    public int RestoreTime { get; init; }

    public int LimitCount { get; init; }

    public int LimitTime { get; init; }

    /// <summary>
    /// Loading does not check that an IAPData row has this Id.
    /// </summary>
    public int IAPId { get; init; }
}
