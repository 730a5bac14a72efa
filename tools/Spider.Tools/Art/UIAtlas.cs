using System.Text.Json;

namespace Spider.Tools.Art;

/// <summary>
/// Packs every sprite of the windows into Atlas/UI.png and writes its index Atlas/UI.json:
/// {"sprites": {"name": {"x", "y", "w", "h", "border"?}}}, rectangles from the top-left. The
/// pictures of windows seen now and then (the splash, the daily challenge, the tasks, the layout
/// choice) go into Atlas/Occasional instead, which is only held while one of them shows.
/// </summary>
public static class UIAtlas
{
    public const int Padding = 8;

    public static readonly IReadOnlySet<string> Occasional = new HashSet<string>(StringComparer.Ordinal)
    {
        "loading_logo", "medal_1", "medal_2", "medal_3", "medal_lid", "medal_day", "day_frame",
        "icon_box_1_close", "icon_box_1_open", "layout_one", "layout_two",

        // Drawn for windows to come; no window shows them yet.
        "bottombar_bg", "btn_round_grey", "btn_round_orange", "btn_round_purple", "icon_close", "icon_play",
        "icon_stats", "suit_1", "suit_2", "suit_4", "suit_easy", "win_crown", "win_trophy",
    };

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
        Write(files, "UI", sprites.Where(s => !Occasional.Contains(s.Name)).ToList());
        Write(files, "Occasional", sprites.Where(s => Occasional.Contains(s.Name)).ToList());
    }

    private static void Write(ArtOutput files, string name, IReadOnlyList<UISprite> sprites)
    {
        var layout = AtlasPacker.Pack(sprites.Select(s => (s.Name, s.Image.Width, s.Image.Height)).ToList(), Padding);
        var atlas = AtlasImage.Compose(layout, sprites.Select(s => new AtlasSprite(s.Name, s.Image)).ToList(), Padding);
        var png = Path.Combine(files.Root, "Atlas", name + ".png");
        var json = Path.Combine(files.Root, "Atlas", name + ".json");
        PngFile.Write(atlas, png);
        OutputFile.Write(json, Index(name, sprites, layout));
        files.Add(png);
        files.Add(json);
    }

    public static byte[] Index(string atlasName, IReadOnlyList<UISprite> sprites, AtlasLayout layout)
    {
        var borders = sprites.ToDictionary(s => s.Name, s => s.Border, StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            w.WriteStartObject();
            w.WriteString("texture", atlasName + ".png");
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
