/*
 * Holds one product row; RowBinder fills each property from the column of the same name, so
 * renaming a property without its column empties the table.
 */
namespace Spider.Services.Tables;

/// <summary>An in-app product.</summary>
public sealed record IAPData : ITableRow
{
    public int Id { get; init; }

    public string Name { get; init; } = string.Empty;

    public string Desc { get; init; } = string.Empty;

    public int Type { get; init; }

    public double CNPrice { get; init; }

    public double USPrice { get; init; }

    public string GPStoreID { get; init; } = string.Empty;

    public string APStoreID { get; init; } = string.Empty;
}
