/*
 * Holds one 64-bit integer and answers every numeric accessor from it. Reading as int can change
 * the value silently, since GetInt and OptInt share AsInt's narrowing and neither null nor the
 * default signals that it did not fit.
 */
using System.Globalization;

namespace Spider.Foundation.Json;

public sealed class JLong : JValue
{
    private readonly long _value;

    public JLong(long value)
        : base(JType.Number)
    {
        _value = value;
    }

    public override object Value => _value;

    public override JToken Copy() => new JLong(_value);

    public override void Write(JsonWriter writer) => writer.WriteValue(_value);

    // The low 32 bits, as saved data has always been read.
    public override int AsInt() => unchecked((int)_value);

    /// <summary>
    /// The exact value; 4294967301 stays whole here, while AsInt keeps only 5 of it.
    /// </summary>
    public override long AsLong() => _value;

    public override float AsFloat() => _value;

    /// <summary>
    /// Exact only up to 53 significant bits: 9007199254740993 gives 9007199254740992.
    /// </summary>
    public override double AsDouble() => _value;

    public override int? GetInt() => AsInt();

    public override long? GetLong() => _value;

    public override float? GetFloat() => _value;

    public override double? GetDouble() => _value;

    public override int OptInt(int defaultValue) => AsInt();

    public override long OptLong(long defaultValue) => _value;

    public override float OptFloat(float defaultValue) => _value;

    public override double OptDouble(double defaultValue) => _value;

    public override string? OptString(string? defaultValue) => ToString();

    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches another JLong only; a JInt of the same number is unequal.
    /// </summary>
    public override bool Equals(object? obj) => obj is JLong other && other._value == _value;

    public override int GetHashCode() => _value.GetHashCode();
}
