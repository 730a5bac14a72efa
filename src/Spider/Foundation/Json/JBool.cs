/*
 * Holds one immutable true or false; the As, Get and Opt bool accessors all answer from the same
 * field.
 */
namespace Spider.Foundation.Json;

public sealed class JBool : JValue
{
    private readonly bool _value;

    public JBool(bool value)
        : base(JType.Bool)
    {
        _value = value;
    }

    public override object Value => _value;

    public override JToken Copy() => new JBool(_value);

    public override void Write(JsonWriter writer) => writer.WriteValue(_value);

    public override bool AsBool() => _value;

    public override bool? GetBool() => _value;

    public override bool OptBool(bool defaultValue) => _value;

    public override string? OptString(string? defaultValue) => Text;

    public override string ToString() => Text;

    public override bool Equals(object? obj) => obj is JBool other && other._value == _value;

    public override int GetHashCode() => _value.GetHashCode();

    /// <summary>
    /// Gives "True" or "False" with a capital, not JSON's lowercase spelling; Write passes the bool
    /// itself to the writer, so this text serves only OptString and ToString.
    /// </summary>
    private string Text => _value ? bool.TrueString : bool.FalseString;
}
