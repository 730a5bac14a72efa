using Engine.Diagnostics;
using Engine.Shapes;
using Spider.Foundation.Json;

namespace Spider.Services.Tables;

/// <summary>
/// Maps one table's columns onto the public settable properties of a row class by name, once per
/// table, so each row costs one conversion per cell.
/// </summary>
internal sealed class RowBinder<T>
    where T : class, new()
{
    private readonly string tableName;
    private readonly JLiteDB.Table table;
    private readonly (ShapeMember Property, ColumnKind Kind, int Ordinal)[] columns;
    private readonly Func<object?[], object> create;

    private RowBinder(string tableName, JLiteDB.Table table, (ShapeMember, ColumnKind, int)[] columns, Func<object?[], object> create)
    {
        this.tableName = tableName;
        this.table = table;
        this.columns = columns;
        this.create = create;
    }

    /// <summary>The binder, or null (with the error logged) when the table lacks a column or the class has a property of no column type.</summary>
    public static RowBinder<T>? Create(string tableName, JLiteDB.Table table)
    {
        var shape = TypeShapes.Of(typeof(T));
        var columns = new List<(ShapeMember, ColumnKind, int)>();
        foreach (var property in shape?.Members ?? [])
        {
            if (property.IsField || !property.PublicSet)
            {
                continue;
            }

            if (CellConverter.KindOf(property.Type) is not { } kind)
            {
                Log.Error($"Table \"{tableName}\": property \"{property.Name}\" has the type {property.Type.Name}, which no column can hold; the table is empty");
                return null;
            }

            var ordinal = table.GetColumeOrdinal(property.Name);
            if (ordinal < 0)
            {
                Log.Error($"Table \"{tableName}\": column \"{property.Name}\" is missing; the table is empty");
                return null;
            }

            columns.Add((property, kind, ordinal));
        }

        // The row class's setters may be init-only, so a row is made with all its cells at once.
        return new RowBinder<T>(tableName, table, columns.ToArray(), shape?.CreateWith ?? (_ => new T()));
    }

    /// <summary>The row at the index, or null (with the error logged) when one of its cells is broken.</summary>
    public T? Bind(int index)
    {
        var cells = table.GetRow(index)!;
        if (cells.Count != table.ColumesCount)
        {
            Log.Error($"Table \"{tableName}\" row {index}: {cells.Count} cells for {table.ColumesCount} columns; the row is skipped");
            return null;
        }

        var values = new object?[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            var (property, kind, ordinal) = columns[i];
            var cell = cells[ordinal];
            var value = CellConverter.Convert(cell, kind);
            if (value is null)
            {
                Log.Error($"Table \"{tableName}\" row {index} column \"{property.Name}\": expected {CellConverter.Describe(kind)}, found {Show(cell)}; the row is skipped");
                return null;
            }

            values[i] = value;
        }

        return (T)create(values);
    }

    private static string Show(JToken cell)
    {
        var text = cell is JString ? "\"" + cell.AsString() + "\"" : cell.ToString() ?? string.Empty;
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
