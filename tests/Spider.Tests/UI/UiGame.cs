using Engine.Windows;

namespace Spider.Tests.UI;

/// <summary>The whole client booted past its start-up window, its first deal and the first-run tutorial, with a stand-in table and the test panel registered.</summary>
public static class UiGame
{
    public static (TestGame Game, FakeTable Table) Boot()
    {
        var game = FirstRun.PastTutorial(TestGame.Boot());
        var windows = game.Host.World.Windows;
        windows.Register(typeof(TestPanelWindow));
        return (game, FakeTable.Add(game.Host.World));
    }

    public static TestPanelWindow ShowPanel(this TestGame game) => (TestPanelWindow)game.Host.World.Windows.Show(TestPanelWindow.WindowId)!;

    public static WindowManager Windows(this TestGame game) => game.Host.World.Windows;

    public static float Clock(this TestGame game) => game.Client.Game.Timer;
}
