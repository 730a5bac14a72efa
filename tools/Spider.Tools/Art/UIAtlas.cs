using System.Text.Json;

namespace Spider.Tools.Art;

/// <summary>
/// Packs every sprite of the windows into Atlas/UI.png and writes its index Atlas/UI.json:
/// {"sprites": {"name": {"x", "y", "w", "h", "border"?}}}, rectangles from the top-left.
/// </summary>
public static class UIAtlas
{
    public const int Padding = 8;

    public static IReadOnlyList<UISprite> Sprites()
    {
        var sprites = new List<UISprite>();
        sprites.AddRange(UIFrameArt.All());
        sprites.AddRange(UIIconArt.All());
        sprites.AddRange(UIBadgeArt.All());
        sprites.AddRange(UILogoArt.All());
        sprites.AddRange(UIExtraArt.All());
        sprites.AddRange(UIShopArt.All());
        sprites.AddRange(UIPromptArt.All());
        sprites.AddRange(UIDailyArt.All());
        sprites.AddRange(UIOptionsArt.All());
        foreach (var sprite in sprites)
            sprite.Image.PrepareForFiltering();
        return sprites;
    }

    /// <summary>Writes the texture and its index under Atlas/ of the resource root.</summary>
    public static void Write(ArtOutput files)
    {
        var sprites = Sprites();
        var layout = AtlasPacker.Pack(sprites.Select(s => (s.Name, s.Image.Width, s.Image.Height)).ToList(), Padding);
        var atlas = AtlasImage.Compose(layout, sprites.Select(s => new AtlasSprite(s.Name, s.Image)).ToList(), Padding);
        var png = Path.Combine(files.Root, "Atlas", "UI.png");
        var json = Path.Combine(files.Root, "Atlas", "UI.json");
        PngFile.Write(atlas, png);
        OutputFile.Write(json, Index(sprites, layout));
        files.Add(png);
        files.Add(json);
    }

    public static byte[] Index(IReadOnlyList<UISprite> sprites, AtlasLayout layout)
    {
        var borders = sprites.ToDictionary(s => s.Name, s => s.Border, StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            w.WriteStartObject();
            w.WriteString("texture", "UI.png");
            w.WriteNumber("width", layout.Width);
            w.WriteNumber("height", layout.Height);
            w.WriteStartObject("sprites");
            foreach (var (name, rect) in layout.Rects.OrderBy(r => r.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(name);
                w.WriteNumber("x", rect.X);
                w.WriteNumber("y", rect.Y);
                w.WriteNumber("w", rect.Width);
                w.WriteNumber("h", rect.Height);
                if (borders[name] is { } b)
                {
                    w.WriteStartObject("border");
                    w.WriteNumber("left", b.Left);
                    w.WriteNumber("bottom", b.Bottom);
                    w.WriteNumber("right", b.Right);
                    w.WriteNumber("top", b.Top);
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
