using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Spider.Foundation.Json;

/// <summary>Ordered list of nodes. Elements keep their own <see cref="JToken.Name"/>.</summary>
public sealed class JArray : JCollection, IList<JToken>
{
    private readonly List<JToken> _list = [];

    public JArray()
        : base(JType.Array)
    {
    }

    /// <summary>An array of <see cref="JToken.Create"/> of each element.</summary>
    public JArray(IEnumerable? sequence)
        : this()
    {
        AddRange(sequence);
    }

    public override int Count => _list.Count;

    public bool IsReadOnly => false;

    public JToken? First => _list.Count > 0 ? _list[0] : null;

    public JToken? Last => _list.Count > 0 ? _list[^1] : null;

    [AllowNull]
    public override JToken this[int index]
    {
        get
        {
            CheckIndex(index);
            return _list[index];
        }

        set
        {
            CheckIndex(index);
            _list[index] = value ?? new JNull();
        }
    }

    /// <summary>The element at the index the name spells.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        get => TryParseIndex(name, out var index) ? this[index] : throw new JInvalidTypeException(this, "Get[string]");
        set
        {
            if (!TryParseIndex(name, out var index))
            {
                throw new JInvalidTypeException(this, "Set[string]");
            }

            this[index] = value;
        }
    }

    public void AddRange(IEnumerable? sequence)
    {
        if (sequence is null)
        {
            return;
        }

        foreach (var element in sequence)
        {
            Add(Create(element));
        }
    }

    public void Add(JToken? item) => _list.Add(item ?? new JNull());

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> for an index outside 0..Count.</summary>
    public void Insert(int index, JToken? item) => _list.Insert(index, item ?? new JNull());

    public void RemoveAt(int index) => _list.RemoveAt(index);

    /// <summary>Removes the first element equal to the item (scalars by value).</summary>
    public bool Remove(JToken? item) => item is not null && _list.Remove(item);

    public int IndexOf(JToken? item) => item is null ? -1 : _list.IndexOf(item);

    public bool Contains(JToken? item) => item is not null && _list.Contains(item);

    public void CopyTo(JToken[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public void Clear() => _list.Clear();

    public override IEnumerator<JToken> GetEnumerator() => _list.GetEnumerator();

    public override JArray AsArray() => this;

    public override JArray? GetArray() => this;

    public override JArray? OptArray(JArray? defaultValue) => this;

    public override JToken Copy()
    {
        var copy = new JArray();
        foreach (var element in _list)
        {
            copy._list.Add(element.Copy());
        }

        return copy;
    }

    /// <summary>
    /// Merges element by element: objects and arrays at the same index merge recursively, anything
    /// else is replaced by a copy; extra elements are appended. Never shortens. Returns this array.
    /// </summary>
    public JArray Merge(JArray other)
    {
        if (ReferenceEquals(other, this))
        {
            return this;
        }

        var theirs = other._list.ToArray();
        for (var i = 0; i < theirs.Length; i++)
        {
            if (i >= _list.Count)
            {
                _list.Add(theirs[i].Copy());
            }
            else if (_list[i] is JObject mineObject && theirs[i] is JObject theirObject)
            {
                mineObject.Merge(theirObject);
            }
            else if (_list[i] is JArray mineArray && theirs[i] is JArray theirArray)
            {
                mineArray.Merge(theirArray);
            }
            else
            {
                _list[i] = theirs[i].Copy();
            }
        }

        return this;
    }

    public override void Write(JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var element in _list)
        {
            element.Write(writer);
        }

        writer.WriteEndArray();
    }

    public static JArray From<T>(IEnumerable<T> sequence) => new(sequence);

    public static JArray From<T>(IEnumerable<T> sequence, Func<T, JToken> convert)
    {
        var array = new JArray();
        foreach (var element in sequence)
        {
            array.Add(convert(element));
        }

        return array;
    }

    /// <summary>One converted element per node; all defaults when there is no conversion.</summary>
    public T[] ToArray<T>(Func<JToken, T>? convert)
    {
        var result = new T[_list.Count];
        if (convert is not null)
        {
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = convert(_list[i]);
            }
        }

        return result;
    }

    /// <summary>One converted element per node; empty when there is no conversion.</summary>
    public List<T> ToList<T>(Func<JToken, T>? convert)
    {
        var result = new List<T>(_list.Count);
        if (convert is not null)
        {
            foreach (var element in _list)
            {
                result.Add(convert(element));
            }
        }

        return result;
    }

    /// <summary>The parsed root when it is an array, else null; malformed text throws.</summary>
    public static new JArray? Parse(string? text) => JToken.Parse(text) as JArray;

    /// <summary>The parsed array, or a new empty array for malformed text, empty text or another root.</summary>
    public static JArray OptParse(string? text) => OptParse(text, null) ?? new JArray();

    public static JArray? OptParse(string? text, JArray? defaultValue) =>
        JToken.OptParse(text, null) as JArray ?? defaultValue;

    public static explicit operator JArray?(string? text) => Parse(text);

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= _list.Count)
        {
            throw new JIndexOutOfRangeException(this, index);
        }
    }

    private static bool TryParseIndex(string name, out int index) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out index);
}
