namespace Spider.Services.Tables;

/// <summary>A translation, looked up by its English text; an empty cell means "show the English".</summary>
public sealed record LocalizationData : ITableRow
{
    public int Id { get; init; }

    public string EN { get; init; } = string.Empty;

    public string ZH { get; init; } = string.Empty;

    public string ZHT { get; init; } = string.Empty;

    public string JP { get; init; } = string.Empty;

    public string KR { get; init; } = string.Empty;
}
