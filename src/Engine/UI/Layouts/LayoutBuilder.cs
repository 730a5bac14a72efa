/*
 * Turns a tree of layout nodes into live UI objects in two passes. Build makes the tree through
 * BuildNode, which sets each node's rectangle, adds its components through Create and hands their
 * JSON settings to Apply, one key at a time. Settings that name another node are only queued on
 * the shared LayoutBuild; Build resolves them once the whole tree exists, before it switches the
 * root on. Values that do not fit are logged and counted through LayoutBuild.Error, and the build
 * goes on with the next key.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Rendering;
using Engine.Scene;
using Engine.Shapes;

namespace Engine.UI.Layouts;

/// <summary>
/// Builds objects from layout nodes: rectangles, components with their settings, children, the
/// overrides of the current orientation, then the references between nodes. A node is built
/// inactive and switched on at the end, so its behaviours wake with the whole tree in place.
/// </summary>
internal static class LayoutBuilder
{
    /// <summary>
    /// Builds the tree under the parent, or as a new object in the build's world when the parent is
    /// null. The order matters: Root must be set before references are resolved, since a name not
    /// found at or below the node that uses it is looked for from there. The root is switched on
    /// last, so behaviours wake after the references are set.
    /// </summary>
    public static GameObject Build(LayoutNode node, Transform? parent, LayoutBuild build, bool stretchRootByDefault)
    {
        var go = BuildNode(node, parent, build, stretchRootByDefault);
        build.Root = go.Transform;
        build.ResolveReferences();
        // An active flag given by the orientation's override wins; without one the node's own flag
        // holds.
        go.SetActive(node.For(build.Orientation)?.Active ?? node.Active);
        return go;
    }

    /// <summary>Sets a rectangle from layout keys; keys not given take their defaults.</summary>
    public static void ApplyRect(RectTransform rt, LayoutNode node, JsonObject? rect, LayoutBuild build, bool stretchByDefault)
    {
        // The values start from these defaults, not from what the rectangle holds now, and all of
        // them are written at the end. A second call with other keys therefore leaves nothing of
        // the first: a "pos" that is no longer given goes back to zero.
        Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), pos = Vector2.Zero, size = new(100f), scale = Vector2.One;
        var rotation = 0f;
        if (stretchByDefault)
        {
            // Anchors in opposite corners with no extra size make the rectangle cover its parent;
            // keys that are given then change that.
            anchorMin = Vector2.Zero;
            anchorMax = Vector2.One;
            size = Vector2.Zero;
        }

        if (rect is not null)
        {
            // Keys act in the order of the JSON object. "anchor" sets both corners, so an
            // "anchorMin" after it changes one of them, while one before it is overwritten.
            foreach (var (key, value) in rect)
            {
                var ok = key switch
                {
                    "anchor" => LayoutValues.Anchor(value, out anchorMin, out anchorMax),
                    "anchorMin" => LayoutValues.Vector(value, out anchorMin),
                    "anchorMax" => LayoutValues.Vector(value, out anchorMax),
                    "pivot" => LayoutValues.Vector(value, out pivot),
                    "pos" => LayoutValues.Vector(value, out pos),
                    "size" => LayoutValues.Vector(value, out size),
                    "scale" => LayoutValues.Vector(value, out scale),
                    "rotation" => LayoutValues.Float(value, out rotation),
                    _ => Unknown(build, node, "rect", key),
                };
                // Unknown has already logged its key and returned true, so what gets in here is a
                // known key with a bad value.
                if (!ok && key is "anchor" or "anchorMin" or "anchorMax" or "pivot" or "pos" or "size" or "scale" or "rotation")
                {
                    build.Error(node, $"rect \"{key}\"", $"has a value that does not fit: {value?.ToJsonString()}");
                }
            }
        }

        // This waits until the keys are read because it needs the final anchors. Anchors of (0,
        // 0.5) and (1, 0.5) without a size give (0, 100): as wide as the span and 100 high.
        if (rect?["size"] is null && !stretchByDefault)
        {
            // Without a size, a stretched axis fills its span and a fixed one is 100 long.
            size = new Vector2(anchorMin.X == anchorMax.X ? 100f : 0f, anchorMin.Y == anchorMax.Y ? 100f : 0f);
        }

        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        rt.LocalScale = scale;
        rt.LocalRotation = rotation;
    }

    /// <summary>Applies component settings (all given keys; absent keys keep what the component has).</summary>
    public static void Apply(Component component, string type, JsonObject settings, LayoutNode node, LayoutBuild build)
    {
        if (component is Image && settings["atlas"] is { } atlas)
        {
            // "atlas" and "sprite" given apart are one reference.
            settings = (JsonObject)settings.DeepClone();
            // Removed from the clone, so the node's own settings stay as they were. "atlas" must
            // go even when the join below fails, because ApplyImage does not know the key and
            // would log a second error.
            settings.Remove("atlas");
            if (LayoutValues.String(atlas, out var a) && LayoutValues.String(settings["sprite"], out var name))
            {
                // An atlas "icons" and a sprite "star" become "icons:star", the one string that
                // the sprite lookup gets.
                settings["sprite"] = a + ":" + name;
            }
            else
            {
                build.Error(node, "image \"atlas\"", "needs a \"sprite\" name beside it, both strings");
            }
        }

        // Settings take effect in the order the object lists them, so where two keys touch the
        // same property the later one wins.
        foreach (var (key, value) in settings)
        {
            var what = $"{type} \"{key}\"";
            bool ok;
            try
            {
                // The branch is chosen by the component's class, not by the type name in the
                // layout, so a registered class derived from LayoutGroup takes the layout group
                // branch. Classes that match no listed type have their members set by name in
                // ApplyMember.
                ok = component switch
                {
                    Image image => ApplyImage(image, key, value, node, build),
                    Text text => ApplyText(text, key, value, node, build),
                    Button button => ApplySelectable(button, key, value, node, build) ?? Unknown(build, node, type, key),
                    Toggle toggle => ApplyToggle(toggle, key, value, node, build),
                    ToggleGroup group => key == "allowSwitchOff" ? Bool(value, v => group.AllowSwitchOff = v) : Unknown(build, node, type, key),
                    Slider slider => ApplySlider(slider, key, value, node, build),
                    ScrollRect scroll => ApplyScroll(scroll, key, value, node, build),
                    CanvasGroup group => ApplyGroup(group, key, value, node, build),
                    LayoutGroup layout => ApplyLayoutGroup(layout, key, value, node, build),
                    RectMask => Unknown(build, node, type, key),
                    _ => ApplyMember(component, key, value, node, build),
                };
            }
            catch (Exception e)
            {
                // A setter that throws costs only its own key; the loop goes on with the next one.
                build.Error(node, what, $"could not be set: {e.Message}");
                continue;
            }

            // False means that the value did not fit. Unknown keys and references without a usable
            // name come back as true, since their error is already logged.
            if (!ok)
            {
                build.Error(node, what, $"has a value that does not fit: {value?.ToJsonString()}");
            }
        }
    }

    /// <summary>The settings of the first component of a type on the node, merged with the orientation's override.</summary>
    public static JsonObject Effective(JsonObject settings, JsonObject? over)
    {
        // Without an override the given object itself is returned, not a copy, so callers must not
        // change the result.
        if (over is null)
        {
            return settings;
        }

        var merged = (JsonObject)settings.DeepClone();
        foreach (var (k, v) in over)
        {
            // The merge is one level deep: an override's "outline" replaces the whole outline
            // object, including a colour it does not repeat. The value is cloned because a
            // JsonNode can have only one parent.
            merged[k] = v?.DeepClone();
        }

        return merged;
    }

    /// <summary>
    /// Builds one node and, by recursion, what is below it, and returns it switched off; the caller
    /// sets its active flag. isRootStretch reaches the top node only, as children are built with
    /// false.
    /// </summary>
    private static GameObject BuildNode(LayoutNode node, Transform? parent, LayoutBuild build, bool isRootStretch)
    {
        var go = parent is null ? new GameObject(build.World, node.Name, new RectTransform()) : GameObject.CreateUI(node.Name, parent);
        // Built asleep: behaviours wake once the whole tree and its references are in place.
        go.SetActive(false);

        var over = node.For(build.Orientation);
        // Stretching depends on the node's own rectangle alone. If just the override has one, its
        // keys are laid over the stretched defaults, not over the centred ones.
        ApplyRect(go.RectTransform!, node, Merge(node.Rect, over?.Rect), build, isRootStretch && node.Rect is null);

        var firstOfType = new Dictionary<string, Component>(StringComparer.Ordinal);
        foreach (var entry in node.Components)
        {
            var component = Create(go, entry, node, build);
            // Create has logged the problem, and the node is built without this component.
            if (component is null)
            {
                continue;
            }

            // Overrides are held by type name and go to the first component of that type: of two
            // "image" entries, the second gets only its own settings. TryAdd must stay first in
            // the condition, because it has to record the component even when there is no
            // override.
            var overrideSettings = firstOfType.TryAdd(entry.Type, component) && over is not null && over.Components.TryGetValue(entry.Type, out var o) ? o : null;
            Apply(component, entry.Type, Effective(entry.Settings, overrideSettings), node, build);
        }

        if (node.Children.Count > 0 || node.Template is not null)
        {
            go.AddComponent(new LayoutSource(node));
        }

        foreach (var child in node.Children)
        {
            var c = BuildNode(child, go.Transform, build, false);
            // The child's flag is set while this object is still off, so a child marked active
            // does not wake until the root is switched on.
            c.SetActive(child.For(build.Orientation)?.Active ?? child.Active);
        }

        if (node.HasOverrides)
        {
            // Gets the orientation that was just applied and the first component of each type, the
            // same ones that overrides are matched to above.
            go.AddComponent(new LayoutOrientation(node, build.Orientation, isRootStretch, firstOfType));
        }

        return go;
    }

    /// <summary>
    /// With no base rectangle the override stands alone. With neither the result is null, which
    /// ApplyRect takes as defaults throughout.
    /// </summary>
    private static JsonObject? Merge(JsonObject? under, JsonObject? over) => under is null ? over : Effective(under, over);

    /// <summary>
    /// Adds the component an entry names, or logs an error and returns null. The built-in names are
    /// tried first and must match exactly, so a class registered as "image" is not reached by that
    /// name.
    /// </summary>
    private static Component? Create(GameObject go, LayoutComponentEntry entry, LayoutNode node, LayoutBuild build)
    {
        Component? c = entry.Type switch
        {
            "image" => go.AddComponent<Image>(),
            "text" => go.AddComponent<Text>(),
            "button" => go.AddComponent<Button>(),
            "toggle" => go.AddComponent<Toggle>(),
            "toggleGroup" => go.AddComponent<ToggleGroup>(),
            "slider" => go.AddComponent<Slider>(),
            "scroll" => go.AddComponent<ScrollRect>(),
            "canvasGroup" => go.AddComponent<CanvasGroup>(),
            "mask" => go.AddComponent<RectMask>(),
            "vertical" => go.AddComponent<VerticalLayoutGroup>(),
            "horizontal" => go.AddComponent<HorizontalLayoutGroup>(),
            "grid" => go.AddComponent<GridLayoutGroup>(),
            _ => null,
        };
        if (c is not null)
        {
            return c;
        }

        var type = build.World.Layouts.Types.Find(entry.Type, out var problem);
        if (type is null)
        {
            build.Error(node, $"component \"{entry.Type}\"", problem ?? "is not a known component (image, text, button, toggle, toggleGroup, slider, scroll, canvasGroup, mask, vertical, horizontal, grid, or a registered class); it is skipped");
            return null;
        }

        // Relies on a type found by the registry having a shape that can create it.
        return go.AddComponent((Component)TypeShapes.Of(type)!.Create!());
    }

    /// <summary>
    /// Logs a key that nothing handles and returns true, because false would make the caller log a
    /// second error about the key's value.
    /// </summary>
    private static bool Unknown(LayoutBuild build, LayoutNode node, string type, string key)
    {
        build.Error(node, type, $"has an unknown setting \"{key}\" (it is ignored)");
        return true;
    }

    /// <summary>
    /// The setter runs only when the value can be read. On false the component keeps what it had,
    /// and the caller passes the result up so that Apply logs the misfit. The helpers for the other
    /// value types follow the same rule.
    /// </summary>
    private static bool Float(JsonNode? v, Action<float> set)
    {
        if (!LayoutValues.Float(v, out var f))
        {
            return false;
        }

        set(f);
        return true;
    }

    private static bool Bool(JsonNode? v, Action<bool> set)
    {
        if (!LayoutValues.Bool(v, out var b))
        {
            return false;
        }

        set(b);
        return true;
    }

    private static bool Colour(JsonNode? v, Action<Color> set)
    {
        if (!LayoutValues.Colour(v, out var c))
        {
            return false;
        }

        set(c);
        return true;
    }

    private static bool Vector(JsonNode? v, Action<Vector2> set)
    {
        if (!LayoutValues.Vector(v, out var x))
        {
            return false;
        }

        set(x);
        return true;
    }

    private static bool Enum<T>(JsonNode? v, Action<T> set) where T : struct, System.Enum
    {
        if (!LayoutValues.Enum<T>(v, out var e))
        {
            return false;
        }

        set(e);
        return true;
    }

    /// <summary>
    /// JSON null and a string of no length both clear the sprite without asking the store. Any
    /// other string counts as fitting, even if no sprite has that name, so Apply does not report
    /// it.
    /// </summary>
    private static bool SpriteRef(JsonNode? v, LayoutBuild build, Action<Sprite?> set)
    {
        if (v is null)
        {
            set(null);
            return true;
        }

        if (!LayoutValues.String(v, out var s))
        {
            return false;
        }

        // A missing sprite is logged by the store; the image then shows its plain colour.
        set(s.Length == 0 ? null : build.World.Sprites.Find(s));
        return true;
    }

    /// <summary>
    /// "imageType" and "sliced" write the same property, and "sliced" set to false does not leave
    /// it alone but makes the image simple. In "fillOrigin" the comparison is true whenever it is
    /// reached; it only lets the assignment stand inside an expression.
    /// </summary>
    private static bool ApplyImage(Image image, string key, JsonNode? v, LayoutNode node, LayoutBuild build) => key switch
    {
        "sprite" => SpriteRef(v, build, s => image.Sprite = s),
        "color" => Colour(v, c => image.Color = c),
        "imageType" => Enum<ImageType>(v, t => image.Type = t),
        "sliced" => Bool(v, b => image.Type = b ? ImageType.Sliced : ImageType.Simple),
        "fillMethod" => Enum<FillMethod>(v, m => image.FillMethod = m),
        "fillOrigin" => LayoutValues.Int(v, out var o) && (image.FillOrigin = o) == o,
        "fillAmount" => Float(v, f => image.FillAmount = f),
        "fillCenter" => Bool(v, b => image.FillCenter = b),
        "preserveAspect" => Bool(v, b => image.PreserveAspect = b),
        "flipX" => Bool(v, b => image.FlipX = b),
        "flipY" => Bool(v, b => image.FlipY = b),
        "raycast" => Bool(v, b => image.RaycastTarget = b),
        "nativeSize" => Bool(v, b =>
        {
            // False does nothing. True acts as soon as the key is reached, so a "sprite" listed
            // after it is not set yet.
            if (b)
            {
                image.SetNativeSize();
            }
        }),
        _ => Unknown(build, node, "image", key),
    };

    private static bool ApplyText(Text text, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        switch (key)
        {
            case "text":
                if (!LayoutValues.String(v, out var s))
                {
                    return false;
                }

                text.Value = s;
                return true;
            case "size":
                return Float(v, f => text.FontSize = f);
            case "color":
                return Colour(v, c => text.Color = c);
            case "align":
                // One value carries both directions, and neither is changed unless it can be read
                // as a whole.
                if (!LayoutValues.Align(v, out var h, out var vertical))
                {
                    return false;
                }

                text.HorizontalAlign = h;
                text.VerticalAlign = vertical;
                return true;
            case "wrap":
                return Bool(v, b => text.Wrap = b);
            case "bestFit":
                return Bool(v, b => text.BestFit = b);
            case "minSize":
                return Float(v, f => text.MinFontSize = f);
            case "lineSpacing":
                return Float(v, f => text.LineSpacing = f);
            case "raycast":
                return Bool(v, b => text.RaycastTarget = b);
            case "outline":
                if (v is not JsonObject outline)
                {
                    return false;
                }

                // A part that is left out keeps its value. The colour comes first: if it does not
                // fit, the width is not tried, but a colour already set stays when the width
                // fails.
                return (outline["color"] is null || Colour(outline["color"], c => text.OutlineColor = c)) &&
                       (outline["width"] is null || Float(outline["width"], f => text.OutlineWidth = f));
            case "shadow":
                if (v is not JsonObject shadow)
                {
                    return false;
                }

                // Works as the outline does, with an offset in place of the width.
                return (shadow["color"] is null || Colour(shadow["color"], c => text.ShadowColor = c)) &&
                       (shadow["offset"] is null || Vector(shadow["offset"], o => text.ShadowOffset = o));
            default:
                return Unknown(build, node, "text", key);
        }
    }

    /// <summary>Settings every selectable has; null when the key is not one of them.</summary>
    private static bool? ApplySelectable(Selectable s, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        switch (key)
        {
            case "interactable":
                return Bool(v, b => s.Interactable = b);
            case "pressScale":
                return Float(v, f => s.PressScale = f);
            case "target":
                // The callback runs after the tree is built, so the target may be a node that does
                // not exist yet. Whether it has a graphic is known only then, which is why this
                // error is logged from inside the callback, with the target left null.
                build.Reference(node, s.Transform, "target", v, go =>
                {
                    s.TargetGraphic = go.GetComponent<Graphic>();
                    if (s.TargetGraphic is null)
                    {
                        build.Error(node, "target", $"names {go.Name}, which has no image or text");
                    }
                });
                return true;
            case "normalTint":
                return Colour(v, c => s.NormalTint = c);
            case "pressedTint":
                return Colour(v, c => s.PressedTint = c);
            case "disabledTint":
                return Colour(v, c => s.DisabledTint = c);
            case "pressedSprite":
                return SpriteRef(v, build, sp => s.PressedSprite = sp);
            case "disabledSprite":
                return SpriteRef(v, build, sp => s.DisabledSprite = sp);
            default:
                return null;
        }
    }

    private static bool ApplyToggle(Toggle toggle, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        // The pattern matches both true and false, and only null goes on to the toggle's own keys.
        // A bad "pressScale" is thus reported as a value that does not fit, not as an unknown key.
        if (ApplySelectable(toggle, key, v, node, build) is { } handled)
        {
            return handled;
        }

        switch (key)
        {
            // Applied at once, while "on", "off" and "group" wait for the references, so the state
            // is set before the toggle has those objects.
            case "isOn":
                return Bool(v, toggle.SetIsOnWithoutNotify);
            case "on":
                build.Reference(node, toggle.Transform, "on", v, go => toggle.OnObject = go);
                return true;
            case "off":
                build.Reference(node, toggle.Transform, "off", v, go => toggle.OffObject = go);
                return true;
            case "group":
                build.Reference(node, toggle.Transform, "group", v, go =>
                {
                    toggle.Group = go.GetComponent<ToggleGroup>();
                    // The group has been set to null by now, so a wrong name leaves the toggle
                    // without a group.
                    if (toggle.Group is null)
                    {
                        build.Error(node, "group", $"names {go.Name}, which has no toggleGroup");
                    }
                });
                return true;
            default:
                return Unknown(build, node, "toggle", key);
        }
    }

    private static bool ApplySlider(Slider slider, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        if (ApplySelectable(slider, key, v, node, build) is { } handled)
        {
            return handled;
        }

        switch (key)
        {
            // The limits in force here are the ones set by earlier keys, or the slider's own when
            // "min" and "max" are listed later.
            case "value":
                return Float(v, slider.SetValueWithoutNotify);
            case "min":
                return Float(v, f => slider.MinValue = f);
            case "max":
                return Float(v, f => slider.MaxValue = f);
            case "wholeNumbers":
                return Bool(v, b => slider.WholeNumbers = b);
            case "direction":
                return Enum<SliderDirection>(v, d => slider.Direction = d);
            case "draggable":
                return Bool(v, b => slider.Draggable = b);
            case "fill":
                // Takes the rectangle of the found object and asks for no component, so a plain
                // node will do.
                build.Reference(node, slider.Transform, "fill", v, go => slider.FillRect = go.RectTransform);
                return true;
            case "handle":
                build.Reference(node, slider.Transform, "handle", v, go => slider.HandleRect = go.RectTransform);
                return true;
            default:
                return Unknown(build, node, "slider", key);
        }
    }

    private static bool ApplyScroll(ScrollRect scroll, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        switch (key)
        {
            case "content":
                // A node's settings are applied before its children are built, so a content node
                // below this one can only be found later, through a reference.
                build.Reference(node, scroll.Transform, "content", v, go => scroll.Content = go.RectTransform);
                return true;
            case "viewport":
                build.Reference(node, scroll.Transform, "viewport", v, go => scroll.Viewport = go.RectTransform);
                return true;
            case "horizontal":
                return Bool(v, b => scroll.Horizontal = b);
            case "vertical":
                return Bool(v, b => scroll.Vertical = b);
            case "movement":
                return Enum<ScrollMovement>(v, m => scroll.Movement = m);
            case "inertia":
                return Bool(v, b => scroll.Inertia = b);
            case "deceleration":
                return Float(v, f => scroll.DecelerationRate = f);
            case "elasticity":
                return Float(v, f => scroll.Elasticity = f);
            default:
                return Unknown(build, node, "scroll", key);
        }
    }

    private static bool ApplyGroup(CanvasGroup group, string key, JsonNode? v, LayoutNode node, LayoutBuild build) => key switch
    {
        "alpha" => Float(v, f => group.Alpha = f),
        "interactable" => Bool(v, b => group.Interactable = b),
        "blocksRaycasts" => Bool(v, b => group.BlocksRaycasts = b),
        "ignoreParentGroups" => Bool(v, b => group.IgnoreParentGroups = b),
        _ => Unknown(build, node, "canvasGroup", key),
    };

    private static bool ApplyLayoutGroup(LayoutGroup layout, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        switch (key)
        {
            case "spacing":
                return Float(v, f => layout.Spacing = f);
            case "padding":
                if (!LayoutValues.Padding(v, out var p))
                {
                    return false;
                }

                layout.Padding = p;
                return true;
            case "childAlign":
                if (!LayoutValues.Align(v, out var h, out var vertical))
                {
                    return false;
                }

                layout.ChildHorizontal = h;
                layout.ChildVertical = vertical;
                return true;
            case "fit":
                return Bool(v, b => layout.FitToContent = b);
        }

        // Keys shared by the layout groups are handled above. The rest must match both the class
        // and the key, so "columns" on a vertical group ends up as an unknown setting, logged
        // under the name VerticalLayoutGroup.
        return layout switch
        {
            VerticalLayoutGroup vg when key == "controlWidth" => Bool(v, b => vg.ControlChildWidth = b),
            HorizontalLayoutGroup hg when key == "controlHeight" => Bool(v, b => hg.ControlChildHeight = b),
            GridLayoutGroup g when key == "cellSize" => Vector(v, s => g.CellSize = s),
            GridLayoutGroup g when key == "columns" => LayoutValues.Int(v, out var n) && (g.Columns = n) == n,
            GridLayoutGroup g when key == "rowSpacing" => Float(v, f => g.RowSpacing = f),
            _ => Unknown(build, node, layout.GetType().Name, key),
        };
    }

    /// <summary>A registered behaviour's public field or property of the key's name.</summary>
    private static bool ApplyMember(Component component, string key, JsonNode? v, LayoutNode node, LayoutBuild build)
    {
        var type = component.GetType();
        if (Settable(type, key) is not { } member)
        {
            return Unknown(build, node, type.Name, key);
        }

        var memberType = member.Type;
        void Set(object? value) => member.Set!(component, value);

        // The JSON value is a node's name here, so the member keeps what it has until the
        // references are resolved, and also afterwards if no node has that name.
        if (IsReference(memberType))
        {
            build.Reference(node, component.Transform, key, v, go => Set(ReferenceValue(memberType, go, node, key, build)));
            return true;
        }

        var element = ElementType(memberType);
        // A list member given JSON null does not come in here; it goes on to Convert, which
        // accepts null for it, and the member is set to null.
        if (element is not null && v is JsonArray array)
        {
            var list = member.NewList!();
            for (var i = 0; i < array.Count; i++)
            {
                if (IsReference(element))
                {
                    // An empty slot holds the place, so the elements keep their order in the JSON.
                    // A name that is not found leaves its slot null.
                    list.Add(null);
                    // A for loop has one variable for all its turns, so a captured i would hold
                    // the array's length once the callbacks run: with three names, each would
                    // write to list[3]. The copy keeps each callback's own index.
                    var index = i;
                    build.Reference(node, component.Transform, $"{key}[{i}]", array[i], go => list[index] = ReferenceValue(element, go, node, key, build));
                }
                else if (Convert(element, array[i], build, out var item))
                {
                    list.Add(item);
                }
                else
                {
                    // One element that does not fit drops the whole array, and the member keeps
                    // what it had.
                    return false;
                }
            }

            if (memberType.IsArray)
            {
                // Arrays are made once the references in them are resolved.
                build.AfterReferences(() =>
                {
                    Set(member.ToArray!(list));
                });
                return true;
            }

            // The list is handed over at once, possibly with empty slots; the queued callbacks
            // fill them later through this same list object.
            Set(list);
            return true;
        }

        if (!Convert(memberType, v, build, out var converted))
        {
            return false;
        }

        Set(converted);
        return true;
    }

    /// <summary>The public field of the name (in any case), else the public property of it that can be set.</summary>
    private static ShapeMember? Settable(Type type, string key)
    {
        // A type without a shape counts as having no members, so each key given for it is unknown.
        // Where a field and a property differ only in case, such as speed and Speed, the field is
        // taken.
        var members = TypeShapes.Of(type)?.Members ?? [];
        return members.FirstOrDefault(m => m.IsField && string.Equals(m.Name, key, StringComparison.OrdinalIgnoreCase)) ??
               members.FirstOrDefault(m => !m.IsField && m.Set is not null && string.Equals(m.Name, key, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Types whose JSON value is the name of a node instead of data. ApplyMember queues them, and
    /// Convert uses the same test to keep them from being built as settings records.
    /// </summary>
    private static bool IsReference(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Arrays and these three generic types are filled element by element. For other types, such as
    /// int? or a dictionary, the null result sends the value to Convert as a whole.
    /// </summary>
    private static Type? ElementType(Type t)
    {
        if (t.IsArray)
        {
            return t.GetElementType();
        }

        return t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(List<>) || t.GetGenericTypeDefinition() == typeof(IReadOnlyList<>) || t.GetGenericTypeDefinition() == typeof(IList<>))
            ? t.GetGenericArguments()[0]
            : null;
    }

    /// <summary>
    /// Turns a found node into what the member can hold: the object itself, its transform, or its
    /// first component of that type or a derived one. If there is none, the error is logged and the
    /// callers store the null.
    /// </summary>
    private static object? ReferenceValue(Type t, GameObject go, LayoutNode node, string key, LayoutBuild build)
    {
        if (t == typeof(GameObject))
        {
            return go;
        }

        if (t.IsInstanceOfType(go.Transform))
        {
            return go.Transform;
        }

        var c = go.Components.FirstOrDefault(t.IsInstanceOfType);
        if (c is null)
        {
            build.Error(node, key, $"names {go.Name}, which has no {t.Name}");
        }

        return c;
    }

    /// <summary>
    /// Reads a JSON value as the given type and boxes it. A branch is taken only if both the type
    /// and the value fit, so a mismatch falls through to the last else and returns false with value
    /// still null.
    /// </summary>
    private static bool Convert(Type t, JsonNode? v, LayoutBuild build, out object? value)
    {
        value = null;
        var u = Nullable.GetUnderlyingType(t) ?? t;
        if (v is null)
        {
            // Null fits classes and Nullable types but not plain values: a float? member accepts
            // it, a float member does not.
            return !u.IsValueType || u != t;
        }

        if (u == typeof(float) && LayoutValues.Float(v, out var f))
        {
            value = f;
        }
        else if (u == typeof(double) && LayoutValues.Float(v, out var d))
        {
            // The number is read as a float and then widened, so 0.1 arrives as about
            // 0.1000000015. The cast makes the boxed value a double, like the member.
            value = (double)d;
        }
        else if (u == typeof(int) && LayoutValues.Int(v, out var i))
        {
            value = i;
        }
        else if (u == typeof(long) && LayoutValues.Int(v, out var l))
        {
            // Read as an int and widened, so a layout can give a long member only values in the
            // range of int.
            value = (long)l;
        }
        else if (u == typeof(bool) && LayoutValues.Bool(v, out var b))
        {
            value = b;
        }
        else if (u == typeof(string) && LayoutValues.String(v, out var s))
        {
            value = s;
        }
        else if (u == typeof(Vector2) && LayoutValues.Vector(v, out var vec))
        {
            value = vec;
        }
        else if (u == typeof(Color) && LayoutValues.Colour(v, out var c))
        {
            value = c;
        }
        else if (u == typeof(Padding) && LayoutValues.Padding(v, out var p))
        {
            value = p;
        }
        else if (u == typeof(Sprite) && LayoutValues.String(v, out var sprite))
        {
            // What the store returns is taken as it is, so a name without a sprite is not reported
            // as a misfit.
            value = build.World.Sprites.Find(sprite);
        }
        else if (u.IsEnum && LayoutValues.String(v, out var name) && System.Enum.TryParse(u, name, true, out var e))
        {
            // Case is ignored in the match, so "center" finds a member named Center.
            value = e;
        }
        else if (u == typeof(Vector4) && v is JsonArray { Count: 4 } four && four.All(n => LayoutValues.Float(n, out _)))
        {
            // The condition has already read all four numbers, so the 0 is not used. [1, 2, 3, 4]
            // becomes X 1, Y 2, Z 3, W 4.
            var xyzw = four.Select(n => LayoutValues.Float(n, out var x) ? x : 0f).ToArray();
            value = new Vector4(xyzw[0], xyzw[1], xyzw[2], xyzw[3]);
        }
        else if (v is JsonObject settings && u.IsClass && !IsReference(u) && TypeShapes.Of(u)?.Create is { } make)
        {
            // A settings record of a behaviour: its members by name, each as a member of the behaviour would be.
            var record = make();
            foreach (var (key, item) in settings)
            {
                var member = Settable(u, key);
                // Convert calls itself here, so records can hold records. An unknown key or a
                // value that does not fit makes the whole record a misfit, and the partly filled
                // object is dropped.
                if (member is null || !Convert(member.Type, item, build, out var converted))
                {
                    return false;
                }

                member.Set!(record, converted);
            }

            value = record;
        }
        else
        {
            return false;
        }

        return true;
    }
}
