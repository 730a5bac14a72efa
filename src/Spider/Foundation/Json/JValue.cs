namespace Spider.Foundation.Json;

/// <summary>Base of the scalar nodes. Scalars are immutable: a new value is a new node.</summary>
public abstract class JValue : JToken
{
    protected JValue(JType type)
        : base(type)
    {
    }

    public abstract object Value { get; }

    public override object AsValue() => Value;

    public override object? GetValue() => Value;

    public override object? OptValue(object? defaultValue) => Value;

    public static implicit operator JValue(bool value) => new JBool(value);

    public static implicit operator JValue(int value) => new JInt(value);

    public static implicit operator JValue(long value) => new JLong(value);

    public static implicit operator JValue(float value) => new JFloat(value);

    public static implicit operator JValue(double value) => new JDouble(value);

    /// <summary>Unlike the conversion to <see cref="JToken"/>, a null text gives an empty <see cref="JString"/>.</summary>
    public static implicit operator JValue(string? value) => new JString(value);
}
