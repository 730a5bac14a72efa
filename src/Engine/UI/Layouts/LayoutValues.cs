/*
 * Converts single JSON values from layout settings into numbers, flags, text, vectors, colours,
 * enums, paddings, alignments and anchors. The methods keep no state and report failure by their
 * return value, without logging. Float and String do the basic checks, and the richer readers
 * build on them, trying a short form first and then an array or a name. An absent key arrives as
 * null and fails like a value of the wrong kind, so callers should use the out value only after
 * true.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Rendering;

namespace Engine.UI.Layouts;

/// <summary>Reads the values of layout settings; each returns false (the caller keeps its default) when the value is not of the kind.</summary>
internal static class LayoutValues
{
    public static bool Float(JsonNode? n, out float value)
    {
        value = 0f;
        // The kind is checked first, so a quoted number such as "5" is refused.
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && double.IsFinite(d))
        {
            value = (float)d;
            return true;
        }

        return false;
    }

    public static bool Int(JsonNode? n, out int value)
    {
        value = 0;
        // Goes through Float and then asks for a whole value: 2 and 2.0 both give 2, while 2.5
        // fails.
        if (Float(n, out var f) && f == MathF.Round(f) && f is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)f;
            return true;
        }

        return false;
    }

    public static bool Bool(JsonNode? n, out bool value)
    {
        value = false;
        return n is JsonValue v && v.TryGetValue(out value);
    }

    public static bool String(JsonNode? n, out string value)
    {
        value = string.Empty;
        if (n is JsonValue v && v.TryGetValue<string>(out var s))
        {
            value = s;
            return true;
        }

        return false;
    }

    /// <summary>[x, y], or one number for both.</summary>
    public static bool Vector(JsonNode? n, out Vector2 value)
    {
        value = default;
        if (Float(n, out var one))
        {
            value = new Vector2(one, one);
            return true;
        }

        // The count is matched before the indexing, so an array of any other length fails instead
        // of throwing.
        if (n is JsonArray { Count: 2 } a && Float(a[0], out var x) && Float(a[1], out var y))
        {
            value = new Vector2(x, y);
            return true;
        }

        return false;
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or [r, g, b] / [r, g, b, a] with components 0..1.</summary>
    public static bool Colour(JsonNode? n, out Color value)
    {
        value = Color.White;
        if (String(n, out var s))
        {
            // A string is settled here: if it is not a hex colour the result is false, and the
            // array form is not tried.
            return Color.TryParseHex(s, out value);
        }

        if (n is JsonArray { Count: 3 or 4 } a)
        {
            var parts = new float[4];
            // Alpha starts at 1, so [1, 0.5, 0] is opaque, and a fourth element overwrites it.
            // Components are not clamped to 0..1 here.
            parts[3] = 1f;
            for (var i = 0; i < a.Count; i++)
            {
                if (!Float(a[i], out parts[i]))
                {
                    return false;
                }
            }

            value = new Color(parts[0], parts[1], parts[2], parts[3]);
            return true;
        }

        return false;
    }

    /// <summary>An enum by name, case ignored.</summary>
    public static bool Enum<T>(JsonNode? n, out T value) where T : struct, System.Enum
    {
        value = default;
        // TryParse also accepts digits, so "7" would pass for an enum without such a member;
        // IsDefined turns that away. The System prefix is needed because Enum alone means this
        // method here.
        return String(n, out var s) && System.Enum.TryParse(s, ignoreCase: true, out value) && System.Enum.IsDefined(value);
    }

    /// <summary>A number for all sides or [left, right, top, bottom].</summary>
    public static bool Padding(JsonNode? n, out Padding value)
    {
        value = default;
        if (Float(n, out var all))
        {
            // Written as UI.Padding because the plain name would mean this method.
            value = UI.Padding.All(all);
            return true;
        }

        // The order is left, right, top, bottom, so [1, 2, 3, 4] puts 1 on the left and 4 at the
        // bottom.
        if (n is JsonArray { Count: 4 } a && Float(a[0], out var l) && Float(a[1], out var r) && Float(a[2], out var t) && Float(a[3], out var b))
        {
            value = new Padding(l, r, t, b);
            return true;
        }

        return false;
    }

    /// <summary>One of topLeft, top, topRight, left, center, right, bottomLeft, bottom, bottomRight.</summary>
    public static bool Align(JsonNode? n, out HorizontalAlign h, out VerticalAlign v)
    {
        // Top left is the result for a value that is not a string and for an unknown name; only
        // the return value tells these from a real "topLeft".
        h = HorizontalAlign.Left;
        v = VerticalAlign.Top;
        if (!String(n, out var s))
        {
            return false;
        }

        (h, v, var ok) = s.ToLowerInvariant() switch
        {
            "topleft" => (HorizontalAlign.Left, VerticalAlign.Top, true),
            "top" => (HorizontalAlign.Center, VerticalAlign.Top, true),
            "topright" => (HorizontalAlign.Right, VerticalAlign.Top, true),
            "left" => (HorizontalAlign.Left, VerticalAlign.Middle, true),
            "center" => (HorizontalAlign.Center, VerticalAlign.Middle, true),
            "right" => (HorizontalAlign.Right, VerticalAlign.Middle, true),
            "bottomleft" => (HorizontalAlign.Left, VerticalAlign.Bottom, true),
            "bottom" => (HorizontalAlign.Center, VerticalAlign.Bottom, true),
            "bottomright" => (HorizontalAlign.Right, VerticalAlign.Bottom, true),
            _ => (HorizontalAlign.Left, VerticalAlign.Top, false),
        };
        return ok;
    }

    /// <summary>An anchor preset name, or [x, y] for both anchors.</summary>
    public static bool Anchor(JsonNode? n, out Vector2 min, out Vector2 max)
    {
        // The centre stays in place whenever the value is not understood, since the last switch
        // hands min and max back unchanged.
        min = max = new Vector2(0.5f, 0.5f);
        // One number also works, through Vector: 0.5 puts both anchors at (0.5, 0.5).
        if (Vector(n, out var both))
        {
            min = max = both;
            return true;
        }

        if (!String(n, out var s))
        {
            return false;
        }

        // Point presets, where both anchors coincide. Y grows upwards, so "top" has y = 1 and
        // "bottom" y = 0. Null passes the name on to the stretch presets below, where the anchors
        // differ: "stretchTop" gives min (0, 1) and max (1, 1), the full width along the top edge.
        Vector2? point = s.ToLowerInvariant() switch
        {
            "center" => new Vector2(0.5f, 0.5f),
            "top" => new Vector2(0.5f, 1f),
            "bottom" => new Vector2(0.5f, 0f),
            "left" => new Vector2(0f, 0.5f),
            "right" => new Vector2(1f, 0.5f),
            "topleft" => new Vector2(0f, 1f),
            "topright" => new Vector2(1f, 1f),
            "bottomleft" => new Vector2(0f, 0f),
            "bottomright" => new Vector2(1f, 0f),
            _ => null,
        };
        if (point is { } p)
        {
            min = max = p;
            return true;
        }

        (min, max, var ok) = s.ToLowerInvariant() switch
        {
            "stretch" => (Vector2.Zero, Vector2.One, true),
            "stretchx" => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), true),
            "stretchy" => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), true),
            "stretchtop" => (new Vector2(0f, 1f), new Vector2(1f, 1f), true),
            "stretchbottom" => (new Vector2(0f, 0f), new Vector2(1f, 0f), true),
            _ => (min, max, false),
        };
        return ok;
    }
}
