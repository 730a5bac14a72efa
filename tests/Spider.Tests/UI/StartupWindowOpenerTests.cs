/*
 * Tests the component that opens a chosen window at start-up, added to the MainScreen node with
 * its Window set. The game comes from TestGame.Create and is run until ready only afterwards, so
 * the component is there before the client is. The first test checks that the window follows the
 * HUD and how an id without a window is reported. The second opens windows that depend on their
 * opener's message and reads a text from the sample.
 */
using Engine.Windows;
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
        // The cast accepts any number, so an id with no window behind it can be asked for.
        second.Window = (WindowEnum)1008;
        game.Frames(2);
        Assert.Single(game.Lines, l => l == "[Windows] There is no 1008 window yet; it is not shown");
        // A failed opener switches itself off.
        Assert.False(second.Enabled);
    }
    [Theory]
    [InlineData(WindowEnum.CommonTip, "txtInfo", "Start a new game with the selected settings?")]
    [InlineData(WindowEnum.GameWin, "txtBtnContinue", "NEW GAME")]
    [InlineData(WindowEnum.AwardShow, "txtTitle", "DAILY GIFT")]
    [InlineData(WindowEnum.Refill, "txtDesc", "Finds the card that continues the longest run")]
    public void A_window_that_shows_what_its_opener_sends_opens_with_a_sample(WindowEnum window, string node, string text)
    {
        using var game = TestGame.Create();
        game.Host.World.Find("MainScreen")!.AddComponent<StartupWindowOpener>().Window = window;
        game.RunUntilReady();
        Assert.True(game.RunUntil(() => game.Host.World.Windows.IsOpen(window)));
        game.Frames(2);

        Assert.Equal(text, game.Host.ReadText(window, node));
        Assert.DoesNotContain(game.Lines, l => l.Contains("stays closed", StringComparison.Ordinal));
    }
}
