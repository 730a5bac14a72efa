using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Spider.Foundation.Json;

/// <summary>
/// Base of every JSON node. Reading a document never needs a type test: each typed accessor comes
/// as <c>As</c> (throws), <c>Get</c> (null when the node does not serve the type) and <c>Opt</c>
/// (the caller's default), and a missing member reads as a <see cref="JNone"/>.
/// </summary>
public abstract class JToken
{
    protected JToken(JType type)
    {
        Type = type;
    }

    /// <summary>Key under which the node was last stored in an object, or the asked key of a <see cref="JNone"/>.</summary>
    public string Name { get; set; } = string.Empty;

    public JType Type { get; }

    public bool IsNone => Type == JType.None;

    public bool IsNull => Type == JType.Null;

    public bool IsBool => Type == JType.Bool;

    public bool IsNumber => Type == JType.Number;

    public bool IsString => Type == JType.String;

    public bool IsObject => Type == JType.Object;

    public bool IsArray => Type == JType.Array;

    /// <summary>Neither absent nor null.</summary>
    public bool IsValid => Type > JType.Null;

    public bool IsValue => this is JValue;

    [AllowNull]
    public virtual JToken this[int index]
    {
        get => throw new JInvalidTypeException(this, "Get[int]");
        set => throw new JInvalidTypeException(this, "Set[int]");
    }

    [AllowNull]
    public virtual JToken this[string name]
    {
        get => throw new JInvalidTypeException(this, "Get[string]");
        set => throw new JInvalidTypeException(this, "Set[string]");
    }

    public virtual int Count => throw new JInvalidTypeException(this, "Count");

    public bool Is(JType type) => Type == type;

    /// <summary>Looks up a dotted path such as "a.b.0"; a scalar has nothing under it.</summary>
    public virtual JToken Get(string path) => new JNone(path);

    /// <summary>A deep copy with an empty <see cref="Name"/>.</summary>
    public abstract JToken Copy();

    public abstract void Write(JsonWriter writer);

    public virtual object AsValue() => throw new JInvalidTypeException(this, nameof(AsValue));

    public virtual bool AsBool() => throw new JInvalidTypeException(this, nameof(AsBool));

    public virtual int AsInt() => throw new JInvalidTypeException(this, nameof(AsInt));

    public virtual long AsLong() => throw new JInvalidTypeException(this, nameof(AsLong));

    public virtual float AsFloat() => throw new JInvalidTypeException(this, nameof(AsFloat));

    public virtual double AsDouble() => throw new JInvalidTypeException(this, nameof(AsDouble));

    public virtual string AsString() => throw new JInvalidTypeException(this, nameof(AsString));

    public virtual JCollection AsCollection() => throw new JInvalidTypeException(this, nameof(AsCollection));

    public virtual JArray AsArray() => throw new JInvalidTypeException(this, nameof(AsArray));

    public virtual JObject AsObject() => throw new JInvalidTypeException(this, nameof(AsObject));

    public virtual object? GetValue() => null;

    public virtual bool? GetBool() => null;

    public virtual int? GetInt() => null;

    public virtual long? GetLong() => null;

    public virtual float? GetFloat() => null;

    public virtual double? GetDouble() => null;

    public virtual string? GetString() => null;

    public virtual JCollection? GetCollection() => null;

    public virtual JArray? GetArray() => null;

    public virtual JObject? GetObject() => null;

    public virtual object? OptValue(object? defaultValue) => defaultValue;

    public virtual bool OptBool(bool defaultValue) => defaultValue;

    public virtual int OptInt(int defaultValue) => defaultValue;

    public virtual long OptLong(long defaultValue) => defaultValue;

    public virtual float OptFloat(float defaultValue) => defaultValue;

    public virtual double OptDouble(double defaultValue) => defaultValue;

    public virtual string? OptString(string? defaultValue) => defaultValue;

    public virtual JCollection? OptCollection(JCollection? defaultValue) => defaultValue;

    public virtual JArray? OptArray(JArray? defaultValue) => defaultValue;

    public virtual JObject? OptObject(JObject? defaultValue) => defaultValue;

    /// <summary>The text, or an empty text when the node has none.</summary>
    public string OptString() => OptString(null) ?? string.Empty;

    /// <summary>The collection, or a new empty array.</summary>
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    /// <summary>The array, or a new empty array.</summary>
    public JArray OptArray() => OptArray(null) ?? new JArray();

    /// <summary>The object, or a new empty object.</summary>
    public JObject OptObject() => OptObject(null) ?? new JObject();

    // The integer is taken as the enumeration value without checking that the enumeration names it.
    public TEnum AsEnum<TEnum>()
        where TEnum : struct, Enum => ToEnum<TEnum>(AsInt());

    public TEnum? GetEnum<TEnum>()
        where TEnum : struct, Enum => GetInt() is { } value ? ToEnum<TEnum>(value) : null;

    public TEnum OptEnum<TEnum>(TEnum defaultValue)
        where TEnum : struct, Enum => ToEnum<TEnum>(OptInt(Convert.ToInt32(defaultValue, CultureInfo.InvariantCulture)));

    /// <summary>Compact JSON text of this node, scalars included.</summary>
    protected string ToJsonText() => WriteText(indented: false);

    /// <summary>Indented JSON text, for people to read.</summary>
    public string ToFormatString() => WriteText(indented: true);

    /// <summary>
    /// Turns a plain value into a node: null gives <see cref="JNull"/>, a node gives itself, any other
    /// sequence gives an array of its converted elements.
    /// </summary>
    public static JToken Create(object? value) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string text => new JString(text),
        bool flag => new JBool(flag),
        int number => new JInt(number),
        float number => new JFloat(number),
        long number => new JLong(number),
        double number => new JDouble(number),
        IEnumerable sequence => new JArray(sequence),
        _ => throw new JInvalidTypeException(value, typeof(JToken)),
    };

    /// <summary>
    /// Parses JSON text. Null for a text without any token (empty or white space only);
    /// malformed text throws <see cref="JsonReaderException"/>.
    /// </summary>
    public static JToken? Parse(string? text)
    {
        var reader = new JsonReader(text ?? string.Empty);
        if (!reader.Read())
        {
            return null;
        }

        var root = ParseToken(reader);
        // Anything after the root is malformed; the reader throws for it.
        reader.Read();
        return root;
    }

    /// <summary><see cref="Parse"/>, giving the default for malformed text (an empty text still gives null).</summary>
    public static JToken? OptParse(string? text, JToken? defaultValue)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }

    /// <summary>Builds the node of the reader's current token, reading on through a container.</summary>
    internal static JToken? ParseToken(JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new JObject();
                while (reader.Read())
                {
                    if (reader.TokenType == JsonTokenType.EndObject)
                    {
                        break;
                    }

                    if (reader.TokenType != JsonTokenType.PropertyName)
                    {
                        continue;
                    }

                    var name = (string)reader.Value!;
                    if (!reader.Read())
                    {
                        break;
                    }

                    var member = ParseToken(reader);
                    if (member is null)
                    {
                        break;
                    }

                    obj[name] = member;
                }

                return obj;
            case JsonTokenType.StartArray:
                var array = new JArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    var element = ParseToken(reader);
                    if (element is null)
                    {
                        break;
                    }

                    array.Add(element);
                }

                return array;
            case JsonTokenType.Int:
                return new JInt((int)reader.Value!);
            case JsonTokenType.Long:
                return new JLong((long)reader.Value!);
            case JsonTokenType.Float:
                return new JFloat((float)reader.Value!);
            case JsonTokenType.Double:
                return new JDouble((double)reader.Value!);
            case JsonTokenType.String:
                return new JString((string)reader.Value!);
            case JsonTokenType.Boolean:
                return new JBool((bool)reader.Value!);
            case JsonTokenType.Null:
                return new JNull();
            default:
                return null;
        }
    }

    /// <summary>Reference identity; scalars, <see cref="JNull"/> and <see cref="JNone"/> compare by value.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(JToken? left, JToken? right) =>
        left is null ? right is null : right is not null && left.Equals(right);

    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    public static implicit operator JToken(bool value) => new JBool(value);

    public static implicit operator JToken(int value) => new JInt(value);

    public static implicit operator JToken(long value) => new JLong(value);

    public static implicit operator JToken(float value) => new JFloat(value);

    public static implicit operator JToken(double value) => new JDouble(value);

    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);

    public static implicit operator JToken(bool? value) => value is { } v ? new JBool(v) : new JNull();

    public static implicit operator JToken(int? value) => value is { } v ? new JInt(v) : new JNull();

    public static implicit operator JToken(long? value) => value is { } v ? new JLong(v) : new JNull();

    public static implicit operator JToken(float? value) => value is { } v ? new JFloat(v) : new JNull();

    public static implicit operator JToken(double? value) => value is { } v ? new JDouble(v) : new JNull();

    public static explicit operator bool(JToken token) => token.AsBool();

    public static explicit operator int(JToken token) => token.AsInt();

    public static explicit operator long(JToken token) => token.AsLong();

    public static explicit operator float(JToken token) => token.AsFloat();

    public static explicit operator double(JToken token) => token.AsDouble();

    public static explicit operator string(JToken token) => token.AsString();

    public static explicit operator bool?(JToken token) => token.GetBool();

    public static explicit operator int?(JToken token) => token.GetInt();

    public static explicit operator long?(JToken token) => token.GetLong();

    public static explicit operator float?(JToken token) => token.GetFloat();

    public static explicit operator double?(JToken token) => token.GetDouble();

    private string WriteText(bool indented)
    {
        var writer = new JsonWriter { Indented = indented };
        Write(writer);
        return writer.ToString();
    }

    private static TEnum ToEnum<TEnum>(int value)
        where TEnum : struct, Enum => (TEnum)Enum.ToObject(typeof(TEnum), value);
}
