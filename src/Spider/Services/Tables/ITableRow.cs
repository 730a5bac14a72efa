namespace Spider.Services.Tables;

/// <summary>A row of a configuration table; every table is keyed by a unique <see cref="Id"/>.</summary>
public interface ITableRow
{
    int Id { get; }
}
