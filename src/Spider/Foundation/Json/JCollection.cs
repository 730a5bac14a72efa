using System.Collections;

namespace Spider.Foundation.Json;

/// <summary>Base of <see cref="JObject"/> and <see cref="JArray"/>; enumerates the child nodes.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    protected JCollection(JType type)
        : base(type)
    {
    }

    public abstract override int Count { get; }

    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Follows a dotted path ("a.b.0"; empty segments are kept). A step with no collection to look
    /// in gives a <see cref="JNone"/> named after that step; on an array a bad step throws.
    /// </summary>
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var segment in path.Split('.'))
        {
            if (current is not JCollection collection)
            {
                return new JNone(segment);
            }

            current = collection[segment];
        }

        return current;
    }

    public override JCollection AsCollection() => this;

    public override JCollection? GetCollection() => this;

    public override JCollection? OptCollection(JCollection? defaultValue) => this;

    public override string ToString() => ToJsonText();
}
