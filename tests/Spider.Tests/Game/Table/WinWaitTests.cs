/*
 * Plays the scripted deal up to its win and stops before GameOver is set, then tries input, a
 * direct undo and a new game at that moment. WonAndWaiting brings the tests there, and they run
 * further frames to see whether the win goes through.
 */
using Engine.Input;
using Engine.Windows;
using Spider.Tests.Game.Flow;
using Spider.UI.Windows;

namespace Spider.Tests.Game.Table;

/// <summary>The short wait between the last run leaving the table and the table being cleared for the win.</summary>
public sealed class WinWaitTests
{
    private static TestGame WonAndWaiting()
    {
        var game = TestGame.BootTable(TableDeals.WonByScript);
        WinScript.PlayAllButLastDrag(game);
        WinScript.PlayLastDrag(game, wait: false);
        // WinCheckArmed turning false marks the win as seen, while GameOver comes later. The limit
        // of 600 frames turns a missed win into an error showing the board.
        if (!game.RunUntil(() => !game.Table.WinCheckArmed, 600))
        {
            throw new InvalidOperationException("The win was not seen:\n" + game.Describe());
        }

        return game;
    }

    [Fact]
    public void Takes_no_input_so_an_undo_cannot_take_the_last_run_back_under_the_win()
    {
        using var game = WonAndWaiting();
        int moves = game.State.Move;

        game.PressKey(KeyCode.Z);
        // Neither the key nor the button may undo: the move count and the eight runs stay as they
        // were.
        Assert.False(game.Host.Press(WindowEnum.Main, "BtnUndo"));
        Assert.Equal(moves, game.State.Move);
        Assert.Equal(8, game.Table.RowsComplete);

        Assert.True(game.RunUntil(() => game.Table.GameOver, 120));
        Assert.Equal(1, game.State.WinCount);
        Assert.False(game.Host.World.Windows.Blocker.IsHeldBy(game.Table));
    }

    [Fact]
    public void Looks_again_at_its_end_and_clears_nothing_when_the_board_is_no_longer_won()
    {
        using var game = WonAndWaiting();
        // Called on the table itself, since the key and the button are blocked during the wait.
        game.Table.UndoGame();
        game.Frames(90);

        Assert.False(game.Table.GameOver);
        Assert.Equal(0, game.State.WinCount);
        Assert.Equal(7, game.Table.RowsComplete);
        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);

        // Done again, the win is seen again.
        game.RunUntilIdle();
        WinScript.PlayLastDrag(game);
        Assert.True(game.RunUntil(() => game.Table.GameOver, 600));
        Assert.Equal(1, game.State.WinCount);
    }

    [Fact]
    public void Is_cancelled_by_a_new_game_started_in_it()
    {
        using var game = WonAndWaiting();
        game.State.StartNewGame(false, null, -1, false);
        game.RunUntilIdle();
        // Gives a wait that was not cancelled time to end and wrongly clear the new table.
        game.Frames(90);

        Assert.False(game.Table.GameOver);
        Assert.Equal(0, game.State.WinCount);
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot && !c.IsDestroyed));
        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);
    }
}
