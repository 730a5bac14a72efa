/*
 * Stands for a null that is present in the document, and overrides no typed accessor.
 */
namespace Spider.Foundation.Json;

/// <summary>An explicit JSON null. Every null equals every other.</summary>
public sealed class JNull : JToken
{
    public JNull()
        : base(JType.Null)
    {
    }

    public JNull(string name)
        : base(JType.Null)
    {
        Name = name;
    }

    public override JToken Copy() => new JNull();

    public override void Write(JsonWriter writer) => writer.WriteNull();

    public override string ToString() => ToJsonText();

    /// <summary>
    /// A JNone is not equal to this, though both are written as null.
    /// </summary>
    public override bool Equals(object? obj) => obj is JNull;

    public override int GetHashCode() => 0;
}
