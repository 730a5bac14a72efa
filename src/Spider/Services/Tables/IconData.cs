namespace Spider.Services.Tables;

/// <summary>An icon: a sprite of an atlas, or a single picture under Image/AtlasName/SpriteName.</summary>
public sealed record IconData : ITableRow
{
    public int Id { get; init; }

    public string AtlasName { get; init; } = string.Empty;

    public string SpriteName { get; init; } = string.Empty;

    public bool IsAtlas { get; init; }
}
