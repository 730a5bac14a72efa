using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Services.Player;

/// <summary>A game started over a save document as it was left on disk, at a given time: what a restart after a kill finds.</summary>
public static class PlayerSaves
{
    public static TestGame BootWith(JObject document, DateTime at)
    {
        var game = TestGame.Create(at);
        Directory.CreateDirectory(game.DataDir);
        File.WriteAllText(Path.Combine(game.DataDir, ArchiveModule.ArchiveName), document.ToString());
        game.RunUntilReady();
        return Entered(game);
    }

    /// <summary>Runs until the start-up window has handed over to the main screen.</summary>
    public static TestGame Entered(TestGame game)
    {
        if (!game.RunUntil(() => game.Host.World.Windows.IsOpen(Spider.UI.Windows.WindowEnum.Main) && !game.Host.World.Windows.IsOpen(Spider.UI.Windows.WindowEnum.Start), 3_000))
        {
            throw new InvalidOperationException("The main screen did not open");
        }

        game.Frames(5);
        return game;
    }
}
