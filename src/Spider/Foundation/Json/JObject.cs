using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Spider.Foundation.Json;

/// <summary>
/// Map from member name (ordinal) to node, enumerated in the order keys were first added.
/// A member is always written, copied and merged under its key here, not under the node's
/// <see cref="JToken.Name"/>: one node may be stored under several keys.
/// </summary>
public sealed class JObject : JCollection, IToJson
{
    private readonly OrderedDictionary<string, JToken> _dict = new(StringComparer.Ordinal);

    public JObject()
        : base(JType.Object)
    {
    }

    public override int Count => _dict.Count;

    public IEnumerable<string> Keys => _dict.Keys;

    /// <summary>Members with their keys, in member order.</summary>
    public IEnumerable<KeyValuePair<string, JToken>> Members => _dict;

    /// <summary>Reading a missing member gives a <see cref="JNone"/> named after it; storing null stores a <see cref="JNull"/>.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        get => _dict.TryGetValue(name, out var member) ? member : new JNone(name);
        set
        {
            var member = value ?? new JNull();
            // Replacing keeps the member's place.
            _dict[name] = member;
            member.Name = name;
        }
    }

    /// <summary>The member whose key is the decimal text of the index.</summary>
    [AllowNull]
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public void Add(string name, JToken? value) => this[name] = value;

    public bool Remove(string name) => _dict.Remove(name);

    public void Clear() => _dict.Clear();

    public override IEnumerator<JToken> GetEnumerator() => _dict.Values.GetEnumerator();

    public override JObject AsObject() => this;

    public override JObject? GetObject() => this;

    public override JObject? OptObject(JObject? defaultValue) => this;

    public JObject ToJson() => this;

    public override JToken Copy()
    {
        var copy = new JObject();
        foreach (var (key, member) in _dict)
        {
            copy[key] = member.Copy();
        }

        return copy;
    }

    /// <summary>
    /// Merges the other object into this one: objects and arrays under the same key merge
    /// recursively, anything else is replaced by a copy of the other's member. Returns this object.
    /// </summary>
    public JObject Merge(JObject other)
    {
        if (ReferenceEquals(other, this))
        {
            return this;
        }

        // A snapshot, in case the other object is reachable from this one and changes underway.
        foreach (var (key, theirs) in other._dict.ToArray())
        {
            _dict.TryGetValue(key, out var mine);
            if (mine is JObject mineObject && theirs is JObject theirObject)
            {
                mineObject.Merge(theirObject);
            }
            else if (mine is JArray mineArray && theirs is JArray theirArray)
            {
                mineArray.Merge(theirArray);
            }
            else
            {
                this[key] = theirs.Copy();
            }
        }

        return this;
    }

    public override void Write(JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, member) in _dict)
        {
            writer.WritePropertyName(key);
            member.Write(writer);
        }

        writer.WriteEndObject();
    }

    /// <summary>The parsed root when it is an object, else null; malformed text throws.</summary>
    public static new JObject? Parse(string? text) => JToken.Parse(text) as JObject;

    /// <summary>The parsed object, or a new empty object for malformed text, empty text or another root.</summary>
    public static JObject OptParse(string? text) => OptParse(text, null) ?? new JObject();

    public static JObject? OptParse(string? text, JObject? defaultValue) =>
        JToken.OptParse(text, null) as JObject ?? defaultValue;

    public static explicit operator JObject?(string? text) => Parse(text);
}
