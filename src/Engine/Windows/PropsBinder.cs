/*
 * Connects a props object's members to widgets in two stages. Bind looks up the nodes and widgets
 * once, logs what cannot be connected, and keeps one PropBinding per usable member. Push then runs
 * those bindings, each reading the member's current value and setting its widget. Item and list
 * members nest: their push attaches each ItemProps to a node, which builds a binder of its own,
 * and pushes that in turn.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Shapes;
using Engine.UI;
using Engine.UI.Layouts;

namespace Engine.Windows;

/// <summary>
/// Binds the members of a props object to the layout nodes of the same name by their prefix:
/// act (bool: shown), txt (string or number: a text), spr or img (sprite, or a sprite reference:
/// an image), col (colour: the node's graphic), sli, sld or fill (float: a slider's value, else an
/// image's fill amount), inter (bool: a button, toggle or slider can be pressed), btn (action: a
/// button's click), tog (bool: a toggle's state). A member of an <see cref="ItemProps"/> type binds
/// to its node and its own members under it; a <see cref="PropsList{T}"/> binds to the node holding
/// the cells. Other members are not bound. A member binds to the nearest node of its full name, or
/// else of its name without the prefix (interBtnPre drives the button BtnPre). Mistakes are logged
/// once, when binding.
/// </summary>
internal sealed class PropsBinder
{
    /// <summary>
    /// No entry is the start of another, so at most one can match a name and their order does not
    /// matter.
    /// </summary>
    private static readonly string[] Prefixes = ["inter", "fill", "act", "txt", "spr", "img", "col", "sli", "sld", "btn", "tog"];

    private readonly List<PropBinding> bindings;

    private PropsBinder(List<PropBinding> bindings) => this.bindings = bindings;

    public int Count => bindings.Count;

    /// <summary>
    /// The getters take the object as an argument, so the binder is tied to the type of props and
    /// the nodes under scope, not to this instance.
    /// </summary>
    public static PropsBinder Bind(object props, Transform scope, string owner, Logger log)
    {
        var list = new List<PropBinding>();
        foreach (var member in Members(props.GetType()))
        {
            var binding = BindMember(member, scope, owner, log);
            if (binding is not null)
            {
                list.Add(binding);
            }
        }

        return new PropsBinder(list);
    }

    /// <summary>
    /// Expects an object of the type given to Bind. Bindings run in member order.
    /// </summary>
    public void Push(object props, Logger log)
    {
        foreach (var b in bindings)
        {
            // Caught per binding, so a member that throws is logged and the ones after it are
            // still pushed.
            try
            {
                b.Push(props);
            }
            catch (Exception e)
            {
                log.Exception($"Commit of {b.Member}", e);
            }
        }
    }

    /// <summary>The prefix a member's name starts with (followed by an upper-case letter, a digit or nothing).</summary>
    public static string? PrefixOf(string name)
    {
        foreach (var p in Prefixes)
        {
            // The character after the prefix must not be lower-case: "actShop", "act2" and plain
            // "act" match, while "action" does not.
            if (name.StartsWith(p, StringComparison.Ordinal) && (name.Length == p.Length || !char.IsLower(name[p.Length])))
            {
                return p;
            }
        }

        return null;
    }

    private static IEnumerable<(string Name, Type Type, Func<object, object?> Get)> Members(Type type)
    {
        foreach (var m in TypeShapes.Of(type)?.Members ?? [])
        {
            // Leaves out members without a getter, and the properties ItemProps itself declares,
            // such as Node and GameObject, which are not the cell's data.
            if (m.Get is not null && (m.IsField || m.DeclaringType != typeof(ItemProps)))
            {
                yield return (m.Name, m.Type, m.Get);
            }
        }
    }

    /// <summary>
    /// Returns null in two ways: silently for a member with no known prefix, which is taken as
    /// plain data, and after a log entry for one that should have been bound.
    /// </summary>
    private static PropBinding? BindMember((string Name, Type Type, Func<object, object?> Get) m, Transform scope, string owner, Logger log)
    {
        var (name, type, get) = m;
        var isItem = typeof(ItemProps).IsAssignableFrom(type);
        var isList = typeof(IPropsList).IsAssignableFrom(type);
        // Items and lists are recognised by type and need no prefix, so they bind only by their
        // full name.
        var prefix = isItem || isList ? null : PrefixOf(name);
        if (!isItem && !isList && prefix is null)
        {
            return null;
        }

        // "interBtnPre" may drive the node "BtnPre" that the method BtnPre is bound to.
        var node = NodeSearch.Find(scope, name) ??
                   (prefix is not null && name.Length > prefix.Length ? NodeSearch.Find(scope, name[prefix.Length..]) : null);
        // Both lookups failed by now: the full name, then the name without its prefix, as
        // "txtTitle" would also accept a node "Title".
        if (node is null)
        {
            log.Warning($"{owner}: props field {name} has no node named {name} in the layout; it is not shown");
            return null;
        }

        if (isItem)
        {
            // The item is read at each push, so a replaced one is picked up; Attach does nothing
            // when the same item is already on this node. A null item leaves the node as it was.
            return new PropBinding(name, props =>
            {
                if (get(props) is ItemProps item)
                {
                    item.Attach(node);
                    item.Binder!.Push(item, log);
                }
            });
        }

        if (isList)
        {
            return ListBinding(name, get, node, owner, log);
        }

        string? problem = null;
        // Widgets are found here and captured, so a push does no searching. An arm gives null
        // without setting problem when Need or FillBinding has already logged the cause; only a
        // wrong type reaches Mismatch. A pushed toggle does not raise its own ValueChanged, but
        // others in its group that it turns off do.
        PropBinding? binding = prefix switch
        {
            "act" when type == typeof(bool) => new(name, p => node.GameObject.SetActive((bool)get(p)!)),
            "txt" when IsTextType(type) => Need<Text>(node, name, owner, log, true) is { } text
                ? new(name, p => text.Value = Format(get(p)))
                : null,
            "spr" or "img" when type == typeof(Sprite) || type == typeof(string) => Need<Image>(node, name, owner, log, true) is { } image
                ? new(name, p => image.Sprite = get(p) switch
                {
                    Sprite s => s,
                    string s when s.Length > 0 => node.World.Sprites.Find(s),
                    _ => null,
                })
                : null,
            "col" when type == typeof(Color) => Need<Graphic>(node, name, owner, log, false) is { } graphic
                ? new(name, p => graphic.Color = (Color)get(p)!)
                : null,
            "sli" or "sld" or "fill" when type == typeof(float) || type == typeof(double) => FillBinding(name, get, node, owner, log),
            "inter" when type == typeof(bool) => Need<Selectable>(node, name, owner, log, false) is { } selectable
                ? new(name, p => selectable.Interactable = (bool)get(p)!)
                : null,
            "btn" when type == typeof(Action) => Need<Button>(node, name, owner, log, true) is { } button
                ? new(name, p => button.OnClick = (Action?)get(p))
                : null,
            "tog" when type == typeof(bool) => Need<Toggle>(node, name, owner, log, false) is { } toggle
                ? new(name, p => toggle.SetIsOnWithoutNotify((bool)get(p)!))
                : null,
            _ => Mismatch(out problem),
        };

        if (problem is not null)
        {
            log.Error($"{owner}: props field {name} is a {type.Name}, which a {prefix} field cannot be ({Expected(prefix!)}); it is not bound");
        }

        return binding;
    }

    /// <summary>
    /// Lets the last switch arm both yield null and flag the error; the caller only tests the text
    /// for null.
    /// </summary>
    private static PropBinding? Mismatch(out string problem)
    {
        problem = "type";
        return null;
    }

    private static string Expected(string prefix) => prefix switch
    {
        "act" or "inter" or "tog" => "bool",
        "txt" => "string or a number",
        "spr" or "img" => "Sprite or a sprite reference string",
        "col" => "Color",
        "btn" => "Action",
        _ => "float 0..1",
    };

    /// <summary>
    /// Compares exact types, so an int? or an enum counts as a mismatch.
    /// </summary>
    private static bool IsTextType(Type t) =>
        t == typeof(string) || t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(decimal);

    /// <summary>
    /// The invariant culture makes 1.5 read "1.5" whatever the machine's regional settings; null
    /// clears the text.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// The node's own component comes first. With orChild, one below it also serves, even on an
    /// inactive object; without it, only the node itself counts.
    /// </summary>
    private static T? Need<T>(Transform node, string name, string owner, Logger log, bool orChild) where T : class
    {
        var c = node.GameObject.GetComponent<T>() ?? (orChild ? node.GameObject.GetComponentInChildren<T>(includeInactive: true) : null);
        if (c is null)
        {
            log.Error($"{owner}: props field {name} binds to node {name}, which has no {typeof(T).Name}; it is not bound");
        }

        return c;
    }

    private static PropBinding? FillBinding(string name, Func<object, object?> get, Transform node, string owner, Logger log)
    {
        // A boxed double cannot be unboxed straight to float, so it is unboxed as double first.
        static float Value(object? v) => v is double d ? (float)d : (float)v!;
        // The slider is tried first, so on a node with both a Slider and an Image the value drives
        // the slider.
        if (node.GameObject.GetComponent<Slider>() is { } slider)
        {
            return new PropBinding(name, p => slider.SetValueWithoutNotify(Value(get(p))));
        }

        if (node.GameObject.GetComponent<Image>() is { } image)
        {
            return new PropBinding(name, p => image.FillAmount = Value(get(p)));
        }

        log.Error($"{owner}: props field {name} binds to node {name}, which has neither a Slider nor an Image; it is not bound");
        return null;
    }

    private static PropBinding ListBinding(string name, Func<object, object?> get, Transform node, string owner, Logger log)
    {
        // Shared by every push of this binding, so a lack of cells is logged once and not at each
        // commit.
        var reported = false;
        return new PropBinding(name, props =>
        {
            // A null list leaves the cells as they are; an empty one hides them all.
            if (get(props) is not IPropsList list)
            {
                return;
            }

            var template = node.GameObject.GetComponent<LayoutSource>()?.CellTemplate;
            for (var i = 0; i < list.Count; i++)
            {
                Transform cell;
                // Existing children are reused by index and the template fills the gap: three
                // items on a node with one child reuse that child and instantiate two.
                if (i < node.ChildCount)
                {
                    cell = node.GetChild(i);
                }
                else if (template is not null)
                {
                    cell = node.World.Layouts.Instantiate(template, node).Transform;
                }
                else
                {
                    if (!reported)
                    {
                        reported = true;
                        log.Error($"{owner}: props list {name} has {list.Count} cells but node {name} holds {node.ChildCount} and no template");
                    }

                    break;
                }

                // Undoes the hiding below when the list grows again.
                cell.GameObject.SetActive(true);
                var item = list.ItemAt(i);
                // Attach must come first, since it creates the Binder that the next line uses.
                item.Attach(cell);
                item.Binder!.Push(item, log);
            }

            // Surplus cells are hidden, not destroyed, so a later, longer list can reuse them.
            for (var i = list.Count; i < node.ChildCount; i++)
            {
                node.GetChild(i).GameObject.SetActive(false);
            }
        });
    }
}
