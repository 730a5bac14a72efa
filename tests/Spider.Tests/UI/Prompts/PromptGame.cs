using Spider.UI.Windows;

namespace Spider.Tests.UI.Prompts;

/// <summary>A booted game whose player has been through the first-run tutorial, so nothing stands over the table.</summary>
public static class PromptGame
{
    public static (TestGame Game, FakeTable Table) Boot()
    {
        var (game, table) = UiGame.Boot();
        var windows = game.Host.World.Windows;
        game.RunUntil(() => windows.IsOpen(WindowEnum.Guide), 300);
        if (windows.IsOpen(WindowEnum.Guide))
        {
            windows.Close(WindowEnum.Guide);
            WindowSteps.Settle(game);
        }

        return (game, table);
    }
}
