using Engine.Scene;

namespace Engine.UI.Layouts;

/// <summary>
/// Layout files by resource path ("Windows/Window_Main" is Resources/Windows/Window_Main.json),
/// parsed once and kept, and instantiated under a parent on demand. A file that is missing or
/// broken is logged once and gives null; the caller puts an empty object in its place.
/// <para>
/// A file holds one root node. A node has a "name", a "rect" ("anchor" preset or [x, y], or
/// "anchorMin"/"anchorMax"; "pivot", "pos", "size", "scale", "rotation"), "active", a list of
/// "components" (each with a "type" and its settings), "children", optional "portrait" and
/// "landscape" overrides ({"rect", "active", "components": {"text": {...}}}), a "template" (the
/// cell a list repeats) and "layout" (another file this node is built from, its keys on top).
/// </para>
/// </summary>
public sealed class LayoutLoader
{
    private readonly World world;
    private readonly Dictionary<string, LayoutNode?> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);

    internal LayoutLoader(World world) => this.world = world;

    /// <summary>The game's behaviours a layout may name as components.</summary>
    public LayoutTypes Types { get; } = new();

    /// <summary>The parsed layout of a resource path; null (logged once) when missing or broken.</summary>
    public LayoutNode? Load(string path)
    {
        if (cache.TryGetValue(path, out var known))
        {
            return known;
        }

        if (!loading.Add(path))
        {
            world.Logger.Error($"Layout {path} includes itself");
            return null;
        }

        LayoutNode? node = null;
        try
        {
            var text = world.Resources.LoadText(path);
            if (text is null)
            {
                world.Logger.Error($"Layout {path} not found (Resources/{path}.json)");
            }
            else
            {
                node = Parse(text, path);
            }
        }
        catch (IOException e)
        {
            world.Logger.Error($"Layout {path} cannot be read: {e.Message}");
        }
        finally
        {
            loading.Remove(path);
        }

        cache[path] = node;
        return node;
    }

    /// <summary>Parses layout text without keeping it; null (logged) when it is not a layout.</summary>
    public LayoutNode? Parse(string json, string name) => new LayoutReader(name, world.Logger, Load).Read(json);

    /// <summary>Builds a layout file under a parent; null when the file did not load.</summary>
    public GameObject? Instantiate(string path, Transform? parent, bool stretchRootByDefault = false) =>
        Load(path) is { } node ? Instantiate(node, parent, stretchRootByDefault) : null;

    /// <summary>Builds a parsed node (a list cell's template, say) under a parent.</summary>
    public GameObject Instantiate(LayoutNode node, Transform? parent, bool stretchRootByDefault = false)
    {
        var build = new LayoutBuild(world, null, world.Screen.Orientation);
        return LayoutBuilder.Build(node, parent, build, stretchRootByDefault);
    }

    /// <summary>Forgets the parsed files (tests and tools that rewrite them).</summary>
    public void ClearCache() => cache.Clear();
}
