/*
 * Turns one theme into a sprite sheet and the JSON that locates each sprite on it. Write drives
 * the work: Sprites draws the images, AtlasPacker places their sizes, AtlasImage composes the
 * pixels, and Index describes the placement. The sprite name ties the steps together, because the
 * packer receives it with each size and the index repeats it as a key. Texture and index must come
 * from the same AtlasLayout, or the rectangles would point at the wrong pixels.
 */
using System.Text.Json;
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Packs one card-front theme into CardFace/Front_N.png and writes its index CardFace/Front_N.json.
/// Sprite names carry the list index of the card-face asset: "Face", "Nums_0" (ace) .. "Nums_12"
/// (king), "Suits_0" .. "Suits_3", "JQKs_0" .. "JQKs_11" (index (rank − 11) × 4 + suit).
/// </summary>
public static class CardFaceAtlas
{
    /// <summary>Room between sprites, half of it filled with each sprite's repeated edge: enough for three mipmap levels.</summary>
    public const int Padding = 8;

    public static IReadOnlyList<AtlasSprite> Sprites(FrontTheme theme)
    {
        var sprites = new List<AtlasSprite> { new("Face", CardFaceArt.Face(theme)) };
        for (var rank = 1; rank <= 13; rank++)
            sprites.Add(new($"Nums_{rank - 1}", CardFaceArt.RankMark(theme, rank)));
        for (var suit = 0; suit < 4; suit++)
            sprites.Add(new($"Suits_{suit}", CardFaceArt.SuitMark(theme, suit)));
        for (var index = 0; index < 12; index++)
            sprites.Add(new($"JQKs_{index}", CourtArt.Picture(theme, index)));
        // This pass works on the images in place, so the 30 sprites (1 + 13 + 4 + 12) leave here
        // ready to be composed.
        foreach (var sprite in sprites)
            sprite.Image.PrepareForFiltering();
        return sprites;
    }

    /// <summary>Writes the texture and its index into <paramref name="folder"/>; returns both paths.</summary>
    public static (string Png, string Json) Write(FrontTheme theme, string folder)
    {
        var sprites = Sprites(theme);
        var layout = AtlasPacker.Pack(sprites.Select(s => (s.Name, s.Image.Width, s.Image.Height)).ToList(), Padding);
        // Compose takes the same padding as the packer, so what it paints around a sprite matches
        // the gap reserved there.
        var atlas = AtlasImage.Compose(layout, sprites, Padding);
        var png = Path.Combine(folder, theme.AssetName + ".png");
        var json = Path.Combine(folder, theme.AssetName + ".json");
        PngFile.Write(atlas, png);
        OutputFile.Write(json, Index(theme, layout));
        return (png, json);
    }

    public static byte[] Index(FrontTheme theme, AtlasLayout layout)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is used again. Utf8JsonWriter
        // buffers its output, so without that the closing newline could land before the end of the
        // JSON. The fixed "\n" keeps the bytes equal on each platform.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            var card = theme.Layout;
            w.WriteStartObject();
            w.WriteString("name", theme.Name);
            w.WriteString("texture", theme.AssetName + ".png");
            w.WriteNumber("width", layout.Width);
            w.WriteNumber("height", layout.Height);
            w.WriteString("red", Shapes.Hex(theme.Red));
            w.WriteString("black", Shapes.Hex(theme.Black));
            w.WriteBoolean("numsTinted", true);
            w.WriteStartObject("card");
            w.WriteNumber("w", card.Width);
            w.WriteNumber("h", card.Height);
            w.WriteNumber("radius", card.CornerRadius);
            w.WriteEndObject();
            w.WriteStartObject("layout");
            WriteRect(w, "rank", card.Rank);
            WriteRect(w, "suit", card.Suit);
            WriteRect(w, "pip", card.Pip);
            WriteRect(w, "court", card.Court);
            w.WriteEndObject();
            w.WriteStartObject("sprites");
            foreach (var (name, rect) in layout.Rects)
                WriteRect(w, name, SKRectI.Create(rect.X, rect.Y, rect.Width, rect.Height));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>
    /// Opens a named object, so the writer must already stand inside an object; w and h are sizes,
    /// not right and bottom edges.
    /// </summary>
    private static void WriteRect(Utf8JsonWriter w, string name, SKRectI rect)
    {
        w.WriteStartObject(name);
        w.WriteNumber("x", rect.Left);
        w.WriteNumber("y", rect.Top);
        w.WriteNumber("w", rect.Width);
        w.WriteNumber("h", rect.Height);
        w.WriteEndObject();
    }
}
