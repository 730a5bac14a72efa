/*
 * Checks buttons, toggles, sliders, scroll views and layout groups without a window, as a player
 * would use them. Each test makes its own TestWorld, builds widgets on a new canvas, and drives
 * them with the scripted pointer or by setting properties. Stepping the host runs the frames that
 * animation, gliding and layout need, so results that depend on them are read only after a step.
 * Positions are in canvas units with y growing upwards, and the expected numbers follow from the
 * boxes each test sets up.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The button's own flag and that of the group above it must both be on for a click to count.
    /// The callback and the event are counted separately, so a click that reached only one of them
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)] // a canvas group above switches it off
    public void A_button_clicks_only_while_interactable(bool interactable, bool groupInteractable, int expected)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var group = GameObject.CreateUI("Group", canvas.Transform);
        group.RectTransform!.Stretch();
        group.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var button = Ui.Box(group.Transform, "Button", 100, 100, 300, 120).AddComponent<Button>();
        button.Interactable = interactable;
        var actions = 0;
        var heard = 0;
        button.OnClick = () => actions++;
        button.Clicked += _ => heard++;

        t.Host.Pointer.Click(button.GameObject);

        Assert.Equal((expected, expected), (actions, heard));
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_look_and_shrinks_then_recovers()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var image = Ui.Box(canvas.Transform, "Button", 100, 100, 300, 120, Color.Blue);
        var button = image.AddComponent<Button>();
        // Both pictures are alike, so the sprites are told apart by reference with Assert.Same,
        // not by what they show. The files must be written before Find looks them up.
        t.WriteResource("Image/Up.png", TestPng.Solid(4, 4));
        t.WriteResource("Image/Down.png", TestPng.Solid(4, 4));
        var up = t.Host.World.Sprites.Find("Image/Up");
        image.Sprite = up;
        button.PressedSprite = t.Host.World.Sprites.Find("Image/Down");
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);

        t.Host.Pointer.Down(ScriptedPointerCentre(button));
        // The look is checked after three frames of holding, and again three frames after release,
        // so that the change of scale has time to finish.
        t.Host.Step(3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Tint);
        Assert.Equal(Color.Blue, image.Color); // the colour the layout gave is kept
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);
        Assert.Same(button.PressedSprite, image.Sprite);

        t.Host.Pointer.Up();
        t.Host.Step(3);
        Assert.Equal(Color.White, image.Tint);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Same(up, image.Sprite);

        button.Interactable = false;
        // No step comes between, so switching the button off has to change the tint at once.
        Assert.Equal(button.DisabledTint, image.Tint);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Toggles_of_a_group_keep_one_on()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        // ToArray is needed because Select is lazy: without it, each pass over the sequence would
        // build three new toggles. They start at x 100, 400 and 700 and are 200 wide, so a click
        // meets just one.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = Ui.Box(canvas.Transform, "T" + i, 100 + i * 300, 100, 200, 200).AddComponent<Toggle>();
            toggle.OnObject = Ui.Box(toggle.Transform, "On", 0, 0, 50, 50).GameObject;
            toggle.Group = group;
            return toggle;
        }).ToArray();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The handlers need a copy, because a for loop has a single variable that they would
            // share; every one would report 3 once the loop had ended.
            var n = i;
            toggles[i].ValueChanged += on => changes.Add($"{n}:{on}");
        }

        t.Host.Pointer.Click(toggles[0].GameObject);
        t.Host.Pointer.Click(toggles[2].GameObject);
        t.Host.Pointer.Click(toggles[2].GameObject); // the one on stays on
        Assert.Equal([false, false, true], toggles.Select(x => x.IsOn));
        Assert.Equal([false, false, true], toggles.Select(x => x.OnObject!.ActiveSelf));
        Assert.Same(toggles[2], group.ActiveToggle);

        group.AllowSwitchOff = true;
        t.Host.Pointer.Click(toggles[2].GameObject);
        Assert.Null(group.ActiveToggle);
        // The order matters: when toggle 2 is clicked, toggle 0 reports going off before 2 reports
        // going on. The second click on 2 adds nothing, and the last one reports "2:False" only
        // because switching off is now allowed.
        Assert.Equal(["0:True", "0:False", "2:True", "2:False"], changes);
    }

    /// <summary>
    /// Values outside the range go to the nearer end, and NaN, which has no nearer end, becomes the
    /// minimum. With whole numbers, 2.6 becomes 3, and the fill then reaches 3 / 5 = 0.6 of the
    /// slider.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, false, 0.5f)]
    [InlineData(1.5f, 0f, 1f, false, 1f)]
    [InlineData(-3f, 0f, 1f, false, 0f)]
    [InlineData(float.NaN, 0f, 1f, false, 0f)]
    [InlineData(2.6f, 0f, 5f, true, 3f)]
    public void A_slider_keeps_its_value_in_range_and_its_fill_follows(float set, float min, float max, bool whole, float expected)
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var slider = Ui.Box(canvas.Transform, "Slider", 100, 100, 800, 60).AddComponent<Slider>();
        var fill = GameObject.CreateUI("Fill", slider.Transform).RectTransform!;
        fill.Stretch();
        slider.FillRect = fill;
        // The range is set before the value. A new slider runs from 0 to 1, so setting 2.6 first
        // would cut it to 1.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal((expected - min) / (max - min), fill.AnchorMax.X, 4);
    }

    [Fact]
    public void A_press_and_a_drag_on_a_slider_set_its_value_from_the_pointer()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var slider = Ui.Box(canvas.Transform, "Slider", 100, 100, 800, 60).AddComponent<Slider>();
        var bar = Ui.Box(canvas.Transform, "Bar", 100, 300, 800, 60).AddComponent<Slider>();
        bar.Draggable = false;
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;

        // The slider spans x 100 to 900, so 700 gives (700 - 100) / 800 = 0.75 and 300 gives 0.25.
        // At 0 the result is -0.125, which is held at 0.
        t.Host.Pointer.Down(new Vector2(700, 130));   // three quarters along
        Assert.Equal(0.75f, slider.Value, 3);
        t.Host.Pointer.Move(new Vector2(300, 130));
        t.Host.Pointer.Move(new Vector2(0, 130));     // past the start: 0
        t.Host.Pointer.Up();
        // This is the middle of the bar and would set it to 0.5 if it could be dragged.
        t.Host.Pointer.Click(new Vector2(500, 330));

        Assert.Equal(0f, slider.Value);
        // One event is heard for each change, and releasing the pointer adds none.
        Assert.Equal([0.75f, 0.25f, 0f], heard.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0f, bar.Value);
    }

    /// <summary>
    /// The content is 1600 tall in a view of 1000, so it can move 1600 - 1000 = 600. The drag
    /// covers 1500, from y 700 to 2200, which goes well past that end and shows how each movement
    /// kind treats the surplus.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 600f, 600f)]   // held at the end, and stays there
    [InlineData(ScrollMovement.Elastic, 600f, 600f)]   // pulled past the end, springs back
    [InlineData(ScrollMovement.Unrestricted, 1500f, 1500f)]
    public void A_scroll_view_drags_its_content_within_bounds(ScrollMovement movement, float endOfDrag, float settled)
    {
        using var t = new TestWorld();
        var (scroll, content) = ScrollFixture(t, movement);
        // Without inertia the content does not glide on after release, so any movement in the 30
        // frames that follow comes from the elastic spring.
        scroll.Inertia = false;

        t.Host.Pointer.Drag(new Vector2(540, 700), new Vector2(540, 2200), steps: 10);
        var dragged = content.AnchoredPosition.Y;
        t.Host.Step(30);

        if (movement == ScrollMovement.Elastic)
        {
            // Elastic content must be past its end when the drag finishes, yet cannot have gone
            // further than the pointer's 1500.
            Assert.InRange(dragged, endOfDrag + 1f, 1500f);
        }
        else
        {
            Assert.Equal(endOfDrag, dragged, 1);
        }

        Assert.Equal(settled, content.AnchoredPosition.Y, 0);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_released_scroll_view_glides_on_slows_down_and_stops_at_its_end()
    {
        using var t = new TestWorld();
        var (scroll, content) = ScrollFixture(t, ScrollMovement.Clamped);

        // The drag is short of the 600 limit, so the content can reach the end only by gliding.
        t.Host.Pointer.Drag(new Vector2(540, 700), new Vector2(540, 900), steps: 2);
        var released = content.AnchoredPosition.Y;
        t.Host.Step();
        var glided = content.AnchoredPosition.Y;
        t.Host.Step(100);

        // 200 dragged, and it already glided on in the frame of the release.
        Assert.InRange(released, 200.5f, 599f);
        Assert.True(glided > released, "it keeps gliding");
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        // The velocity must be exactly zero at the end, not merely small, so the glide has really
        // finished.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The normalized position is 1 at the top and 0 at the bottom, opposite to the content's
        // offset, which goes from 0 to 600.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Layout_groups_stack_line_up_and_grid_their_active_children()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var column = Ui.Box(canvas.Transform, "Column", 0, 0, 400, 1000);
        var vertical = column.AddComponent<VerticalLayoutGroup>();
        vertical.Spacing = 10;
        vertical.Padding = new Padding(20, 20, 30, 0);
        vertical.FitToContent = true;
        var rows = Enumerable.Range(0, 3).Select(i => Ui.Box(column.Transform, "R" + i, 0, 0, 100, 50).RectTransform!).ToArray();
        // A hidden row must take neither height nor spacing, so the column is 30 + 50 + 10 + 50 =
        // 140 tall.
        rows[1].GameObject.SetActive(false);
        // The width of 340 holds exactly three cells and two gaps, 3 x 100 + 2 x 20, so the fourth
        // cell starts a new line.
        var gridBox = Ui.Box(canvas.Transform, "Grid", 500, 0, 340, 1000);
        var grid = gridBox.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = 20;
        var cells = Enumerable.Range(0, 4).Select(i => Ui.Box(gridBox.Transform, "C" + i, 0, 0, 1, 1).RectTransform!).ToArray();

        t.Host.Step();

        Assert.Equal(30 + 50 + 10 + 50f, column.RectTransform!.Size.Y);
        // Rows are placed from the top down: 140 - 30 - 50 = 60 for the first, then 60 - 10 - 50 =
        // 0 for the third.
        Assert.Equal(new Engine.Scene.Rect(20, 60, 100, 50), rows[0].WorldRect);
        Assert.Equal(new Engine.Scene.Rect(20, 0, 100, 50), rows[2].WorldRect);
        Assert.Equal(new Engine.Scene.Rect(500, 900, 100, 100), cells[0].WorldRect);
        // The third cell is at 500 + 2 x 120 = 740. The fourth returns to x 500, one cell and one
        // gap lower, at 900 - 120 = 780. The cells were made 1 x 1, so their size comes from the
        // grid.
        Assert.Equal(new Engine.Scene.Rect(740, 900, 100, 100), cells[2].WorldRect);
        Assert.Equal(new Engine.Scene.Rect(500, 780, 100, 100), cells[3].WorldRect);
    }

    private static Vector2 ScriptedPointerCentre(Component c) => Engine.Hosting.ScriptedPointer.CentreOf(c.GameObject);

    /// <summary>A viewport of 1000 x 1000 at (40, 400) over a content 1600 tall, its top at the viewport's top.</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollFixture(TestWorld t, ScrollMovement movement)
    {
        var canvas = Canvas.Create();
        var view = Ui.Box(canvas.Transform, "View", 40, 400, 1000, 1000);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // Anchor and pivot are both at the top middle, so an offset of 0 lines up the two tops.
        // The offset grows as the content is pushed up, and 600 brings its bottom to the view's
        // bottom.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(1000, 1600);
        content.GameObject.AddComponent<Image>();
        scroll.Content = content;
        scroll.Movement = movement;
        t.Host.Step();
        return (scroll, content);
    }
}
