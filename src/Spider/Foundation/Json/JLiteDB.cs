namespace Spider.Foundation.Json;

/// <summary>
/// A read-only store of named tables loaded from one JSON document of the form
/// {"Name": {"Columes": [...], "Values": [[...], ...]}}.
/// </summary>
public sealed partial class JLiteDB
{
    private readonly Dictionary<string, Table> tables = new(StringComparer.Ordinal);

    /// <summary>True once a whole document has loaded; a failed load leaves it false.</summary>
    public bool Inited { get; private set; }

    /// <summary>Loads a document's text. Malformed text or a root that is not an object throws, leaving the store not loaded.</summary>
    public void Load(string? text)
    {
        // Reset first, so a failed load never leaves the previous document looking loaded.
        Reset();
        var root = JToken.Parse(text);
        if (root is not JObject obj)
        {
            throw new JInvalidTypeException($"The table document's root is not an object (found {root?.Type.ToString() ?? "no JSON"})");
        }

        Load(obj);
    }

    /// <summary>
    /// Loads every member as a table. A malformed table throws <see cref="JInvalidTypeException"/>
    /// (or <see cref="ArgumentException"/> for a repeated column); the store then stays not loaded.
    /// </summary>
    public void Load(JObject root)
    {
        Reset();
        foreach (var (name, member) in root.Members)
        {
            tables.Add(name, new Table(member.AsObject()));
        }

        Inited = true;
    }

    public void Reset()
    {
        tables.Clear();
        Inited = false;
    }

    /// <summary>The table of that name, or null when nothing is loaded or there is no such table.</summary>
    public Table? GetTable(string name) => Inited && tables.TryGetValue(name, out var table) ? table : null;
}
