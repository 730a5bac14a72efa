using System.Text.Json.Nodes;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI.Layouts;

/// <summary>
/// Keeps a node's per-orientation values: when the window turns between portrait and landscape
/// (whether the node is shown or not), its rectangle is set again from the layout and the
/// overridden active flag and component settings take the new orientation's values. Only what an
/// override names is touched, so texts and sprites the game set stay.
/// </summary>
public sealed class LayoutOrientation : Behaviour
{
    private readonly LayoutNode node;
    private readonly bool stretchByDefault;
    private readonly IReadOnlyDictionary<string, Component> components;
    private ScreenOrientation applied;
    private bool subscribed;

    internal LayoutOrientation(LayoutNode node, ScreenOrientation applied, bool stretchByDefault, IReadOnlyDictionary<string, Component> components)
    {
        this.node = node;
        this.components = components;
        this.applied = applied;
        this.stretchByDefault = stretchByDefault;
    }

    public ScreenOrientation Applied => applied;

    /// <summary>Applies the values of the window's current orientation if they are not applied yet.</summary>
    public void Refresh()
    {
        var now = World.Screen.Orientation;
        if (now == applied || IsDestroyed)
        {
            return;
        }

        applied = now;
        var build = new LayoutBuild(World, Transform.Root, now);
        var over = node.For(now);
        var other = node.For(now == ScreenOrientation.Portrait ? ScreenOrientation.Landscape : ScreenOrientation.Portrait);
        var rect = node.Rect is null ? over?.Rect : LayoutBuilder.Effective(node.Rect, over?.Rect);
        LayoutBuilder.ApplyRect((RectTransform)Transform, node, rect, build, stretchByDefault && node.Rect is null);

        foreach (var type in Keys(over?.Components.Keys, other?.Components.Keys))
        {
            var entry = node.Components.FirstOrDefault(c => c.Type == type);
            if (entry is null || !components.TryGetValue(type, out var component))
            {
                continue;
            }

            var mine = over?.Components.GetValueOrDefault(type);
            var theirs = other?.Components.GetValueOrDefault(type);
            var settings = new JsonObject();
            foreach (var key in Keys(Names(mine), Names(theirs)))
            {
                var value = mine?[key] ?? entry.Settings[key];
                if (value is not null)
                {
                    settings[key] = value.DeepClone();
                }
            }

            LayoutBuilder.Apply(component, type, settings, node, build);
        }

        build.ResolveReferences();
        if (over?.Active is not null || other?.Active is not null)
        {
            GameObject.SetActive(over?.Active ?? node.Active);
        }
    }

    // Subscribed from the start: a node that is off in this orientation must still hear the turn that switches it on.
    internal override void OnAttached()
    {
        base.OnAttached();
        World.Screen.Changed += Refresh;
        subscribed = true;
    }

    internal override void OnDetached()
    {
        if (subscribed)
        {
            World.Screen.Changed -= Refresh;
            subscribed = false;
        }

        base.OnDetached();
    }

    private static IEnumerable<string> Names(JsonObject? o) => o is null ? [] : o.Select(p => p.Key);

    private static IEnumerable<string> Keys(IEnumerable<string>? a, IEnumerable<string>? b) =>
        (a ?? []).Concat(b ?? []).Distinct(StringComparer.Ordinal);
}
