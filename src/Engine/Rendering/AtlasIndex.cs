/*
 * Turns the JSON text of an atlas index into sprites that share one texture, keyed by name. Read
 * checks the text and its outer shape, then hands the entries one by one to ReadSprite, which
 * takes its numbers through TryNumber. Bad input is logged and answered with an empty dictionary
 * or a skipped entry, so one bad sprite does not cost the others. The texture must already have
 * its size, since rectangles are checked against it.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Reads an atlas index: {"sprites": {"name": {"x": 0, "y": 0, "w": 64, "h": 64}, ...}}, rectangles
/// in texture pixels from the top-left. Optional per sprite: "pivot" {"x", "y"} and "border"
/// {"left", "bottom", "right", "top"} (or "l", "b", "r", "t"). Unknown fields are ignored; a sprite
/// that cannot be used is left out with a logged error, and an unreadable index gives no sprites.
/// </summary>
public static class AtlasIndex
{
    public static Dictionary<string, Sprite> Read(string path, string? json, Texture texture, Logger log)
    {
        // Names match by exact case, so "Coin" and "coin" are two sprites.
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(json))
        {
            log.Error($"Atlas index {path}.json is missing or empty; the atlas has no sprites");
            return sprites;
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.Error($"Atlas index {path}.json is not valid JSON ({e.Message}); the atlas has no sprites");
            return sprites;
        }

        using (doc)
        {
            // The kind is tested before TryGetProperty, which throws on anything but an object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("sprites", out var list) ||
                list.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Atlas index {path}.json has no \"sprites\" object; the atlas has no sprites");
                return sprites;
            }

            foreach (var entry in list.EnumerateObject())
            {
                var sprite = ReadSprite(path, entry, texture, log);
                if (sprite is not null)
                {
                    // Assigning by key lets a repeated name replace the earlier sprite instead of
                    // throwing; an unusable repeat leaves the earlier one in place.
                    sprites[entry.Name] = sprite;
                }
            }
        }

        return sprites;
    }

    private static Sprite? ReadSprite(string path, JsonProperty entry, Texture texture, Logger log)
    {
        var e = entry.Value;
        if (e.ValueKind != JsonValueKind.Object ||
            !TryNumber(e, out var x, "x") || !TryNumber(e, out var y, "y") ||
            !TryNumber(e, out var w, "w", "width") || !TryNumber(e, out var h, "h", "height"))
        {
            log.Error($"Atlas {path}: sprite \"{entry.Name}\" needs numbers x, y, w and h; left out");
            return null;
        }

        // Touching the edge is allowed: in a texture 256 wide, x 192 with w 64 ends at 256 and
        // passes, while x 200 ends at 264 and is left out.
        if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.Width || y + h > texture.Height)
        {
            log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Atlas {path}: sprite \"{entry.Name}\" ({x}, {y}, {w} x {h}) lies outside the {texture.Width} x {texture.Height} texture; left out"));
            return null;
        }

        // Stays null unless both x and y are numbers; a bad pivot does not reject the sprite.
        Vector2? pivot = null;
        if (e.TryGetProperty("pivot", out var p) && p.ValueKind == JsonValueKind.Object &&
            TryNumber(p, out var px, "x") && TryNumber(p, out var py, "y"))
        {
            pivot = new Vector2(px, py);
        }

        var border = SpriteBorder.None;
        if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Object)
        {
            // The results are ignored because a failed read leaves 0: {"left": 12, "top": -3}
            // gives 12 on the left and 0 on the other sides.
            TryNumber(b, out var left, "left", "l");
            TryNumber(b, out var bottom, "bottom", "b");
            TryNumber(b, out var right, "right", "r");
            TryNumber(b, out var top, "top", "t");
            border = new SpriteBorder(Math.Max(0, left), Math.Max(0, bottom), Math.Max(0, right), Math.Max(0, top));
        }

        return new Sprite(entry.Name, texture, new Rect(x, y, w, h), pivot, border);
    }

    /// <summary>
    /// Tries the names in order and takes the first that holds a finite number, so a "w" of the
    /// wrong type still falls back to "width". The element must be an object.
    /// </summary>
    private static bool TryNumber(JsonElement obj, out float value, params string[] names)
    {
        foreach (var name in names)
        {
            if (obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number &&
                v.TryGetDouble(out var d) && double.IsFinite(d))
            {
                value = (float)d;
                return true;
            }
        }

        value = 0;
        return false;
    }
}
