/*
 * Checks where the parts of the game start and win windows land on screens of several shapes. Each
 * test boots a table at the given size, opens its window and measures nodes by their world
 * rectangles. The shared helpers find a node's rectangle, compare a title with the ribbon's red
 * band and check that a rectangle lies within the canvas.
 */
using Engine.Scene;
using Engine.Windows;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Built;

public sealed class RibbonPlacementTests
{
    // The ribbon art's red band runs between its gold stripes, 29 and 99 of 156 pixels from the top.
    private const float BandMiddleFromTop = 64f / 156f;

    /// <summary>
    /// One portrait screen, two landscape ones at 16:9 and a wider one at 2.4:1; both theories run
    /// on all four.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 960, 540 }, { 1280, 720 }, { 1200, 500 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_game_start_title_sits_on_the_red_band_and_its_close_button_beside_the_ribbon(int width, int height)
    {
        using var game = TestGame.BootTable(TableDeals.Default, width: width, height: height);
        WindowSteps.OpenGameStart(game);

        var ribbon = Of(game, WindowEnum.GameStart, "Header");
        AssertOnTheBand(Of(game, WindowEnum.GameStart, "txtTitle"), ribbon);
        var close = Of(game, WindowEnum.GameStart, "BtnClose");
        Assert.True(Rect.Intersect(close, ribbon).IsEmpty, $"the close button {close} is inside the ribbon {ribbon}");
        AssertOnScreen(game, close);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_win_title_sits_on_the_red_band_and_the_stars_keep_clear_of_the_score_bar(int width, int height)
    {
        using var game = TestGame.BootTable(TableDeals.Default, width: width, height: height);
        // The win is raised on the state directly, so no deal has to be played out.
        game.State.OnGameWin();
        WindowSteps.Settle(game);

        AssertOnTheBand(Of(game, WindowEnum.GameWin, "txtTitle"), Of(game, WindowEnum.GameWin, "Ribbon"));
        var bar = Of(game, WindowEnum.Main, "actTop");
        foreach (var star in new[] { "StarLeft", "StarMiddle", "StarRight" })
        {
            var rect = Of(game, WindowEnum.GameWin, star);
            // Y grows upwards, so the star's top edge must not pass the bar's bottom edge;
            // touching is allowed.
            Assert.True(rect.YMax <= bar.YMin, $"{star} {rect} reaches into the score bar {bar}");
        }

        AssertOnScreen(game, Of(game, WindowEnum.GameWin, "trmContent"));
    }

    private static void AssertOnTheBand(Rect title, Rect ribbon)
    {
        // The band is measured from the top while Y grows upwards, hence the subtraction. A ribbon
        // 156 high with its top at 500 has its band at 436, and the title's centre may be 4.68
        // away from it.
        float band = ribbon.YMax - (BandMiddleFromTop * ribbon.Height);
        Assert.True(Math.Abs(title.Center.Y - band) <= 0.03f * ribbon.Height,
            $"the title {title} is centred at {title.Center.Y}, the ribbon's {ribbon} band at {band}");
        Assert.True(title.XMin >= ribbon.XMin && title.XMax <= ribbon.XMax, $"the title {title} is wider than the ribbon {ribbon}");
    }

    private static void AssertOnScreen(TestGame game, Rect rect)
    {
        // The limits are those of the canvas, in the units of the world rectangles, not the
        // window's pixels. A rectangle flush with an edge still counts as on screen.
        var size = WindowSteps.Windows(game).Canvas.Size;
        Assert.True(rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= size.X && rect.YMax <= size.Y, $"{rect} is off the screen {size}");
    }

    private static Rect Of(TestGame game, WindowEnum window, string node) =>
        ((RectTransform)WindowSteps.Windows(game).FindNode((int)window, node)!.Transform).WorldRect;
}
