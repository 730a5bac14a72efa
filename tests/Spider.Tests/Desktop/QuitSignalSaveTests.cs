/*
 * Checks that a quit signal during play leaves the latest state on disk. The tests call
 * QuitSignals.OnSignal directly, so the test process itself gets no signal. The first call only
 * asks for the quit; the next frame on the game's thread writes the save and ends the game. A
 * second call waits for that save, for a limited time, before it leaves the process to the system.
 */
using System.Runtime.InteropServices;
using Engine.Hosting;
using Spider.Foundation.Json;
using Spider.Tests.Game.Table;
using Spider.Tests.Saves;

namespace Spider.Tests.Desktop;

public class QuitSignalSaveTests
{
    [Fact]
    public void A_sigterm_during_play_leaves_a_save_that_holds_the_last_move()
    {
        var first = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        string dealt = first.Describe();
        first.Drag(4, 0, 3);
        first.Undo(wait: false);
        first.Frames(1);
        // The undo is not on disk yet: only the quit can write it now.
        Assert.NotEqual(first.State.ToJson().ToString(), SavedGame(first));

        using var signals = new QuitSignals(first.Host.World.Application);
        signals.OnSignal(PosixSignal.SIGTERM);
        first.Frames(1);
        Assert.True(first.Host.HasQuit);

        using var again = first.Restart();
        Assert.Equal(dealt, again.Describe());
        // The drag and the undo each count as a move, so the board is as dealt but the count is 2.
        Assert.Equal(2, again.State.Move);
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_second_signal_hands_the_game_to_the_system_only_after_the_save_is_written(PosixSignal signal)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Drag(4, 0, 3);
        game.Undo(wait: false);
        game.Frames(1);
        string last = Board(game.State.ToJson());
        Assert.NotEqual(last, Board(SaveDisk.OnDisk(game)["ModGame"]));

        using var signals = new QuitSignals(game.Host.World.Application);
        // True means the signal is held back from the system, which would otherwise end the
        // process.
        Assert.True(signals.OnSignal(signal));
        // The system ends the game the moment the second signal's handler returns: what is on disk then is all that is kept.
        (bool Cancelled, string? Disk, string[] Temps) second = (true, null, []);
        // The second call blocks until the save is written, and only a frame on this thread can
        // write it, so the call needs a thread of its own. The tuple is filled from left to right:
        // the disk is read right after the handler returns.
        var thread = new Thread(() => second = (signals.OnSignal(signal), Board(SaveDisk.OnDisk(game)["ModGame"]), Directory.GetFiles(game.DataDir, "*.tmp")));
        thread.Start();
        // Waits until the second call is under way, or has already ended, before the frame that
        // saves.
        SpinWait.SpinUntil(() => !thread.IsAlive || signals.Hurried);

        game.Frames(1);
        // Join comes before the tuple is read, so the other thread has finished writing it.
        thread.Join();
        Assert.False(second.Cancelled);
        Assert.True(game.Host.HasQuit);
        Assert.Equal(last, second.Disk);
        Assert.Empty(second.Temps);
    }

    [Fact]
    public void A_second_signal_to_a_game_that_never_saves_is_left_to_the_system_after_a_while()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        using var signals = new QuitSignals(game.Host.World.Application, saveWait: TimeSpan.Zero);
        signals.OnSignal(PosixSignal.SIGTERM);

        // No frame runs: the main thread hangs. The handler must still give up.
        Assert.False(signals.OnSignal(PosixSignal.SIGTERM));
        // No frame has run, so the application has not yet taken up the request.
        Assert.False(game.Host.World.Application.QuitHeard);
    }

    private static string Board(JToken game) => $"{game["DataInMatch"]} after move {game["Move"]}";

    private static string SavedGame(TestGame game) =>
        JObject.Parse(game.Client.Archive.LoadArchive(false)!)!["ModGame"].ToString() ?? "";
}
