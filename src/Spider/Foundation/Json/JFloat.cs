/*
 * Holds one single-precision number and answers every numeric accessor from it, so Get never gives
 * null and Opt never uses its default. The integer forms go through AsInt and AsLong, which drop
 * the fraction.
 */
using System.Globalization;

namespace Spider.Foundation.Json;

public sealed class JFloat : JValue
{
    private readonly float _value;

    public JFloat(float value)
        : base(JType.Number)
    {
        _value = value;
    }

    public override object Value => _value;

    public override JToken Copy() => new JFloat(_value);

    public override void Write(JsonWriter writer) => writer.WriteValue(_value);

    // Truncates toward zero; the cast saturates out-of-range values and gives 0 for NaN.
    public override int AsInt() => unchecked((int)_value);

    /// <summary>
    /// Truncates like AsInt: -2.7 gives -2.
    /// </summary>
    public override long AsLong() => unchecked((long)_value);

    public override float AsFloat() => _value;

    /// <summary>
    /// Widening is exact but shows the float's own rounding: 0.1f comes out as about
    /// 0.100000001490116.
    /// </summary>
    public override double AsDouble() => _value;

    public override int? GetInt() => AsInt();

    public override long? GetLong() => AsLong();

    public override float? GetFloat() => _value;

    public override double? GetDouble() => _value;

    public override int OptInt(int defaultValue) => AsInt();

    public override long OptLong(long defaultValue) => AsLong();

    public override float OptFloat(float defaultValue) => _value;

    public override double OptDouble(double defaultValue) => _value;

    public override string? OptString(string? defaultValue) => ToString();

    /// <summary>
    /// The invariant culture keeps the decimal point a '.', which JString.OptFloat expects when it
    /// parses such text back.
    /// </summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    // NaN equals nothing, not even itself; 0 and -0 are equal and must hash alike.
    public override bool Equals(object? obj) => obj is JFloat other && other._value == _value;

    public override int GetHashCode() => _value == 0 ? 0 : _value.GetHashCode();
}
