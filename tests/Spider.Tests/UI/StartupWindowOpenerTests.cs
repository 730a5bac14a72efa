using Spider.UI;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public class StartupWindowOpenerTests
{
    [Fact]
    public void The_window_shows_once_the_HUD_is_up_and_one_not_built_yet_is_named_in_one_line()
    {
        using var game = TestGame.Create();
        var screen = game.Host.World.Find("MainScreen")!;
        var opener = screen.AddComponent<StartupWindowOpener>();
        opener.Window = WindowEnum.GameWin;
        game.RunUntilReady();
        Assert.True(game.RunUntil(() => game.Host.World.Windows.IsOpen(WindowEnum.Main)));
        game.Frames(2);
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.GameWin));

        var second = screen.AddComponent<StartupWindowOpener>();
        second.Window = (WindowEnum)1008;
        game.Frames(2);
        Assert.Single(game.Lines, l => l == "[Windows] There is no 1008 window yet; it is not shown");
        Assert.False(second.Enabled);
    }
}
