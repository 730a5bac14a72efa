/*
 * Checks the life of a window in the WindowManager: registering, preloading, showing, messaging,
 * layering and closing. A window is made once per id and afterwards only shown and hidden, so
 * state such as InitCount and Log lasts across calls. Opening and closing change IsOpen at once,
 * while slides and preloads need frames, which the tests supply with Host.Step or RunUntil. Most
 * tests use WindowWorld; the registration test takes a bare TestWorld, because WindowWorld has
 * already registered windows.
 */
using System.Collections;
using Engine.Scene;
using Engine.Windows;

namespace Engine.Tests.Windows;

public class WindowLifecycleTests
{
    [Fact]
    public void A_window_is_made_once_and_keeps_its_message_only_when_it_is_of_its_type()
    {
        using var w = new WindowWorld();

        var first = w.Show<DemoWindow>(DemoWindowId.Demo, new DemoMsg("a"));
        // Closing hides the window but keeps the instance, which is why the next Show returns the
        // same object.
        w.Windows.Close(DemoWindowId.Demo);
        var again = w.Show<DemoWindow>(DemoWindowId.Demo);           // no message: keeps "a"
        w.Show<DemoWindow>(DemoWindowId.Demo, new OtherMsg(1));       // another type: empties it
        w.Show<DemoWindow>(DemoWindowId.Demo, new DemoMsg("b"));

        Assert.Same(first, again);
        // Init runs once for four shows, while Open runs for each of them, including the last two,
        // made while the window is already open.
        Assert.Equal(1, first.InitCount);
        Assert.Equal(["open a", "open a", "open -", "open b"], first.Log);
        Assert.True(w.Windows.IsOpen(DemoWindowId.Demo));
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void Messages_reach_the_handler_of_their_type_only_while_the_window_is_open()
    {
        using var w = new WindowWorld();
        // Sending to a window that has not been made returns false and does not create it.
        Assert.False(w.Windows.Send(DemoWindowId.Demo, new DemoMsg("early")));
        var window = w.Show<DemoWindow>(DemoWindowId.Demo);

        Assert.True(w.Windows.Send(DemoWindowId.Demo, new DemoMsg("x")));
        Assert.True(w.Windows.Send(DemoWindowId.Demo, new OtherMsg(5)));
        Assert.False(w.Windows.Send(DemoWindowId.Slide, new DemoMsg("not made")));
        w.Windows.Show(DemoWindowId.Plain);
        // The window is open here, so false means only that it has no handler for this type, and
        // that is logged.
        Assert.False(w.Windows.Send(DemoWindowId.Plain, new DemoMsg("no handler")));
        w.Windows.Close(DemoWindowId.Demo);
        Assert.False(w.Windows.Send(DemoWindowId.Demo, new DemoMsg("closed")));

        // "early" and "closed" are missing: undelivered messages are dropped, not queued for the
        // next open.
        Assert.Equal(["open -", "msg x", "other 5"], window.Log);
        Assert.Contains(w.T.Logger.Lines, l => l.Text == "PlainWindow has no handler for DemoMsg");
    }

    [Fact]
    public void Windows_go_on_their_layer_the_newest_on_top()
    {
        using var w = new WindowWorld();
        var demo = w.Windows.Show(DemoWindowId.Demo)!;
        var plain = w.Windows.Show(DemoWindowId.Plain, null, WindowLayer.Top)!;
        var slide = w.Windows.Show(DemoWindowId.Slide)!;

        Assert.Same(w.Windows.BottomLayer, demo.Transform.Parent);
        Assert.Same(w.Windows.TopLayer, plain.Transform.Parent);
        Assert.Equal(WindowLayer.Top, plain.Layer);
        // Child order is drawing order within a layer, so the last child is the one on top.
        Assert.Equal([demo.Transform, slide.Transform], w.Windows.BottomLayer.Children);

        // Showing a window that is already open still moves it to the end of its layer.
        w.Windows.Show(DemoWindowId.Demo);
        Assert.Equal([slide.Transform, demo.Transform], w.Windows.BottomLayer.Children);
    }

    [Fact]
    public void An_animated_close_blocks_input_hides_at_the_end_and_then_runs_its_continuation()
    {
        using var w = new WindowWorld();
        var window = w.Show<SlideWindow>(DemoWindowId.Slide);
        // Lets the slide in finish. 200 is the resting height that SlideLayout gives trmContent.
        w.Host.Step(10);
        Assert.Equal(200f, window.Content.AnchoredPosition.Y);

        w.Windows.Close(DemoWindowId.Slide);
        w.Host.Step();
        // The window counts as closed from the moment the close starts, but its object stays
        // active so that the slide out can be seen.
        Assert.False(window.IsOpen);
        Assert.True(window.IsClosing);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.False(w.Host.World.EventSystem.Enabled);
        Assert.Equal(0, window.NextRuns);

        // The remaining frames end the slide. Only then is the object hidden, input given back and
        // the continuation run.
        w.Host.Step(5);
        Assert.False(window.IsClosing);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.True(w.Host.World.EventSystem.Enabled);
        Assert.False(w.Windows.Blocker.IsBlocked);
        Assert.Equal(1, window.NextRuns);
        Assert.Equal(WindowAnim.BelowScreen, window.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(true)]  // the window slides in again when it is not open
    [InlineData(false)] // the window only runs the base open
    public void A_window_shown_again_while_sliding_out_ends_fully_open_with_input_back(bool slideIn)
    {
        using var w = new WindowWorld();
        var window = w.Show<SlideWindow>(DemoWindowId.Slide);
        window.SlideIn = slideIn;
        w.Host.Step(10);
        w.Windows.Close(DemoWindowId.Slide);
        // One frame puts the panel partway down, so the Show below interrupts a close that is
        // still running.
        w.Host.Step();
        Assert.True(window.Content.AnchoredPosition.Y < 200f);

        w.Windows.Show(DemoWindowId.Slide);
        w.Host.Step(20);

        Assert.True(window.IsOpen);
        Assert.False(window.IsClosing);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(200f, window.Content.AnchoredPosition.Y, 3);
        Assert.False(w.Windows.Blocker.IsBlocked);
        Assert.True(w.Host.World.EventSystem.Enabled);
        // Reopening cancels the pending close together with its continuation.
        Assert.Equal(0, window.NextRuns);
        Assert.True(w.Host.Press(DemoWindowId.Slide, "BtnClose"));
    }

    [Fact]
    public void The_preload_makes_one_window_a_frame_and_reports_each()
    {
        using var w = new WindowWorld();
        var reported = new List<(int Id, long Frame)>();
        // Minus one marks "not finished", since no frame count is negative.
        var done = -1L;
        var clock = w.Host.World.Clock;
        w.Windows.Preload([10, 11, 99, 12], id => reported.Add((id, clock.FrameCount)), () => done = clock.FrameCount);

        Assert.True(w.Host.RunUntil(() => done >= 0, 20));

        Assert.Equal([10, 11, 99, 12], reported.Select(r => r.Id));
        // Four distinct frames less one makes 3, so each id takes a frame of its own, even the
        // unknown 99.
        Assert.Equal(3, reported.Select(r => r.Frame).Distinct().Count() - 1);
        // Preloaded windows exist but stay inactive until shown.
        Assert.All([10, 11, 12], id => Assert.False(w.Windows.Get(id)!.GameObject.ActiveSelf));
        Assert.Contains(w.T.Errors, e => e == "No window class is registered for id 99");
        // Init already ran in the preload, and Show reuses that instance instead of making
        // another.
        Assert.Equal(1, w.Show<DemoWindow>(DemoWindowId.Demo).InitCount);
    }

    [Fact]
    public void The_preload_routine_can_be_yielded_from_the_games_own_routine()
    {
        using var w = new WindowWorld();
        var steps = 0;
        // A routine needs a behaviour to run on, so a bare one is attached to an object in the
        // live scene.
        var host = GameObject.CreateUI("Client", w.Windows.BottomLayer).AddComponent<RoutineHost>();
        var routine = host.StartRoutine(Load());

        Assert.True(w.Host.RunUntil(() => routine.IsDone, 10));
        Assert.Equal(2, steps);
        Assert.NotNull(w.Windows.Get(DemoWindowId.Slide));

        IEnumerator Load()
        {
            // The outer routine resumes only when the whole preload is over, after the callback
            // has run once for each of the two ids.
            yield return w.Windows.Preload([(int)DemoWindowId.Demo, (int)DemoWindowId.Slide], _ => steps++);
        }
    }

    [Fact]
    public void A_window_whose_layout_is_missing_runs_on_an_empty_object()
    {
        using var w = new WindowWorld();

        // WindowWorld registers this window but writes no layout file for it.
        var window = w.Show<NoLayoutWindow>(DemoWindowId.NoLayout, new DemoMsg("x"));
        window.Props.txtTitle = "nothing to show it";
        window.Commit();

        Assert.False(window.IsLoaded);
        Assert.True(window.IsOpen);
        Assert.Equal(1, window.Opens);
        Assert.Equal("x", window.Msg?.Title);
        Assert.Equal(["Layout Windows/NoLayoutWindow not found (Resources/Windows/NoLayoutWindow.json)"], w.T.Errors);
        // The missing layout is the one error. Reporting every props field as lacking a node would
        // only repeat it.
        Assert.DoesNotContain(w.T.Logger.Lines, l => l.Text.Contains("props field", StringComparison.Ordinal));
    }

    [Fact]
    public void The_launcher_registers_the_assemblys_windows_and_reports_the_faulty_ones()
    {
        // A bare world, because this test needs a manager with nothing registered yet.
        using var t = new TestWorld();
        var windows = t.Host.World.Windows;

        var count = windows.Register(typeof(WindowLifecycleTests).Assembly);

        Assert.Equal([10, 11, 12, 13], windows.Registered.Select(r => r.Id).Order());
        // The undeclared and the duplicate class are reported but not counted, and id 10 stays
        // with DemoWindow.
        Assert.Equal(4, count);
        Assert.Equal("Windows/SlideWindow", windows.Registered.Single(r => r.Id == 11).Layout);
        Assert.Equal(typeof(DemoWindow), windows.Registered.Single(r => r.Id == 10).Type);
        Assert.Contains(t.Errors, e => e.Contains("UndeclaredWindow has no [Window(id)] attribute", StringComparison.Ordinal));
        Assert.Contains(t.Errors, e => e.Contains("Window id 10 is declared by both DemoWindow and DuplicateWindow", StringComparison.Ordinal));
        // Registering an assembly also makes its behaviours known to the layout loader by type
        // name.
        Assert.NotNull(t.Host.World.Layouts.Types.Find(nameof(RoutineHost), out _));
        Assert.Equal("Windows/Toast", windows.RegisteredComponents[typeof(DemoToast)]);
        // Registration records only the path, so a component is accepted even though no file has
        // been written for it.
        Assert.Equal("Windows/MissingComponent", windows.RegisteredComponents[typeof(MissingComponent)]);
    }
}
