/*
 * Checks where panel animations end, when their finish callbacks run and how one slide replaces
 * another. The tests start an animation on a bare panel in the bottom layer, then advance frames
 * by hand with Host.Step, since nothing moves between steps.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Windows;

namespace Engine.Tests.Windows;

public class WindowAnimTests
{
    /// <summary>
    /// A panel at -1920 is taken as parked and ends at 0, while one at -200 or 150 ends where it
    /// started.
    /// </summary>
    [Theory]
    [InlineData(-1920f, 0f)]  // parked below by a slide out
    [InlineData(-200f, -200f)]
    [InlineData(150f, 150f)]
    public void A_panel_slides_in_to_its_place(float from, float to)
    {
        using var w = new WindowWorld();
        var panel = Panel(w, from);
        var done = 0;

        WindowAnim.SlideInFromBottom(panel, () => done++);
        w.Host.Step();
        Assert.True(panel.AnchoredPosition.Y < to);
        w.Host.Step(5);

        Assert.Equal(to, panel.AnchoredPosition.Y);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_slide_stops_the_one_running_and_its_finish_never_runs()
    {
        using var w = new WindowWorld();
        var panel = Panel(w, 0f);
        var finished = new List<string>();

        WindowAnim.SlideOutToBottom(panel, () => finished.Add("out"));
        w.Host.Step();
        Assert.True(w.Windows.Blocker.IsBlocked);
        WindowAnim.SlideInFromBottom(panel, () => finished.Add("in"));
        w.Host.Step(6);

        Assert.Equal(["in"], finished);
        Assert.Equal(0f, panel.AnchoredPosition.Y); // back where it rested, not where the slide out had got to
        // The stopped slide must also release the input block, although its finish callback never
        // runs.
        Assert.False(w.Windows.Blocker.IsBlocked);
    }

    [Fact]
    public void The_pop_ins_finish_runs_as_its_second_step_begins_and_on_unscaled_time()
    {
        using var w = new WindowWorld();
        var panel = Panel(w, 0f);
        // With scaled time frozen, the pop can only advance on unscaled time.
        w.Host.World.Clock.TimeScale = 0f;
        var finishedAt = -1f;

        WindowAnim.PopIn(panel, () => finishedAt = panel.LocalScale.X, scale: 1.5f, seconds: 0.4f);
        w.Host.Step(2);
        // The first step overshoots to 1.2 times the target, 1.5 × 1.2 = 1.8, and the second
        // settles back to 1.5.
        Assert.Equal(1.8f, finishedAt, 3);
        w.Host.Step(3);

        Assert.Equal(new Vector2(1.5f), panel.LocalScale);
    }

    private static RectTransform Panel(WindowWorld w, float y)
    {
        var panel = GameObject.CreateUI("Panel", w.Windows.BottomLayer).RectTransform!;
        panel.AnchoredPosition = new Vector2(0, y);
        return panel;
    }
}
