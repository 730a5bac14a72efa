using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI.Layouts;

/// <summary>
/// One instantiation in progress: where errors go, the orientation it is built for, and the node
/// references ("fill": "Fill") that are resolved once the whole tree exists.
/// </summary>
internal sealed class LayoutBuild
{
    private readonly List<(Transform From, string Name, string Where, Action<GameObject> Set)> references = new();
    private readonly List<Action> after = new();

    public LayoutBuild(World world, Transform? root, ScreenOrientation orientation)
    {
        World = world;
        Root = root;
        Orientation = orientation;
    }

    public World World { get; }

    public Logger Logger => World.Logger;

    /// <summary>The object the instantiation started from; references are looked for under it.</summary>
    public Transform? Root { get; set; }

    public ScreenOrientation Orientation { get; }

    public int Errors { get; private set; }

    public void Error(LayoutNode node, string what, string message)
    {
        Errors++;
        Logger.Error($"Layout {node.File}: {node.Path}: {what} {message}");
    }

    /// <summary>A setting that names another node: set once the tree is built (from this node down first, then the whole layout).</summary>
    public void Reference(LayoutNode node, Transform from, string what, JsonNode? value, Action<GameObject> set)
    {
        if (!LayoutValues.String(value, out var name) || name.Length == 0)
        {
            Error(node, what, "must be the name of a node");
            return;
        }

        references.Add((from, name, $"Layout {node.File}: {node.Path}: {what}", set));
    }

    public void ResolveReferences()
    {
        foreach (var (from, name, where, set) in references)
        {
            var found = (from.GameObject.Name == name ? from : null) ?? NodeSearch.Find(from, name) ?? (Root is null ? null : NodeSearch.Find(Root, name));
            if (found is null)
            {
                Errors++;
                Logger.Error($"{where} names the node \"{name}\", which is not in the layout");
                continue;
            }

            World.Guard(null, where, () => set(found.GameObject));
        }

        references.Clear();
        foreach (var a in after)
        {
            World.Guard(null, "layout", a);
        }

        after.Clear();
    }

    /// <summary>Runs once every reference is resolved.</summary>
    public void AfterReferences(Action action) => after.Add(action);
}
