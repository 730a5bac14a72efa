namespace Spider.Services.Tables;

/// <summary>The good rows of one table in file order, and the same rows by Id.</summary>
internal sealed class LoadedTable<T>
    where T : class, ITableRow
{
    public LoadedTable(IReadOnlyList<T> rows, Dictionary<int, T> byId)
    {
        Rows = rows;
        ById = byId;
    }

    public static LoadedTable<T> Empty() => new(Array.Empty<T>(), new Dictionary<int, T>());

    public IReadOnlyList<T> Rows { get; }

    public Dictionary<int, T> ById { get; }
}
