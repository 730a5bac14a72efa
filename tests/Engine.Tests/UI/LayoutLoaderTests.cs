/*
 * Tests building object trees from JSON layout files. Fixture writes the layouts and images into a
 * TestWorld's resources and registers the Spinner behaviour; the tests then instantiate a layout
 * under a canvas and inspect the objects. Problems in a layout are logged rather than thrown, so
 * the tests look at the returned object and at the error list together. The large Panel layout
 * serves both the building test and the orientation test, so a change to its numbers affects both.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutLoaderTests
{
    /// <summary>
    /// References are node names resolved across the whole layout: Spin's "Hub" finds Fill inside
    /// Bar, and a toggle's "group" finds the node Tabs above it. "speed" and "Turns" both reach
    /// their properties despite the different first letter. Close takes its content from another
    /// file, while its own name and position go on top.
    /// </summary>
    private const string Panel = """
        {
          // a comment, as people leave them
          "name": "Panel",
          "rect": { "anchor": "stretch", "size": [-40, -40] },
          "components": [ { "type": "image", "sprite": "Image/Frame", "color": "#FF000080", "sliced": true } ],
          "children": [
            { "name": "Title", "rect": { "anchor": "top", "pivot": [0.5, 1], "pos": [0, -20], "size": [600, 80] },
              "components": [ { "type": "text", "text": "Hello", "size": 48, "color": [0, 1, 0], "align": "bottomRight", "wrap": false,
                                "bestFit": true, "minSize": 20, "outline": { "color": "#000000", "width": 2 } } ],
              "landscape": { "rect": { "size": [900, 60] }, "components": { "text": { "size": 30 } } } },
            { "name": "Wide", "active": false, "portrait": { "active": false }, "landscape": { "active": true } },
            { "name": "Tabs", "components": [ { "type": "toggleGroup" } ],
              "children": [
                { "name": "TabA", "components": [ { "type": "image" }, { "type": "toggle", "group": "Tabs", "on": "OnA", "isOn": true } ],
                  "children": [ { "name": "OnA", "components": [ { "type": "image" } ] } ] },
                { "name": "TabB", "components": [ { "type": "image" }, { "type": "toggle", "group": "Tabs", "on": "OnB" } ],
                  "children": [ { "name": "OnB", "components": [ { "type": "image" } ] } ] }
              ] },
            { "name": "Bar", "components": [ { "type": "slider", "fill": "Fill", "value": 0.25, "draggable": false } ],
              "children": [ { "name": "Fill", "rect": { "anchor": "stretch" }, "components": [ { "type": "image" } ] } ] },
            { "name": "Spin", "components": [ { "type": "Spinner", "speed": 2.5, "Turns": 3, "Clockwise": true, "Label": "x",
                                                  "Offset": [1, 2], "Side": "right", "Hub": "Fill", "Blades": ["Title", "Bar"], "Radius": 9 } ] },
            { "name": "Close", "layout": "Windows/Shared_Button", "rect": { "pos": [100, 0] } }
          ]
        }
        """;

    /// <summary>
    /// The including node sets just a position, so the size of 120 by 90 given here must survive
    /// the include.
    /// </summary>
    private const string SharedButton = """
        { "name": "Shared", "rect": { "size": [120, 90] }, "components": [ { "type": "image", "atlas": "Atlas/UI", "sprite": "ok" }, { "type": "button", "pressScale": 0.9 } ],
          "children": [ { "name": "Label", "components": [ { "type": "text", "text": "OK" } ] } ] }
        """;

    private const string AtlasIndexJson = """
        { "sprites": { "ok": { "x": 0, "y": 0, "w": 8, "h": 8 } } }
        """;

    [Fact]
    public void A_layout_file_builds_its_tree_with_components_references_includes_and_game_behaviours()
    {
        using var t = Fixture();
        var canvas = Canvas.Create();

        var panel = t.Host.World.Layouts.Instantiate("Windows/Panel", canvas.Transform)!;

        // Comes first because an unknown setting or an unresolved name is logged while the rest is
        // still built; here it shows with its message before a value check fails.
        Assert.Empty(t.Errors);
        var rt = panel.RectTransform!;
        // The canvas is 1080 by 1920. Stretching with a size of -40 takes 20 from each side, which
        // leaves 1040 by 1880 at (20, 20).
        Assert.Equal(new Engine.Scene.Rect(20, 20, 1040, 1880), rt.WorldRect);
        var frame = panel.GetComponent<Image>()!;
        // An alpha of hex 80 is 128 / 255, about 0.502, hence the rounding.
        Assert.Equal(("Image/Frame", ImageType.Sliced, 0.5f), (frame.Sprite?.Name, frame.Type, MathF.Round(frame.Color.A, 1)));
        var title = panel.Transform.Find("Title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(("Hello", 48f, HorizontalAlign.Right, VerticalAlign.Bottom, false, true, 20f, 2f),
            (title.Value, title.FontSize, title.HorizontalAlign, title.VerticalAlign, title.Wrap, title.BestFit, title.MinFontSize, title.OutlineWidth));
        // With y upwards, the panel's top is at 1900. The title's top edge hangs 20 below it at
        // 1880, so its bottom is at 1800. Centred on x 540 with a width of 600, it starts at 240.
        Assert.Equal(new Engine.Scene.Rect(240, 1800, 600, 80), title.RectTransform!.WorldRect);

        var a = panel.Transform.Find("Tabs/TabA")!.GameObject.GetComponent<Toggle>()!;
        var b = panel.Transform.Find("Tabs/TabB")!.GameObject.GetComponent<Toggle>()!;
        Assert.Same(a.Group, b.Group);
        // The mark named by "on" follows its toggle's state: TabA is on from the file and TabB is
        // off.
        Assert.True(panel.Transform.Find("Tabs/TabA/OnA")!.GameObject.ActiveSelf);
        Assert.False(panel.Transform.Find("Tabs/TabB/OnB")!.GameObject.ActiveSelf);

        var bar = panel.Transform.Find("Bar")!.GameObject.GetComponent<Slider>()!;
        Assert.Equal((0.25f, false), (bar.Value, bar.Draggable));
        // The slider shows its value by moving the fill's right anchor, so 0.25 covers a quarter
        // of the bar.
        Assert.Equal(new Vector2(0.25f, 1f), bar.FillRect!.AnchorMax);
        Assert.Equal(Vector2.Zero, bar.FillRect.SizeDelta); // stretched without a size: it fills its span

        var spin = panel.Transform.Find("Spin")!.GameObject.GetComponent<Spinner>()!;
        Assert.Equal((2.5f, 3, true, "x", new Vector2(1, 2), HorizontalAlign.Right, 9f),
            (spin.Speed, spin.Turns, spin.Clockwise, spin.Label, spin.Offset, spin.Side, spin.Radius));
        Assert.Same(bar.FillRect, spin.Hub);
        Assert.Equal(["Title", "Bar"], spin.Blades.Select(g => g.Name));

        var close = panel.Transform.Find("Close")!;
        // The size, the press scale and the label come from the shared file; the position comes
        // from the including node.
        Assert.Equal((new Vector2(120, 90), new Vector2(100, 0), 0.9f, "OK"),
            (close.GameObject.RectTransform!.SizeDelta, close.GameObject.RectTransform.AnchoredPosition,
             close.GameObject.GetComponent<Button>()!.PressScale, close.Find("Label")!.GameObject.GetComponent<Text>()!.Value));
        Assert.Equal("ok", close.GameObject.GetComponent<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void One_file_serves_both_orientations_and_a_turn_keeps_what_the_game_set()
    {
        using var t = Fixture();
        var canvas = Canvas.Create();
        var panel = t.Host.World.Layouts.Instantiate("Windows/Panel", canvas.Transform)!;
        var title = panel.Transform.Find("Title")!.GameObject.GetComponent<Text>()!;
        var wide = panel.Transform.Find("Wide")!.GameObject;
        // These two are set from code and have no landscape value in the file, so a turn must
        // leave them alone. The font size and the rect do have one and must change.
        title.Value = "Set by the game";
        title.Color = Color.Blue;
        t.Host.Step();
        Assert.Equal((48f, new Vector2(600, 80), false), (title.FontSize, title.RectTransform!.SizeDelta, wide.ActiveSelf));

        // Wider than tall selects the landscape values. The turn is checked after the following
        // step.
        t.Host.Resize(960, 540);
        t.Host.Step();
        Assert.Equal((30f, new Vector2(900, 60), true), (title.FontSize, title.RectTransform.SizeDelta, wide.ActiveSelf));
        Assert.Equal(("Set by the game", Color.Blue), (title.Value, title.Color));

        t.Host.Resize(540, 960);
        t.Host.Step();
        // There is no portrait block for the title, so turning back has to restore the values of
        // the node itself.
        Assert.Equal((48f, new Vector2(600, 80), false), (title.FontSize, title.RectTransform.SizeDelta, wide.ActiveSelf));

        // Built while in landscape, it takes the landscape values at once.
        t.Host.Resize(960, 540);
        var again = t.Host.World.Layouts.Instantiate("Windows/Panel", canvas.Transform)!;
        Assert.Equal(30f, again.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.FontSize);
        Assert.True(again.Transform.Find("Wide")!.GameObject.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The flag tells whether a tree comes back. Text that gives no root object, through a syntax
    /// error or an array, yields null. Faults further in, even a layout including itself, are
    /// logged with the path of the node, and the root is still built without the faulty piece.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"A\", ", false, "Layout Windows/Bad is not valid JSON (line 1")]
    [InlineData("[1, 2]", false, "Layout Windows/Bad must hold one object, the root node")]
    [InlineData("{ \"name\": \"A\", \"components\": [ { \"type\": \"sparkle\" } ] }", true, "Layout Windows/Bad: A: component \"sparkle\" is not a known component")]
    [InlineData("{ \"name\": \"A\", \"components\": [ { \"type\": \"image\", \"color\": \"#ZZ0000\" } ] }", true, "Layout Windows/Bad: A: image \"color\" has a value that does not fit: \"#ZZ0000\"")]
    [InlineData("{ \"name\": \"A\", \"components\": [ { \"type\": \"text\", \"colour\": \"#FFFFFF\" } ] }", true, "Layout Windows/Bad: A: text has an unknown setting \"colour\"")]
    [InlineData("{ \"name\": \"A\", \"rect\": { \"size\": [1] } }", true, "Layout Windows/Bad: A: rect \"size\" has a value that does not fit: [1]")]
    [InlineData("{ \"name\": \"A\", \"components\": [ { \"type\": \"slider\", \"fill\": \"Nope\" } ] }", true, "Layout Windows/Bad: A: fill names the node \"Nope\", which is not in the layout")]
    [InlineData("{ \"name\": \"A\", \"children\": [ { \"rect\": {} }, 3 ], \"colour\": 1 }", true, "Layout Windows/Bad: A/(unnamed) has no \"name\"")]
    [InlineData("{ \"name\": \"A\", \"layout\": \"Windows/Bad\" }", true, "Layout Windows/Bad includes itself")]
    public void A_bad_layout_is_logged_with_where_and_builds_what_it_can(string json, bool builds, string error)
    {
        using var t = new TestWorld();
        t.WriteResource("Windows/Bad.json", json);
        var canvas = Canvas.Create();

        var go = t.Host.World.Layouts.Instantiate("Windows/Bad", canvas.Transform);

        Assert.Equal(builds, go is not null);
        // Compares just the beginning, since a message may go on, as the JSON one does after the
        // line number.
        Assert.Contains(t.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
        if (go is not null)
        {
            Assert.Equal("A", go.Name);
            Assert.True(go.ActiveSelf);
        }
    }

    [Fact]
    public void A_missing_layout_is_reported_once()
    {
        using var t = new TestWorld();
        var loader = t.Host.World.Layouts;

        Assert.Null(loader.Instantiate("Windows/Nowhere", null));
        Assert.Null(loader.Instantiate("Windows/Nowhere", null));

        // Comparing the whole list proves that the second attempt returned null without logging
        // again.
        Assert.Equal(["Layout Windows/Nowhere not found (Resources/Windows/Nowhere.json)"], t.Errors);
    }

    /// <summary>
    /// The caller owns the returned world and disposes it. Resource names here must match those
    /// used in the layouts, with the file extension added.
    /// </summary>
    private static TestWorld Fixture()
    {
        var t = new TestWorld();
        t.WriteResource("Windows/Panel.json", Panel);
        t.WriteResource("Windows/Shared_Button.json", SharedButton);
        t.WriteResource("Image/Frame.png", TestPng.Solid(16, 16));
        t.WriteResource("Atlas/UI.png", TestPng.Solid(16, 16));
        t.WriteResource("Atlas/UI.json", AtlasIndexJson);
        // Has to happen before Panel is instantiated: the file names Spinner as a component type,
        // and a type the loader does not know is logged as an error.
        t.Host.World.Layouts.Types.Register(typeof(Spinner));
        return t;
    }
}
