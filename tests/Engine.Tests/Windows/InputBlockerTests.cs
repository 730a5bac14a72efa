/*
 * Tests the blocker that switches the event system off while anyone holds it. Holds belong to the
 * objects passed to Block and Unblock, and input returns when the last one is lifted or has timed
 * out.
 */
using Engine.Diagnostics;
using Engine.Windows;

namespace Engine.Tests.Windows;

public class InputBlockerTests
{
    [Fact]
    public void One_holders_unblock_does_not_lift_anothers_block()
    {
        using var w = new WindowWorld();
        var blocker = w.Windows.Blocker;
        var events = w.Host.World.EventSystem;
        var changes = new List<bool>();
        blocker.Changed += changes.Add;
        object deal = new(), slide = new();

        blocker.Block(deal);
        blocker.Block(slide);
        blocker.Block(slide); // the same holder twice is one hold
        blocker.Unblock(deal);
        blocker.Unblock(deal); // a second unblock by the same holder changes nothing
        Assert.True(blocker.IsBlocked);
        Assert.False(events.Enabled);

        blocker.Unblock(slide);
        Assert.False(blocker.IsBlocked);
        Assert.True(events.Enabled);
        // Changed is raised when the blocked state flips, not for each call: five calls give two
        // events.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_hold_nobody_lifts_is_released_after_fifteen_seconds_and_blocking_again_restarts_its_time()
    {
        using var w = new WindowWorld(); // frames of 0.1 s
        var blocker = w.Windows.Blocker;
        object forgotten = new(), renewed = new();
        blocker.Block(forgotten);
        blocker.Block(renewed);

        // 100 frames are 10 s. The renewed hold restarts there, so 55 more frames put the
        // forgotten one at 15.5 s, past the limit, and the renewed one at 5.5 s.
        w.Host.Step(100);
        blocker.Block(renewed);
        w.Host.Step(55);
        Assert.False(blocker.IsHeldBy(forgotten));
        Assert.True(blocker.IsHeldBy(renewed));
        Assert.False(w.Host.World.EventSystem.Enabled);

        // Another 10 s brings the renewed hold to 15.5 s, so it ends too, giving one warning for
        // each hold.
        w.Host.Step(100);
        Assert.False(blocker.IsBlocked);
        Assert.True(w.Host.World.EventSystem.Enabled);
        Assert.Equal(2, w.T.Logger.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("was never lifted", StringComparison.Ordinal)));
    }

    [Fact]
    public void Clicks_do_not_reach_a_button_while_input_is_blocked()
    {
        using var w = new WindowWorld();
        var plain = w.Show<PlainWindow>(DemoWindowId.Plain);
        w.Windows.Blocker.Block(this);

        w.Host.Press(DemoWindowId.Plain, "BtnBack");
        w.Windows.Blocker.Unblock(this);
        w.Host.Press(DemoWindowId.Plain, "BtnBack");

        // Only the second press counts: the blocked one is dropped, not kept and delivered after
        // the unblock.
        Assert.Equal(1, plain.Clicks);
    }
}
