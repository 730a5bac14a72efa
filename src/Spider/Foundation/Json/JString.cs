/*
 * Holds one immutable text, never null. The Opt number and flag accessors try to parse it with
 * culture-independent rules and fall back to the caller's default on failure.
 */
using System.Globalization;

namespace Spider.Foundation.Json;

public sealed class JString : JValue
{
    private readonly string _value;

    /// <summary>A null text is kept as an empty text.</summary>
    public JString(string? value)
        : base(JType.String)
    {
        // A null string converted implicitly to JToken becomes a JNull instead, so the two routes
        // differ.
        _value = value ?? string.Empty;
    }

    public override object Value => _value;

    public override JToken Copy() => new JString(_value);

    public override void Write(JsonWriter writer) => writer.WriteValue(_value);

    public override string AsString() => _value;

    public override string? GetString() => _value;

    public override string? OptString(string? defaultValue) => _value;

    // Only the Opt forms read numbers and flags out of text; As and Get insist on the node kind.
    public override bool OptBool(bool defaultValue) => bool.TryParse(_value, out var result) ? result : defaultValue;

    /// <summary>
    /// Surrounding white space and a leading sign are accepted, so " -42 " gives -42; "12.5", an
    /// empty text and "3000000000", too big for an int, give the default.
    /// </summary>
    public override int OptInt(int defaultValue) =>
        int.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var result) ? result : defaultValue;

    public override long OptLong(long defaultValue) =>
        long.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var result) ? result : defaultValue;

    /// <summary>
    /// Takes a decimal point and an exponent but no thousands separators: "1e3" gives 1000, "1,000"
    /// the default.
    /// </summary>
    public override float OptFloat(float defaultValue) =>
        float.TryParse(_value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) ? result : defaultValue;

    public override double OptDouble(double defaultValue) =>
        double.TryParse(_value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) ? result : defaultValue;

    /// <summary>
    /// The bare text, without the quotes or escapes of JSON; ToFormatString goes through Write
    /// instead.
    /// </summary>
    public override string ToString() => _value;

    public override bool Equals(object? obj) => obj is JString other && string.Equals(other._value, _value, StringComparison.Ordinal);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(_value);
}
