using System.Globalization;
using Engine.Diagnostics;

namespace Spider.Platform;

/// <summary>The text arguments of one call, read by position; a missing or malformed one is logged and read as its empty value.</summary>
internal readonly struct Args(string method, IReadOnlyList<string> values, Logger log)
{
    public string Text(int i) => i < values.Count ? values[i] ?? string.Empty : string.Empty;

    /// <summary>A callback id; -1 (no callback) when it is missing or not a number.</summary>
    public int Id(int i)
    {
        if (int.TryParse(Text(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return id;
        }

        log.Error($"Native: {method}: argument {i.ToString(CultureInfo.InvariantCulture)} is not a callback id");
        return -1;
    }

    public long Long(int i)
    {
        if (long.TryParse(Text(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        log.Error($"Native: {method}: argument {i.ToString(CultureInfo.InvariantCulture)} is not a whole number");
        return 0;
    }

    public bool Flag(int i) => bool.TryParse(Text(i), out var b) && b;
}
