using System.Globalization;
using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>A saved number outside its range and the value it is mended to.</summary>
public sealed class NumberFix
{
    private readonly Action<JToken> store;

    public NumberFix(string key, string path, string saved, double min, double max, double mended, Action<JToken> store)
    {
        Key = key;
        Path = path;
        Saved = saved;
        Min = min;
        Max = max;
        Mended = mended;
        this.store = store;
    }

    /// <summary>The section's top-level key the number is under.</summary>
    public string Key { get; }

    public string Path { get; }

    public string Saved { get; }

    public double Min { get; }

    public double Max { get; }

    public double Mended { get; }

    /// <summary>Puts the mended value in place: a whole number as an integer, so it is read back as one.</summary>
    public void Apply() => store(Math.Floor(Mended) == Mended && Math.Abs(Mended) <= long.MaxValue
        ? (Math.Abs(Mended) <= int.MaxValue ? new JInt((int)Mended) : new JLong((long)Mended))
        : new JDouble(Mended));

    public string Describe() => string.Format(CultureInfo.InvariantCulture, "\"{0}\" {1} is outside {2} to {3}; {4} is used", Path, Saved, Min, Max, Mended);
}
