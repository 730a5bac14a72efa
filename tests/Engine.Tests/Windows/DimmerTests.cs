/*
 * Tests the one dimmer that the window manager shares between modal windows: where it is drawn,
 * what a tap on it does, and who owns it. Each test shows windows, steps the host so that the
 * frames are drawn, then inspects the dimmer's owner and the renderer's commands.
 */
using System.Numerics;

namespace Engine.Tests.Windows;

public class DimmerTests
{
    [Fact]
    public void The_dimmer_lies_behind_the_top_modal_window_and_above_the_windows_below()
    {
        using var w = new WindowWorld();
        w.Show<DemoWindow>(DemoWindowId.Demo);
        var slide = w.Show<SlideWindow>(DemoWindowId.Slide);
        w.Host.Step(10);

        var dimmer = w.Windows.Dimmer;
        Assert.Same(slide.Transform, dimmer.Owner);
        // As the first child it is drawn before its siblings, so it lies behind the window's
        // content.
        Assert.Equal(0, dimmer.Transform.GetSiblingIndex());
        var below = w.DrawIndexOf("trmPanel");
        var dim = w.DrawIndexOf("Dimmer");
        var above = w.DrawIndexOf("trmContent");
        // A later command is drawn on top. The test for below >= 0 keeps a negative index from
        // passing as a lower one.
        Assert.True(below >= 0 && below < dim && dim < above, $"draw order: panel {below}, dimmer {dim}, content {above}");
        // It covers the whole canvas, whatever the window's rectangle.
        Assert.Equal(new Engine.Scene.Rect(0, 0, 1080, 1920), dimmer.GameObject.RectTransform!.WorldRect);
        Assert.Equal(0.75f, w.Host.Renderer.Commands[dim].Color.A, 3);
    }

    [Fact]
    public void A_tap_on_the_dimmer_runs_the_tap_action_of_its_last_show_and_stops_there()
    {
        using var w = new WindowWorld();
        var plain = w.Show<PlainWindow>(DemoWindowId.Plain); // a full-screen button below
        var slide = w.Show<SlideWindow>(DemoWindowId.Slide);
        w.Host.Step(10);
        var shown = 0;
        var hidden = 0;
        // Subscribed after the slide is shown, so that showing isn't counted and the expected pair
        // is (0, 1).
        w.Windows.Dimmer.Shown += () => shown++;
        w.Windows.Dimmer.Hidden += () => hidden++;

        w.Host.Pointer.Click(new Vector2(540, 1800)); // above the slide's panel: on the dimmer
        w.Host.Step(10);

        Assert.False(slide.IsOpen);
        Assert.False(w.Windows.Dimmer.IsShown);
        Assert.Equal(0, plain.Clicks);
        Assert.Equal((0, 1), (shown, hidden));

        // The same point again: with the dimmer gone, the click now reaches the full-screen
        // button, which proves the first one was stopped.
        w.Host.Pointer.Click(new Vector2(540, 1800));
        Assert.Equal(1, plain.Clicks);
    }

    [Fact]
    public void One_dimmer_moves_between_windows_and_one_hide_removes_it()
    {
        using var w = new WindowWorld();
        var demo = w.Show<DemoWindow>(DemoWindowId.Demo);
        var dimmer = w.Windows.Dimmer;
        var taps = new List<string>();
        // Gives the dimmer to the demo window with a tap action; showing the slide then takes it
        // over, and the action must not run.
        dimmer.Show(demo.Transform, 0.5f, () => taps.Add("demo"));
        var slide = w.Show<SlideWindow>(DemoWindowId.Slide);
        w.Host.Step(10);

        Assert.Same(slide.Transform, dimmer.Owner);
        Assert.Single(w.Host.Renderer.Commands, c => c.Source?.Name == "Dimmer");
        // A single hide is enough although two windows used the dimmer: shows are not counted.
        dimmer.Hide();
        w.Host.Step();
        Assert.Null(dimmer.Owner);
        Assert.DoesNotContain(w.Host.Renderer.Commands, c => c.Source?.Name == "Dimmer");
        Assert.Empty(taps);
    }
}
