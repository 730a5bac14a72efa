/*
 * Turns the JSON text of one layout into a tree of LayoutNode objects, logging mistakes instead of
 * throwing. Read parses the text and hands the root object to ReadNode, which calls itself for
 * children and templates and extends the path of names used in messages. When a node names another
 * layout, the include callback supplies that parsed node, and the keys read here are laid over it
 * by Merge and MergeOverride. The included node may be shared through the loader's cache, so
 * merging builds new objects and leaves it unchanged. A reader serves one file name, and its error
 * count grows with each message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.UI.Layouts;

/// <summary>
/// Reads a layout file's JSON into nodes. Every mistake is logged with the file and the node's path
/// and gives a safe default: an unknown key is ignored, a bad child or component is skipped, a
/// file that is not JSON or has no root object gives no layout at all.
/// </summary>
internal sealed class LayoutReader
{
    /// <summary>
    /// Matched by exact case, so "Name" counts as unknown. "comment" is listed only so that it
    /// passes without a message; its value is not kept.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "rect", "active", "components", "children", "template", "layout", "portrait", "landscape", "comment",
    };

    private static readonly HashSet<string> OverrideKeys = new(StringComparer.Ordinal) { "rect", "active", "components" };

    private readonly string file;
    private readonly Logger logger;
    /// <summary>
    /// LayoutLoader passes its own Load here, so an included file is parsed once and cached, and a
    /// file that includes itself comes back as null instead of recursing forever.
    /// </summary>
    private readonly Func<string, LayoutNode?> include;

    public LayoutReader(string file, Logger logger, Func<string, LayoutNode?> include)
    {
        this.file = file;
        this.logger = logger;
        this.include = include;
    }

    /// <summary>
    /// Counts this reader's messages only; an included file is read by a reader with a count of its
    /// own.
    /// </summary>
    public int Errors { get; private set; }

    /// <summary>
    /// Layouts are written by hand, so comments and a comma after the last item are accepted, which
    /// strict JSON would refuse.
    /// </summary>
    public static JsonDocumentOptions Options => new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public LayoutNode? Read(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: Options);
        }
        catch (JsonException e)
        {
            Error(null, $"is not valid JSON ({Where(e)}): {FirstLine(e.Message)}");
            return null;
        }

        // The JSON text "null" parses to a null node, so it ends here along with arrays and plain
        // values.
        if (root is not JsonObject obj)
        {
            Error(null, "must hold one object, the root node");
            return null;
        }

        return ReadNode(obj, null);
    }

    /// <summary>
    /// Reads one object and its subtree. A key whose value is JSON null is treated as absent,
    /// because the indexer returns null for both.
    /// </summary>
    private LayoutNode? ReadNode(JsonObject obj, string? parentPath)
    {
        // A number or an empty string counts as no name.
        var name = obj["name"] is JsonValue v && v.TryGetValue<string>(out var n) && n.Length > 0 ? n : null;
        // The path is fixed before the fallback name is set, so messages show "(root)" or
        // "Window_Main/(unnamed)" while the node itself is called "Node".
        var path = parentPath is null ? name ?? "(root)" : $"{parentPath}/{name ?? "(unnamed)"}";
        if (name is null)
        {
            Error(path, "has no \"name\"; it is called \"Node\"");
            name = "Node";
        }

        foreach (var (key, _) in obj)
        {
            if (!NodeKeys.Contains(key))
            {
                Error(path, $"has an unknown key \"{key}\" (it is ignored)");
            }
        }

        LayoutNode? included = null;
        if (obj["layout"] is { } layoutValue)
        {
            if (layoutValue is JsonValue lv && lv.TryGetValue<string>(out var other))
            {
                // A null result is not fatal: the node is still built from its own keys alone.
                included = include(other);
                if (included is null)
                {
                    Error(path, $"includes the layout \"{other}\", which did not load");
                }
            }
            else
            {
                Error(path, "\"layout\" must be a layout path");
            }
        }

        var rect = Object(obj, "rect", path);
        // Null means "not stated", which is different from false: only then does the included
        // node's flag, and after it true, decide. A value of the wrong kind is logged and also
        // ends as null.
        var active = obj["active"] is null ? (bool?)null : Bool(obj["active"], path, "active");
        // The list is copied because the included node may be cached. Included components come
        // first and this node's are appended, never merged by type, so an orientation override,
        // which picks the first of a type, reaches the included one.
        var components = new List<LayoutComponentEntry>(included?.Components ?? []);
        if (obj["components"] is { } comps)
        {
            if (comps is JsonArray array)
            {
                foreach (var item in array)
                {
                    if (item is JsonObject c && c["type"] is JsonValue t && t.TryGetValue<string>(out var type) && type.Length > 0)
                    {
                        // Cloned so that removing "type" leaves the parsed document as it was, and
                        // so the settings stand alone without a parent.
                        var settings = (JsonObject)c.DeepClone();
                        settings.Remove("type");
                        components.Add(new LayoutComponentEntry(type, settings));
                    }
                    else
                    {
                        Error(path, "has a component without a \"type\" (it is skipped)");
                    }
                }
            }
            else
            {
                Error(path, "\"components\" must be a list");
            }
        }

        // Included children are reused as they are, so they keep the File and Path of the layout
        // they came from; this node's own children follow them.
        var children = new List<LayoutNode>(included?.Children ?? []);
        if (obj["children"] is { } kids)
        {
            if (kids is JsonArray array)
            {
                foreach (var item in array)
                {
                    if (item is JsonObject child)
                    {
                        if (ReadNode(child, path) is { } node)
                        {
                            children.Add(node);
                        }
                    }
                    else
                    {
                        Error(path, "has a child that is not an object (it is skipped)");
                    }
                }
            }
            else
            {
                Error(path, "\"children\" must be a list");
            }
        }

        LayoutNode? template = included?.Template;
        if (obj["template"] is { } tpl)
        {
            // A template replaces the included one whole, with no merging of keys. The "#template"
            // mark keeps its path apart from that of a child.
            template = tpl is JsonObject t ? ReadNode(t, path + "#template") : null;
            if (tpl is not JsonObject)
            {
                Error(path, "\"template\" must be a node object");
            }
        }

        return new LayoutNode
        {
            Name = name,
            File = file,
            Path = path,
            Rect = Merge(included?.Rect, rect),
            Active = active ?? included?.Active ?? true,
            Components = components,
            Children = children,
            Template = template,
            Portrait = MergeOverride(included?.Portrait, ReadOverride(obj, "portrait", path)),
            Landscape = MergeOverride(included?.Landscape, ReadOverride(obj, "landscape", path)),
        };
    }

    /// <summary>
    /// Gives null when the key is absent or not an object. An empty object gives an override that
    /// changes nothing, yet still makes HasOverrides true.
    /// </summary>
    private LayoutOverride? ReadOverride(JsonObject obj, string key, string path)
    {
        if (Object(obj, key, path) is not { } o)
        {
            return null;
        }

        var at = $"{path} ({key})";
        foreach (var (k, _) in o)
        {
            if (!OverrideKeys.Contains(k))
            {
                Error(at, $"has an unknown key \"{k}\" (it is ignored)");
            }
        }

        var comps = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        if (Object(o, "components", at) is { } c)
        {
            foreach (var (type, settings) in c)
            {
                if (settings is JsonObject s)
                {
                    comps[type] = (JsonObject)s.DeepClone();
                }
                else
                {
                    Error(at, $"component override \"{type}\" must be an object of settings");
                }
            }
        }

        return new LayoutOverride(
            Object(o, "rect", at),
            o["active"] is null ? null : Bool(o["active"], at, "active"),
            comps);
    }

    /// <summary>
    /// Lays the keys of one object over another, one level deep: {"pos": [0, 0], "size": [10, 10]}
    /// under {"pos": [5, 5]} gives pos [5, 5] and size [10, 10]. A nested value is replaced whole.
    /// </summary>
    private static JsonObject? Merge(JsonObject? under, JsonObject? over)
    {
        if (under is null)
        {
            return over;
        }

        var merged = (JsonObject)under.DeepClone();
        if (over is not null)
        {
            foreach (var (k, v) in over)
            {
                // A JsonNode can have only one parent, so assigning it without a clone would
                // throw.
                merged[k] = v?.DeepClone();
            }
        }

        return merged;
    }

    /// <summary>
    /// With only one side present that same instance is returned, so an override may be shared with
    /// the included node and must not be changed in place.
    /// </summary>
    private static LayoutOverride? MergeOverride(LayoutOverride? under, LayoutOverride? over)
    {
        if (under is null || over is null)
        {
            return over ?? under;
        }

        var comps = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var (k, v) in under.Components)
        {
            comps[k] = v;
        }

        foreach (var (k, v) in over.Components)
        {
            // Settings of a type named on both sides merge key by key. Merge returns null only
            // when its first argument is null, which u is not.
            comps[k] = comps.TryGetValue(k, out var u) ? Merge(u, v)! : v;
        }

        return new LayoutOverride(Merge(under.Rect, over.Rect), over.Active ?? under.Active, comps);
    }

    /// <summary>
    /// Returns a detached clone, so the result can be stored or merged without touching the parsed
    /// document. Absent gives null silently; a wrong kind gives null with a message.
    /// </summary>
    private JsonObject? Object(JsonObject obj, string key, string path)
    {
        var node = obj[key];
        if (node is null)
        {
            return null;
        }

        if (node is JsonObject o)
        {
            return (JsonObject)o.DeepClone();
        }

        Error(path, $"\"{key}\" must be an object");
        return null;
    }

    private bool? Bool(JsonNode? node, string path, string key)
    {
        if (node is JsonValue v && v.TryGetValue<bool>(out var b))
        {
            return b;
        }

        Error(path, $"\"{key}\" must be true or false");
        return null;
    }

    private void Error(string? path, string message)
    {
        Errors++;
        logger.Error(path is null ? $"Layout {file} {message}" : $"Layout {file}: {path} {message}");
    }

    private static string Where(JsonException e) =>
        FormattableString.Invariant($"line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}");

    /// <summary>
    /// Drops the position that System.Text.Json appends, such as " LineNumber: 0 |
    /// BytePositionInLine: 5.", since Where already gives it counted from one.
    /// </summary>
    private static string FirstLine(string message)
    {
        var cut = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return cut > 0 ? message[..cut].TrimEnd() : message;
    }
}
