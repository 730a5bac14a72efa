namespace Spider.Services.Tables;

/// <summary>A daily task.</summary>
public sealed record TaskData : ITableRow
{
    public int Id { get; init; }

    /// <summary>English format text with one placeholder for <see cref="Goal"/>.</summary>
    public string Name { get; init; } = string.Empty;

    public string Desc { get; init; } = string.Empty;

    /// <summary>The checker class without its "Checker" ending ("Win" selects WinChecker).</summary>
    public string Checker { get; init; } = string.Empty;

    public int Goal { get; init; }

    public string Param { get; init; } = string.Empty;

    /// <summary>1, 2 or 3.</summary>
    public int Stage { get; init; }
}
