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

    public string Range => string.Format(CultureInfo.InvariantCulture, "{0} to {1}", Min, Max);

    /// <summary>Puts another value in place of the saved one.</summary>
    public void Apply(JToken value) => store(value.Copy());

    /// <summary>Puts the mended value in place: a whole number as an integer, so it is read back as one.</summary>
    public void Apply() => store(Math.Floor(Mended) == Mended && Math.Abs(Mended) <= long.MaxValue
        ? (Math.Abs(Mended) <= int.MaxValue ? new JInt((int)Mended) : new JLong((long)Mended))
        : new JDouble(Mended));

    public string Describe() => string.Format(CultureInfo.InvariantCulture, "\"{0}\" {1} is outside {2}; {3} is used", Path, Saved, Range, Mended);
}
