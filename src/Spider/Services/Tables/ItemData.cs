namespace Spider.Services.Tables;

/// <summary>An item: currency, prop, remove-ads or theme piece.</summary>
public sealed record ItemData : ITableRow
{
    public int Id { get; init; }

    /// <summary>English; translated when shown.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>English; translated when shown.</summary>
    public string Desc { get; init; } = string.Empty;

    public int ItemType { get; init; }

    public int InitAmount { get; init; }

    public int MaxAmount { get; init; }

    /// <summary>Seconds per regenerated unit; 0 means none.</summary>
    public int RestoreTime { get; init; }

    public bool CanOverflow { get; init; }

    public int IconId { get; init; }

    public int UnlockLevel { get; init; }

    /// <summary>The price as [item id, amount].</summary>
    public IReadOnlyList<int> Cost { get; init; } = [];

    public bool IsHide { get; init; }

    /// <summary>For card fronts, the resource path of the card faces.</summary>
    public string Effect { get; init; } = string.Empty;
}
