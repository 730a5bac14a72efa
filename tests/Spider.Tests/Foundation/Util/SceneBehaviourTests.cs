/*
 * Tests small scene components: the timer that hides or destroys its object, the button that
 * switches a target, the template loader and the frame-rate meter. Most tests attach the component
 * to an object in a FoundationHost world and step frames of known length. The meter is also driven
 * by hand or created without a host, where only its arithmetic matters. The last test boots the
 * whole game to follow the meter's average into the analytics file.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class SceneBehaviourTests
{
    [Fact]
    public void A_hiding_timer_hides_its_object_after_its_time_and_again_after_it_is_shown_once_more()
    {
        using var host = new FoundationHost(frameSeconds: 0.1);
        var go = new GameObject(host.World, "Banner");
        var timer = go.AddComponent<DestroyByTime>();
        timer.hideObject = true;
        // The timer keeps its default time here. 29 frames are 2.9 s and 31 are 3.1 s, so that
        // default lies around 3 s.
        host.Host.Step(29);
        Assert.True(go.ActiveSelf);
        host.Host.Step(2);
        Assert.False(go.ActiveSelf);

        // Showing the object again restarts the full countdown; a timer that kept its old time
        // would hide it at once.
        go.SetActive(true);
        host.Host.Step(29);
        Assert.True(go.ActiveSelf);
        host.Host.Step(2);
        Assert.False(go.ActiveSelf);
        Assert.False(go.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // hidden before its time, it is still destroyed at it
    public void A_destroying_timer_destroys_its_object_after_the_time_it_was_set_to(bool hiddenMeanwhile)
    {
        using var host = new FoundationHost(frameSeconds: 0.1);
        var go = new GameObject(host.World, "Effect");
        go.AddComponent<DestroyByTime>().SetTime(1f);
        host.Host.Step(2);
        if (hiddenMeanwhile)
        {
            // The object is hidden after 0.2 s, so the countdown must not depend on the object
            // staying active.
            go.SetActive(false);
        }

        // Nine frames make 0.9 s, just short of the set time; three more make 1.2 s.
        host.Host.Step(7);
        Assert.False(go.IsDestroyed);
        host.Host.Step(3);
        Assert.True(go.IsDestroyed);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_click_sets_the_targets_state_and_without_a_target_does_nothing(bool withTarget, bool state)
    {
        using var host = new FoundationHost();
        var button = new GameObject(host.World, "Button").AddComponent<UIButtonActivate>();
        var target = new GameObject(host.World, "Panel");
        // The target starts in the opposite state, so a click that has no effect can be told from
        // one that works.
        target.SetActive(!state);
        button.state = state;
        button.target = withTarget ? target : null;

        button.OnPointerClick(new Engine.Input.PointerEventData());

        Assert.Equal(withTarget ? state : !state, target.ActiveSelf);
    }

    [Fact]
    public void Templates_built_without_a_parent_go_under_the_nearest_canvas_so_they_are_drawn()
    {
        using var host = new FoundationHost();
        var canvas = Canvas.Create("Canvas", host.World);
        var holder = GameObject.CreateUI("Holder", canvas.Transform);
        var child = GameObject.CreateUI("Child", holder.Transform);
        var loader = child.AddComponent<LoadTemplatesOnCreate>();
        loader.TemplatesInRes.Add("Windows/Component_CommonTip");
        // A path that cannot be loaded must only log an error; the valid path before it still
        // yields its instance.
        loader.TemplatesInRes.Add("Windows/NoSuchLayout");
        var asParent = holder.AddComponent<LoadTemplatesOnCreate>();
        // With the flag set, the loader's own object becomes the parent instead of the canvas
        // above it.
        asParent._asParent = true;
        asParent.TemplatesInRes.Add("Windows/Component_CommonTip");

        // Instances are built no earlier than this frame needs, which is why the paths and the
        // flag can be set after AddComponent.
        host.Host.Step(1);

        Assert.Same(canvas.Transform, Assert.Single(loader.Instances).Transform.Parent);
        Assert.Same(holder.Transform, Assert.Single(asParent.Instances).Transform.Parent);
        Assert.Contains(host.Errors, e => e.Contains("NoSuchLayout", StringComparison.Ordinal));
    }

    [Fact]
    public void The_meter_keeps_ten_measurements_and_averages_them_cut_to_whole_frames()
    {
        using var host = new FoundationHost();
        var meter = new GameObject(host.World, "Client").AddComponent<ShowFPS>();
        // A disabled component gets no ticks from the host, so the only times it sees are those
        // passed below.
        meter.Enabled = false; // the test sets its clock
        // Two seconds at 60 ticks per second produce more measurements than the meter keeps, so
        // old ones must drop out.
        for (int f = 1; f <= 120; f++)
        {
            meter.Tick(f / 60f);
        }

        Assert.Equal(ShowFPS.MaxValues, meter.Values.Count);
        Assert.All(meter.Values, v => Assert.InRange(v, 54f, 66f));
        // Each value is cut before averaging, not the result afterwards: 59.9 and 60 count as 59
        // and 60 and give 59.5, where a plain mean would be 59.95.
        Assert.Equal(meter.Values.Average(v => Math.Truncate(v)), meter.AvgValue, 3);

        var slow = new ShowFPS();
        // With no measurements the average is 0, not the NaN of a division by zero.
        Assert.Equal(0f, slow.AvgValue);
        slow.Values.AddRange([59.9f, 60f]);
        Assert.Equal(59.5f, slow.AvgValue);
    }

    /// <summary>
    /// The limit itself is green, and 29.99 must be neither coloured nor printed as 30.
    /// </summary>
    [Theory]
    [InlineData(29.99f, "fps 29.99 int 2", false)]
    [InlineData(30f, "fps 30.00 int 2", true)]
    [InlineData(60f, "fps 60.00 int 2", true)]
    public void The_meters_label_is_green_from_thirty_frames_and_red_below(float value, string label, bool green)
    {
        var meter = new ShowFPS { Value = value };
        Assert.Equal(label, meter.Label(2));
        Assert.Equal(green ? Color.Green : Color.Red, meter.Colour);
    }

    [Fact]
    public void The_shown_meter_draws_its_whole_label_low_on_the_left()
    {
        using var host = new FoundationHost(frameSeconds: 1.0 / 60.0);
        var meter = new GameObject(host.World, "Client").AddComponent<ShowFPS>();
        meter.IsShow = true;
        host.Host.Step(30);

        var label = host.World.Windows.TopLayer.GameObject.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "ShowFPS");
        Assert.StartsWith("fps ", label.Value, StringComparison.Ordinal);
        // A box too narrow for the text would wrap it into several lines.
        Assert.Single(label.Lines);
        var box = label.GameObject.RectTransform!.WorldRect;
        var screen = ((RectTransform)host.World.Windows.TopLayer).WorldRect;
        // The box is measured against the top layer: inside the left third and the bottom quarter,
        // and at least one unit from either edge.
        Assert.InRange(box.XMin - screen.XMin, 1f, screen.Width / 3);
        Assert.InRange(box.YMin - screen.YMin, 1f, screen.Height / 4);

        meter.IsShow = false;
        host.Host.Step(10);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_client_carries_one_hidden_meter_whose_average_analytics_reports_on_pause()
    {
        using var game = TestGame.Boot();
        game.Frames(120);
        var meter = Assert.Single(game.Client.GameObject.GetComponents<ShowFPS>());
        Assert.Same(meter, game.Client.System.Fps);
        // The meter measures even while hidden, so analytics has an average without anything being
        // drawn.
        Assert.False(meter.IsShow);

        game.Host.Pause(true);

        // The file holds one JSON event per line, and only some carry FPS. The last of those is
        // the one written by the pause.
        var fps = File.ReadAllLines(Path.Combine(game.DataDir, "analytics.jsonl"))
            .Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)!["params"]!.AsObject())
            .Last(p => p.ContainsKey("FPS"))["FPS"]!.GetValue<float>();
        Assert.Equal(meter.AvgValue, fps, 2);
        Assert.InRange(fps, 55f, 61f);
    }
}
