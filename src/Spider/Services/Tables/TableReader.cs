using Engine.Diagnostics;
using Engine.Storage;
using Spider.Foundation.Json;

namespace Spider.Services.Tables;

/// <summary>
/// Reads the configuration tables: Resources/Tables/&lt;RowClass&gt;.json holds the table named
/// after its row class in the table store's column-and-values form. Each table is read once per
/// reader and kept. A broken file gives an empty table and a broken row is skipped, each with an
/// error line, so a bad table never stops the start-up.
/// </summary>
public sealed class TableReader
{
    /// <summary>The selection of every row.</summary>
    public const string All = "*";

    private readonly ResourceStore resources;
    private readonly Dictionary<Type, object> loaded = new();

    public TableReader(ResourceStore resources)
    {
        this.resources = resources;
    }

    /// <summary>The resource path of a row class's table.</summary>
    public static string PathOf<T>() => "Tables/" + typeof(T).Name;

    /// <summary>The rows of the selection in file order; only "*" (every row) is known.</summary>
    public IReadOnlyList<T> Select<T>(string selection)
        where T : class, ITableRow, new()
    {
        if (selection != All)
        {
            Log.Error($"Table \"{typeof(T).Name}\": the selection \"{selection}\" is not known, only \"{All}\"; no rows");
            return Array.Empty<T>();
        }

        return Load<T>().Rows;
    }

    /// <summary>Every row of the table in file order.</summary>
    public IReadOnlyList<T> SelectAll<T>()
        where T : class, ITableRow, new() => Load<T>().Rows;

    /// <summary>The row with that Id, or null when there is none.</summary>
    public T? Get<T>(int id)
        where T : class, ITableRow, new() => Load<T>().ById.GetValueOrDefault(id);

    /// <summary>Forgets every table read so far; the next request reads the file again.</summary>
    public void Clear() => loaded.Clear();

    private LoadedTable<T> Load<T>()
        where T : class, ITableRow, new()
    {
        if (loaded.TryGetValue(typeof(T), out var cached))
        {
            return (LoadedTable<T>)cached;
        }

        var table = Read<T>();
        // A failed table is kept too: one error line per run is enough.
        loaded[typeof(T)] = table;
        return table;
    }

    private LoadedTable<T> Read<T>()
        where T : class, ITableRow, new()
    {
        var name = typeof(T).Name;
        var path = PathOf<T>();
        string? text;
        try
        {
            text = resources.LoadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Table \"{name}\": {path}.json cannot be read ({e.Message}); the table is empty");
            return LoadedTable<T>.Empty();
        }

        if (text is null)
        {
            Log.Error($"Table \"{name}\": no file {path}.json; the table is empty");
            return LoadedTable<T>.Empty();
        }

        var db = new JLiteDB();
        try
        {
            db.Load(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Log.Error($"Table \"{name}\": {path}.json is not a table file ({e.Message}); the table is empty");
            return LoadedTable<T>.Empty();
        }

        if (db.GetTable(name) is not { } table)
        {
            Log.Error($"Table \"{name}\": {path}.json holds no table named \"{name}\"; the table is empty");
            return LoadedTable<T>.Empty();
        }

        if (RowBinder<T>.Create(name, table) is not { } binder)
        {
            return LoadedTable<T>.Empty();
        }

        var rows = new List<T>(table.RowsCount);
        var byId = new Dictionary<int, T>(table.RowsCount);
        var indexOfId = new Dictionary<int, int>(table.RowsCount);
        for (var i = 0; i < table.RowsCount; i++)
        {
            if (binder.Bind(i) is not { } row)
            {
                continue;
            }

            // Every module keeps its rows by Id, so a repeated Id would either crash or hide a row there.
            if (!indexOfId.TryAdd(row.Id, i))
            {
                Log.Error($"Table \"{name}\" row {i}: Id {row.Id} is already used by row {indexOfId[row.Id]}; the row is skipped");
                continue;
            }

            rows.Add(row);
            byId.Add(row.Id, row);
        }

        return new LoadedTable<T>(rows.AsReadOnly(), byId);
    }
}
