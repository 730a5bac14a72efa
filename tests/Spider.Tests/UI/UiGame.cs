using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

/// <summary>The whole client booted past its start-up window, its first deal and the first-run tutorial, with a stand-in table and the test panel registered.</summary>
public static class UiGame
{
    public static (TestGame Game, FakeTable Table) Boot()
    {
        var game = TestGame.Boot();
        var windows = game.Host.World.Windows;
        if (!game.RunUntil(() => !windows.IsOpen(WindowEnum.Start), 2_000))
        {
            throw new InvalidOperationException("The start-up window did not hand over");
        }

        // The hand-over starts the first deal, which holds input until it is laid out.
        game.RunUntilIdle();

        // A new player's tutorial stands over the first deal; this player has been through it.
        if (windows.IsOpen(WindowEnum.Guide))
        {
            windows.Close(WindowEnum.Guide);
            WindowSteps.Settle(game);
        }

        windows.Register(typeof(TestPanelWindow));
        return (game, FakeTable.Add(game.Host.World));
    }

    public static TestPanelWindow ShowPanel(this TestGame game) => (TestPanelWindow)game.Host.World.Windows.Show(TestPanelWindow.WindowId)!;

    public static WindowManager Windows(this TestGame game) => game.Host.World.Windows;

    public static float Clock(this TestGame game) => game.Client.Game.Timer;
}
