/*
 * Holds one 32-bit integer and answers every numeric accessor from it by widening, so Get never
 * gives null and Opt never uses its default.
 */
using System.Globalization;

namespace Spider.Foundation.Json;

public sealed class JInt : JValue
{
    private readonly int _value;

    public JInt(int value)
        : base(JType.Number)
    {
        _value = value;
    }

    public override object Value => _value;

    public override JToken Copy() => new JInt(_value);

    public override void Write(JsonWriter writer) => writer.WriteValue(_value);

    public override int AsInt() => _value;

    public override long AsLong() => _value;

    /// <summary>
    /// A float has 24 significant bits, so larger values may round: 16777217 gives 16777216.
    /// AsDouble is exact for every int.
    /// </summary>
    public override float AsFloat() => _value;

    public override double AsDouble() => _value;

    public override int? GetInt() => _value;

    public override long? GetLong() => _value;

    public override float? GetFloat() => _value;

    public override double? GetDouble() => _value;

    public override int OptInt(int defaultValue) => _value;

    public override long OptLong(long defaultValue) => _value;

    public override float OptFloat(float defaultValue) => _value;

    public override double OptDouble(double defaultValue) => _value;

    public override string? OptString(string? defaultValue) => ToString();

    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Equality needs the same node class, not just the same number: JInt 1 differs from JLong 1
    /// and JFloat 1, which also decides what JArray.IndexOf and Remove find.
    /// </summary>
    public override bool Equals(object? obj) => obj is JInt other && other._value == _value;

    public override int GetHashCode() => _value.GetHashCode();
}
