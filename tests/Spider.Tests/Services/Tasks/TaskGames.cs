using Spider.Platform;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;

namespace Spider.Tests.Services.Tasks;

/// <summary>Clients for the daily tasks: online, with the tasks unlocked or not, and a deal won as a player wins it.</summary>
public static class TaskGames
{
    /// <summary>A booted client, online unless told otherwise; unlock_task stays at its default of 1.</summary>
    public static TestGame Boot(bool online = true, DateTime? start = null)
    {
        var game = TestGame.Create(start);
        game.Host.World.Sdk().Settings.Network = online ? NetworkMode.Online : NetworkMode.Offline;
        game.RunUntilReady();
        return game;
    }

    /// <summary>The table with the scripted winnable deal, online, with the tasks unlocked by one earlier win.</summary>
    public static TestGame BootWinnable() => TestGame.BootTable(TableDeals.WonByScript, g =>
    {
        var client = Spider.Core.Client.Inst!;
        client.World.Sdk().Settings.Network = NetworkMode.Online;
        // The game after the win would bring an interstitial over the windows under test.
        client.World.Sdk().Settings.AdsReady = false;
        g.WinCount = 1;
        client.Task.Activate();
    });

    /// <summary>Replaces today's tasks by the table rows given, none progressed or collected, as if loaded from the save.</summary>
    public static void UseTasks(TestGame game, params int[] ids)
    {
        var list = new Spider.Foundation.Json.JObject();
        foreach (var id in ids)
        {
            list[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Spider.Foundation.Json.JObject { ["Progress"] = 0, ["Rewarded"] = false };
        }

        var doc = new Spider.Foundation.Json.JObject { [Spider.Services.Tasks.TaskModule.Name] = new Spider.Foundation.Json.JObject { ["Tasks"] = list } };
        game.Client.Task.InitInfo(doc, null);
    }

    /// <summary>Plays the scripted deal to its win and waits for the win flow.</summary>
    public static void Win(TestGame game)
    {
        for (int deal = 0; deal < 5; deal++)
        {
            game.ClickStock();
        }

        foreach (var (from, card, to) in ScriptedWin.Drags)
        {
            game.Drag(from, card, to);
        }

        if (!game.RunUntil(() => game.Table.GameOver, 600))
        {
            throw new InvalidOperationException("The scripted deal was not won");
        }

        WindowSteps.Settle(game);
    }
}
