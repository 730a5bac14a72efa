using System.Runtime.InteropServices;
using Engine.Hosting;
using Spider.Foundation.Json;
using Spider.Tests.Game.Table;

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
        Assert.Equal(2, again.State.Move);
    }

    private static string SavedGame(TestGame game) =>
        JObject.Parse(game.Client.Archive.LoadArchive(false)!)!["ModGame"].ToString() ?? "";
}
