/*
 * Checks that the spider of the win window hangs beside the panel and within the canvas in
 * landscape. The one test covers a window made in portrait and shown after a turn, then a window
 * turned to portrait and back while it is shown.
 */
using Engine.Scene;
using Engine.Windows;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Built;

public sealed class WinSpiderTests
{
    [Fact]
    public void In_landscape_the_spider_hangs_beside_the_panel_in_view_whatever_shape_the_window_was_made_in()
    {
        // Made while the screen was upright, shown after it was turned.
        using var game = TestGame.BootTable(TableDeals.Default);
        game.Host.Resize(1280, 720);
        game.RunUntilIdle();
        game.State.OnGameWin();
        game.Frames(90);
        AssertBesideThePanel(game);

        // Turned while shown, and back.
        game.Host.Resize(540, 960);
        // Frames run between the two resizes so that the portrait shape is taken up before the
        // screen turns back.
        game.Frames(30);
        game.Host.Resize(1280, 720);
        game.Frames(30);
        AssertBesideThePanel(game);
    }

    private static void AssertBesideThePanel(TestGame game)
    {
        var windows = WindowSteps.Windows(game);
        Rect Of(string node) => ((RectTransform)windows.FindNode((int)WindowEnum.GameWin, node)!.Transform).WorldRect;
        var spider = Of("Spider");
        var panel = Of("trmContent");
        var screen = new Rect(0f, 0f, windows.Canvas.Size.X, windows.Canvas.Size.Y);
        // Either side of the panel will do, and touching edges count as beside it; only the
        // horizontal extents are compared.
        Assert.True(spider.XMin >= panel.XMax || spider.XMax <= panel.XMin, $"the spider {spider} is behind the panel {panel}");
        Assert.True(spider.XMin >= screen.XMin && spider.XMax <= screen.XMax && spider.YMin >= screen.YMin && spider.YMax <= screen.YMax,
            $"the spider {spider} is off the screen {screen}");
    }
}
