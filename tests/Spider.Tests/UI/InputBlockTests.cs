/*
 * Checks that input blocks are held per caller object: a button press gets through only when no
 * caller holds a block, and a block given a time ends by itself. Component_Block is static, while
 * its time moves on with the frames of the booted game.
 */
using Engine.Windows;
using Spider.UI.Components;

namespace Spider.Tests.UI;

public class InputBlockTests
{
    [Fact]
    public void One_callers_hide_does_not_lift_another_callers_block()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        game.ShowPanel();
        game.Frames(40);
        var deal = new object();
        var slide = new object();

        Component_Block.Show(deal);
        Component_Block.Show(slide);
        Component_Block.Hide(deal);
        Component_Block.Hide(deal); // a second hide by the same caller changes nothing
        Assert.False(game.Host.Press(TestPanelWindow.WindowId, "BtnClose"));

        Component_Block.Hide(slide);
        Assert.True(game.Host.Press(TestPanelWindow.WindowId, "BtnClose"));
    }

    [Fact]
    public void A_block_lifts_itself_after_its_time_and_showing_again_restarts_only_that_callers_time()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var first = new object();
        var second = new object();
        Component_Block.Show(first, 2f);
        Component_Block.Show(second, 2f);
        // 60 frames make one second. The first caller's second Show at 1 s moves its end from 2 s
        // to 3 s, while the second caller's end stays at 2 s.
        game.Frames(60);
        Component_Block.Show(first, 2f);
        game.Frames(65); // 2.1 s: the second's block has gone, the first's runs to 3 s
        Assert.False(Component_Block.IsHeldBy(second));
        Assert.True(Component_Block.IsBlocked);
        game.Frames(60);
        Assert.False(Component_Block.IsBlocked);
        Assert.True(game.Host.World.EventSystem.Enabled);
    }
}
