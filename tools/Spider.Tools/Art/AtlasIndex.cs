/*
 * Turns the JSON index of a card-face atlas into typed sizes, colours and rectangles. Load parses
 * the file and the private constructor copies the values out, so an instance no longer depends on
 * the JSON document.
 */
using System.Text.Json;
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Reads a card-face atlas index back, the way the game will, for the preview sheets.</summary>
public sealed class AtlasIndex
{
    /// <summary>
    /// GetProperty throws when a key is missing, so an incomplete index fails here; only a null
    /// name is tolerated, as an empty string.
    /// </summary>
    private AtlasIndex(JsonElement root)
    {
        Name = root.GetProperty("name").GetString() ?? "";
        Red = SKColor.Parse(root.GetProperty("red").GetString());
        Black = SKColor.Parse(root.GetProperty("black").GetString());
        var card = root.GetProperty("card");
        CardWidth = card.GetProperty("w").GetInt32();
        CardHeight = card.GetProperty("h").GetInt32();
        var layout = root.GetProperty("layout");
        Rank = ReadRect(layout.GetProperty("rank"));
        Suit = ReadRect(layout.GetProperty("suit"));
        Pip = ReadRect(layout.GetProperty("pip"));
        Court = ReadRect(layout.GetProperty("court"));
        // Names match by exact case, and a name given twice makes ToDictionary throw.
        Sprites = root.GetProperty("sprites").EnumerateObject().ToDictionary(p => p.Name, p => ReadRect(p.Value), StringComparer.Ordinal);
    }

    public string Name { get; }
    public SKColor Red { get; }
    public SKColor Black { get; }
    public int CardWidth { get; }
    public int CardHeight { get; }
    public SKRectI Rank { get; }
    public SKRectI Suit { get; }
    public SKRectI Pip { get; }
    public SKRectI Court { get; }
    public IReadOnlyDictionary<string, SKRectI> Sprites { get; }

    public static AtlasIndex Load(string path)
    {
        // Disposing the document on return is fine because the constructor keeps only strings,
        // numbers and structs.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return new AtlasIndex(doc.RootElement);
    }

    /// <summary>
    /// Create takes a size, not a far corner: x 10 with w 20 gives Right 30.
    /// </summary>
    private static SKRectI ReadRect(JsonElement e) => SKRectI.Create(
        e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32());
}
