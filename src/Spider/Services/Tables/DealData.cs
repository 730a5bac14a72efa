namespace Spider.Services.Tables;

/// <summary>The layout of the deal tables: one deal string per level index.</summary>
public abstract record DealData : ITableRow
{
    public int Id { get; init; }

    public string LevelConfig { get; init; } = string.Empty;
}
