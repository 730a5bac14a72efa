using Spider.Foundation.Json;

namespace Spider.Services.Tables;

/// <summary>Turns table cells into property values, refusing anything that would need guessing.</summary>
internal static class CellConverter
{
    public static ColumnKind? KindOf(Type type)
    {
        if (type == typeof(int))
        {
            return ColumnKind.Int;
        }

        if (type == typeof(double))
        {
            return ColumnKind.Double;
        }

        if (type == typeof(bool))
        {
            return ColumnKind.Bool;
        }

        if (type == typeof(string))
        {
            return ColumnKind.Text;
        }

        // An int[] is assignable to every list view a row may declare.
        return type.IsAssignableFrom(typeof(int[])) && type != typeof(object) ? ColumnKind.IntList : null;
    }

    public static string Describe(ColumnKind kind) => kind switch
    {
        ColumnKind.Int => "an integer",
        ColumnKind.Double => "a number",
        ColumnKind.Bool => "true or false",
        ColumnKind.Text => "a text",
        _ => "a list of integers",
    };

    /// <summary>The value for the cell, or null when the cell does not hold the kind.</summary>
    public static object? Convert(JToken cell, ColumnKind kind) => kind switch
    {
        ColumnKind.Int => ToInt(cell),
        ColumnKind.Double => cell.IsNumber ? cell.AsDouble() : null,
        // Exported sheets often write flags as 0 and 1.
        ColumnKind.Bool => cell is JBool ? cell.AsBool() : ToInt(cell) switch { 0 => false, 1 => true, _ => null },
        // A null text or list is an empty one: nothing to show, nothing lost.
        ColumnKind.Text => cell.IsNull ? string.Empty : cell.GetString(),
        _ => cell.IsNull ? Array.Empty<int>() : ToIntArray(cell),
    };

    private static int? ToInt(JToken cell)
    {
        switch (cell)
        {
            case JInt:
                return cell.AsInt();
            case JLong or JFloat or JDouble:
                var d = cell.AsDouble();
                return d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : null;
            default:
                return null;
        }
    }

    private static int[]? ToIntArray(JToken cell)
    {
        if (cell is not JArray array)
        {
            return null;
        }

        var result = new int[array.Count];
        for (var i = 0; i < result.Length; i++)
        {
            if (ToInt(array[i]) is not { } value)
            {
                return null;
            }

            result[i] = value;
        }

        return result;
    }
}
