/*
 * Follows a modal test window through its life: it slides in, stops the game clock and shows the
 * dimmer, then slides out, after which its continuation runs and the clock goes on. The tests look
 * at the window, the static dimmer and input block components and the clock together, since a
 * close that is cut short could leave one of them behind.
 */
using System.Numerics;
using Engine.Windows;
using Spider.UI.Components;

namespace Spider.Tests.UI;

public class ModalWindowTests
{
    /// <summary>
    /// CloseById goes through the window manager; the other two come from the player's input.
    /// </summary>
    public enum Dismissal
    {
        CloseButton,
        DimmerTap,
        CloseById,
    }

    [Theory]
    [InlineData(Dismissal.CloseButton, false)]
    [InlineData(Dismissal.DimmerTap, false)]
    [InlineData(Dismissal.CloseById, false)]
    [InlineData(Dismissal.CloseButton, true)]
    [InlineData(Dismissal.DimmerTap, true)]
    public void The_clock_stands_while_a_modal_window_is_up_and_runs_again_once_it_is_gone(Dismissal how, bool clearDimmerWhileLeaving)
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var window = game.ShowPanel();
        window.ClearDimmerWhileLeaving = clearDimmerWhileLeaving;
        game.Frames(40);
        // The 40 frames before this let the slide-in end, so the next 60 measure a window at rest.
        var before = game.Clock();
        game.Frames(60);
        Assert.Equal(before, game.Clock());
        Assert.True(Component_AlphaBG.IsShown);

        switch (how)
        {
            case Dismissal.CloseButton:
                Assert.True(game.Host.Press(TestPanelWindow.WindowId, "BtnClose"));
                break;
            case Dismissal.DimmerTap:
                game.Host.Pointer.Click(new Vector2(270, 20)); // above the panel: on the dimmer
                break;
            default:
                game.Windows().Close(TestPanelWindow.WindowId);
                break;
        }

        game.Frames(30);
        Assert.False(window.IsOpen);
        Assert.False(window.GameObject.ActiveSelf);
        // NextRuns counts the continuation, which runs once whichever way the window was closed.
        Assert.Equal(1, window.NextRuns);
        // No dimmer is left behind, seen or unseen, and nothing holds input.
        Assert.False(Component_AlphaBG.IsShown);
        Assert.False(Component_Block.IsBlocked);
        var after = game.Clock();
        game.Frames(60);
        // 60 frames are one second, so the clock must gain 1.00 to two decimals.
        Assert.Equal(1f, game.Clock() - after, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Shown_again_while_sliding_out_it_is_whole_and_open_and_its_continuation_does_not_run()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var window = game.ShowPanel();
        game.Frames(40);
        var rest = window.Panel.AnchoredPosition;

        Assert.True(game.Host.Press(TestPanelWindow.WindowId, "BtnClose"));
        // Five frames leave the slide-out unfinished, with input still blocked, so the next
        // ShowPanel meets a window that is closing.
        game.Frames(5);
        Assert.True(window.IsClosing);
        Assert.True(Component_Block.IsBlocked);
        game.ShowPanel();
        game.Frames(60);

        Assert.True(window.IsOpen);
        // The panel must be back at its measured rest place, not where the broken-off slide left
        // it.
        Assert.Equal(rest, window.Panel.AnchoredPosition);
        Assert.False(Component_Block.IsBlocked);
        Assert.True(Component_AlphaBG.IsShown);
        Assert.Same(window.Transform, game.Windows().Dimmer.Owner);
        Assert.Equal(0, window.NextRuns);
        var before = game.Clock();
        game.Frames(30);
        Assert.Equal(before, game.Clock());
        // It still answers its close button.
        Assert.True(game.Host.Press(TestPanelWindow.WindowId, "BtnClose"));
        game.Frames(30);
        // The dropped close added nothing, so this one run belongs to the second close.
        Assert.Equal(1, window.NextRuns);
    }
}
