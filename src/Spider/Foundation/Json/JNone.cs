namespace Spider.Foundation.Json;

/// <summary>
/// An absent member or path, named after what was asked for. It answers every Opt accessor with
/// the caller's default and is written as null.
/// </summary>
public sealed class JNone : JToken
{
    public JNone()
        : base(JType.None)
    {
    }

    public JNone(string name)
        : base(JType.None)
    {
        Name = name;
    }

    public override JToken Copy() => new JNone();

    public override void Write(JsonWriter writer) => writer.WriteNull();

    public override string ToString() => ToJsonText();

    public override bool Equals(object? obj) => obj is JNone;

    public override int GetHashCode() => 0;
}
