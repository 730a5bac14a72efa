/*
 * Checks the event system from raycast to handler: which object is hit, and which down, up, click,
 * drag, enter and exit events follow. The tests build a small canvas with Ui.Box, in canvas units
 * from the top left, play gestures through the test pointer, and compare the logs of probe
 * components. Probes that share a list reveal the order of events between objects.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Input;

public class EventSystemTests
{
    [Theory]
    [InlineData(200, 200, "left")]
    [InlineData(350, 350, "right")] // overlap: the later sibling is on top
    [InlineData(50, 50, "back")] // the ghost on top is no raycast target
    [InlineData(650, 1050, "back")] // a group that does not block raycasts
    [InlineData(850, 1250, "in-group-own")] // ... unless a group below ignores it
    [InlineData(120, 1520, "masked")]
    [InlineData(280, 1520, "spill")]
    [InlineData(420, 1520, "back")] // the part of spill the mask clips away
    [InlineData(800, 200, "back")] // a disabled image
    [InlineData(1000, 1800, "back")] // an inactive object on top
    [InlineData(1000, 50, "blocker")] // fully transparent, but a raycast target: an input blocker
    [InlineData(100, 1800, "popup")] // a canvas of a higher sort order is above
    public void The_topmost_raycast_target_in_drawing_order_is_hit(float x, float y, string expected)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var root = canvas.Transform;
        Ui.Box(root, "back", 0, 0, 1080, 1920);
        Ui.Box(root, "left", 100, 100, 400, 400);
        Ui.Box(root, "right", 300, 300, 400, 400);
        Ui.Box(root, "ghost", 0, 0, 1080, 300).RaycastTarget = false;
        var group = Ui.Box(root, "group", 600, 1000, 300, 300);
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Covers 600 to 700 by 1000 to 1100, so the point (650, 1050) is inside it; the group
        // above it lets the hit fall through to back.
        Ui.Box(group.Transform, "in-group", 0, 0, 100, 100);
        // Child positions are relative to the parent: this box starts at (800, 1200) and holds the
        // point (850, 1250).
        var own = Ui.Box(group.Transform, "in-group-own", 200, 200, 100, 100);
        own.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        var masked = Ui.Box(root, "masked", 100, 1500, 200, 200);
        masked.AddComponent<RectMask>();
        // Spans x 250 to 450, but the mask ends at 300. So 280 hits it and 420 goes through to
        // back.
        Ui.Box(masked.Transform, "spill", 150, 0, 200, 100);
        Ui.Box(root, "disabled", 700, 100, 200, 200).Enabled = false;
        Ui.Box(root, "off", 0, 0, 1080, 1920).GameObject.SetActive(false);
        Ui.Box(root, "blocker", 900, 0, 180, 100, Color.Clear);
        var overlay = Canvas.Create("overlay");
        overlay.SortOrder = 10;
        Ui.Box(overlay.Transform, "popup", 0, 1700, 200, 200);
        t.Host.Step();

        // The rows give canvas units while Raycast takes a screen point, hence the conversion; the
        // hit's Position comes back in canvas units.
        var hit = t.Host.World.EventSystem.Raycast(canvas.CanvasToScreen(new Vector2(x, y)));

        Assert.Equal(expected, hit?.GameObject.Name);
        Assert.Same(expected == "popup" ? overlay : canvas, hit?.Canvas);
        RectTransformTestsNear(new Vector2(x, y), hit!.Value.Position);
    }

    /// <summary>
    /// Three steps of a 10 unit drag end at 3.3, 6.7 and 10. Reaching 10 already starts the drag, 9
    /// does not. Once a drag has begun no click follows, and up comes before end.
    /// </summary>
    [Theory]
    [InlineData(0f, "card.down card.up card.click")]
    [InlineData(9f, "card.down card.up card.click")]
    [InlineData(10f, "card.down card.begin card.drag card.up card.end")] // the last of three steps reaches it
    [InlineData(400f, "card.down card.begin card.drag card.drag card.drag card.up card.end")]
    public void A_press_is_a_click_until_it_moves_past_the_threshold(float distance, string expected)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var probe = Ui.Box(canvas.Transform, "card", 100, 100, 200, 300).AddComponent<Probe>();

        t.Host.Pointer.Drag(new Vector2(150, 150), new Vector2(150 + distance, 150), steps: 3);

        Assert.Equal(expected, string.Join(' ', probe.Log));
    }

    /// <summary>
    /// The button spans x 100 to 300 and the press is at 150: 50 units on is still over it, 500
    /// units on is over back.
    /// </summary>
    [Theory]
    [InlineData(50f, "button.down button.up button.click")] // no drag handler: moving does not cancel the click
    [InlineData(500f, "button.down button.up")] // released off the button
    public void A_button_clicks_when_released_over_it(float distance, string expected)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920);
        var button = Ui.Box(canvas.Transform, "button", 100, 100, 200, 100).AddComponent<ButtonProbe>();

        t.Host.Pointer.Drag(new Vector2(150, 150), new Vector2(150 + distance, 150), steps: 2);

        Assert.Equal(expected, string.Join(' ', button.Log));
    }

    [Fact]
    public void A_drag_goes_to_the_nearest_handler_above_the_hit_with_positions_and_deltas()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var column = Ui.Box(canvas.Transform, "column", 100, 100, 200, 1000);
        var probe = column.AddComponent<Probe>();
        Ui.Box(column.Transform, "card", 0, 0, 200, 300); // no handlers of its own: the press lands on it

        t.Host.Pointer.Drag(new Vector2(150, 150), new Vector2(150, 450), steps: 6);

        // The first 50 unit step passes the threshold, so begin and the first drag fall in the
        // same step, and six steps give six drags.
        Assert.Equal(["column.down", "column.begin", .. Enumerable.Repeat("column.drag", 6), "column.up", "column.end"], probe.Log);
        Assert.Equal(Enumerable.Range(1, 6).Select(i => (new Vector2(150, 150 + 50 * i), new Vector2(0, 50))), probe.DragSteps);
        var data = t.Host.World.EventSystem.Current;
        Assert.False(data.IsPressed);
        Assert.Equal(new Vector2(150, 450), data.Position);
        // The card ends at y 400, so at 450 the pointer is over the column itself.
        Assert.Equal(column.GameObject, data.PointerCurrentRaycast);
    }

    /// <summary>
    /// Each step is 10 units, so the first one starts the drag. The button, another object than the
    /// one dragged, gets its up right after begin, before the first drag and not at the release.
    /// That is why the later release makes no click.
    /// </summary>
    [Fact]
    public void A_drag_taken_by_a_list_releases_the_button_under_it_without_a_click()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var list = Ui.Box(canvas.Transform, "list", 0, 0, 1080, 1000);
        var log = new List<string>();
        list.AddComponent<DragProbe>().Log = log;
        Ui.Box(list.Transform, "button", 100, 100, 400, 100).AddComponent<ButtonProbe>().Log = log;

        t.Host.Pointer.Drag(new Vector2(200, 150), new Vector2(200, 170), steps: 2);

        Assert.Equal(["button.down", "list.begin", "button.up", "list.drag", "list.drag", "list.end"], log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_through_the_hierarchy()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920);
        var log = new List<string>();
        var panel = Ui.Box(canvas.Transform, "panel", 100, 100, 600, 300);
        panel.AddComponent<HoverProbe>().Log = log;
        Ui.Box(panel.Transform, "a", 0, 0, 200, 200).AddComponent<HoverProbe>().Log = log;
        Ui.Box(panel.Transform, "b", 300, 0, 200, 200).AddComponent<HoverProbe>().Log = log;

        var pointer = t.Host.Pointer;
        pointer.Move(150, 150);
        // Enter runs from the innermost object outwards.
        Assert.Equal(["a.enter", "panel.enter"], log);
        // Still inside a, so this move must log nothing.
        pointer.Move(160, 160);
        pointer.Move(450, 150);
        // The panel is a parent of both a and b, so going from one to the other neither leaves nor
        // enters it.
        Assert.Equal(["a.enter", "panel.enter", "a.exit", "b.enter"], log);
        Assert.Equal("b", t.Host.World.EventSystem.Hovered?.Name);
        pointer.Move(900, 900);
        Assert.Equal(["a.enter", "panel.enter", "a.exit", "b.enter", "b.exit", "panel.exit"], log);
    }

    // The hit under a still pointer is kept from frame to frame: whatever changes it must be seen.
    [Theory]
    [InlineData("raycast target off")]
    [InlineData("group stops blocking")]
    [InlineData("box laid on top")]
    [InlineData("moved away")]
    [InlineData("hidden")]
    public void Hover_under_a_still_pointer_follows_the_scene(string change)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var log = new List<string>();
        Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920).AddComponent<HoverProbe>().Log = log;
        var group = Ui.Box(canvas.Transform, "group", 100, 100, 400, 400).AddComponent<CanvasGroup>();
        var box = Ui.Box(group.Transform, "a", 0, 0, 200, 200);
        box.AddComponent<HoverProbe>().Log = log;
        t.Host.Pointer.Move(150, 150);
        // Extra frames without movement let a kept hit settle, so the change below has to displace
        // it.
        t.Host.Step(3);
        Assert.Equal("a", t.Host.World.EventSystem.Hovered?.Name);
        // Drops the enter events, so a later a.exit can only come from the change.
        log.Clear();

        switch (change)
        {
            case "raycast target off":
                box.RaycastTarget = false;
                break;
            case "group stops blocking":
                group.BlocksRaycasts = false;
                break;
            case "box laid on top":
                // Added last under the canvas, so it is drawn above the group and takes the hover.
                Ui.Box(canvas.Transform, "top", 0, 0, 600, 600).AddComponent<HoverProbe>().Log = log;
                break;
            case "moved away":
                box.RectTransform!.AnchoredPosition = new Vector2(700, 700);
                break;
            case "hidden":
                box.GameObject.SetActive(false);
                break;
        }

        // The pointer is not moved again; only frames pass, and the new hover must come from them.
        t.Host.Step(2);
        Assert.NotEqual("a", t.Host.World.EventSystem.Hovered?.Name);
        // For a hidden object the test demands only that it is no longer hovered, not that it
        // hears an exit.
        if (change != "hidden")
        {
            Assert.Contains("a.exit", log);
        }
    }

    [Fact]
    public void Switching_input_off_ends_the_gesture_and_ignores_presses_until_on_again()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var probe = Ui.Box(canvas.Transform, "card", 100, 100, 200, 300).AddComponent<Probe>();
        var events = t.Host.World.EventSystem;
        var pointer = t.Host.Pointer;

        pointer.Down(150, 150);
        // 50 units pass the threshold, so a drag is running when input goes off.
        pointer.Move(150, 200);
        events.Enabled = false;
        // Up and end arrive from the assignment itself, with no step or release in between, and
        // without a click.
        Assert.Equal(["card.down", "card.begin", "card.drag", "card.up", "card.end"], probe.Log);

        probe.Log.Clear();
        pointer.Move(150, 250);
        pointer.Up();
        pointer.Click(150, 150);
        // Pressed while input is off and still held when it comes back on: the rest of this
        // gesture must be ignored as well. Only a new press counts, as the click below shows.
        pointer.Down(150, 150);
        events.Enabled = true;
        pointer.Move(150, 300);
        pointer.Up();
        Assert.Empty(probe.Log);

        pointer.Click(150, 150);
        Assert.Equal(["card.down", "card.up", "card.click"], probe.Log);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_gesture_goes_on()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var card = Ui.Box(canvas.Transform, "card", 100, 100, 200, 300);
        var probe = card.AddComponent<Probe>();
        // On the same object as the probe, so both hear the press. The exception must keep neither
        // the probe's down nor the later up and click from arriving.
        card.AddComponent<Thrower>();

        t.Host.Pointer.Click(150, 150);

        Assert.Equal(["card.down", "card.up", "card.click"], probe.Log);
        // The logged line starts with the component type, the event and the object's name, then
        // the exception; the stack trace after it is not compared.
        Assert.Contains(t.Errors, e => e.StartsWith("Thrower.PointerDown on card: System.InvalidOperationException: boom", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Uses the tolerance of the RectTransform tests, since converting to screen units and back can
    /// leave small float errors.
    /// </summary>
    private static void RectTransformTestsNear(Vector2 expected, Vector2 actual) =>
        Engine.Tests.Scene.RectTransformTests.AssertNear(expected, actual);
}
