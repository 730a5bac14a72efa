/*
 * Checks how the game start window holds and releases the table beneath it. Each test boots a
 * table, opens the window through WindowSteps and then reads the dimmer, the pause flag and the
 * game clock. One test dismisses the window and plays on; the other opens it as not closable and
 * tries to get rid of it.
 */
using Engine.Windows;
using Spider.Game.State;
using Spider.Tests.Game.Flow;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class GameStartWindowTests
{
    [Fact]
    public void Its_close_button_leaves_no_dimmer_behind_so_the_clock_runs_and_the_table_takes_touches()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // The clock runs from the first move on.
        game.Drag(4, 0, 3);
        var watch = new FlowWatch(game);
        var windows = WindowSteps.Windows(game);

        WindowSteps.OpenGameStart(game);
        Assert.True(windows.Dimmer.IsShown);
        // Sixty frames must add nothing to this value while the window is open; after the
        // dismissal the same sixty must raise it.
        float stood = game.State.Timer;
        game.Frames(60);
        Assert.Equal(stood, game.State.Timer);

        // The layout switch changes the table at once and stays after the dismissal.
        game.Host.Press(WindowEnum.GameStart, "BtnLayoutTog1");
        Assert.False(game.State.IsTwoLines);
        Assert.True(windows.FindNode((int)WindowEnum.GameStart, "actLayoutTog1")!.ActiveSelf);
        Assert.False(windows.FindNode((int)WindowEnum.GameStart, "actLayoutTog2")!.ActiveSelf);

        WindowSteps.Press(game, WindowEnum.GameStart, "BtnClose");
        Assert.False(windows.IsOpen(WindowEnum.GameStart));
        Assert.False(windows.Dimmer.IsShown);
        Assert.False(game.Table.Paused);
        float resumed = game.State.Timer;
        game.Frames(60);
        Assert.True(game.State.Timer > resumed);
        Assert.False(game.State.IsTwoLines);

        game.Drag(4, 0, 3);
        // One move was made before the window opened and one after it closed, so a blocked second
        // drag would leave 1.
        Assert.Equal(2, game.State.Move);
        Assert.Equal([HudMessage.HideUI, HudMessage.ReleaseUI], watch.HudKinds);
    }

    [Fact]
    public void One_that_must_be_answered_ignores_its_close_button_and_taps_beside_it()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var windows = WindowSteps.Windows(game);
        WindowSteps.OpenGameStart(game, canClose: false);

        game.Host.Press(WindowEnum.GameStart, "BtnClose");
        game.Host.Pointer.Click(new System.Numerics.Vector2(8f, 480f));
        // Gives a wrongly accepted close time to play out before the window is checked.
        game.Frames(40);

        Assert.True(windows.IsOpen(WindowEnum.GameStart));
        Assert.True(windows.Dimmer.IsShown);
        Assert.True(game.Table.Paused);
    }
}
