/*
 * Checks two screen-wide components through their static calls: the blocker, which owners hold
 * with a tap action each, and the finger cursor, which takes the place of the system pointer.
 */
using System.Numerics;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.UI.Built;

public sealed class BlockAndCursorTests
{
    [Fact]
    public void A_tap_on_the_blocked_screen_runs_the_last_tap_action_and_clear_lifts_every_hold()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var blocker = WindowSteps.Windows(game).Blocker;
        var first = new object();
        var second = new object();
        var taps = new List<string>();
        // Both owners hold the blocker at once, and only the action given last runs, whether the
        // tap comes from a click or from BtnTap.
        Component_Block.Show(first, 15f, () => taps.Add("first"));
        Component_Block.Show(second, 15f, () => taps.Add("second"));

        game.Host.Pointer.Click(new Vector2(540f, 900f));
        Assert.Equal(["second"], taps);
        Component_Block.BtnTap();
        Assert.Equal(["second", "second"], taps);

        Component_Block.Clear();
        Assert.False(blocker.IsBlocked);
        Assert.False(blocker.IsHeldBy(first));
        // Neither way of tapping may reach an action after Clear, so the count stays at the two
        // taps made before it.
        game.Host.Pointer.Click(new Vector2(540f, 900f));
        Component_Block.BtnTap();
        Assert.Equal(2, taps.Count);
    }

    [Fact]
    public void The_finger_cursor_hides_the_system_pointer_while_it_is_shown()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var pointer = game.Host.World.Pointer;
        Assert.True(pointer.SystemCursorVisible);
        Component_Cursor.Show(1f, 10f);
        Assert.False(pointer.SystemCursorVisible);
        Component_Cursor.Hide();
        Assert.True(pointer.SystemCursorVisible);
    }
}
