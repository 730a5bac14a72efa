/*
 * Follows the HUD and the game start window through the moments where one waits for the other. The
 * first deal comes only after the main window has opened, the game start window holds the HUD
 * hidden until it is closed, and a tap on the counters toggles the HUD. The tests press real
 * buttons and let the slides settle before they read the HUD's state.
 */
using Spider.Game.State;
using Spider.Platform;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Built;

public sealed class HudFlowTests
{
    [Fact]
    public void The_first_deal_waits_for_the_hud_to_open()
    {
        using var game = TestGame.Boot();
        var windows = WindowSteps.Windows(game);
        // Ready, but the start-up window is still closing.
        Assert.True(windows.IsOpen(WindowEnum.Start));
        Assert.False(windows.IsOpen(WindowEnum.Main));
        Assert.DoesNotContain(game.Table.CardsById.Values, c => !c.IsRoot);

        Assert.True(game.RunUntil(() => windows.IsOpen(WindowEnum.Main), 1_000));
        game.RunUntilIdle();
        // Spider is played with two decks, 2 × 52 = 104 cards; the root entries in the table's
        // dictionary are not cards of the deal and are left out.
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot));
    }

    [Fact]
    public void The_game_start_parks_the_hud_with_a_hold_so_a_deal_that_ends_meanwhile_does_not_bring_it_back()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        WindowSteps.OpenGameStart(game);
        Assert.True(hud.Hud.IsUIHide);
        Assert.True(hud.Hud.IsHoldHideUI);

        // This is the message that would bring the HUD back; the hold taken by the game start
        // window has to outlast it, and closing that window ends the hiding.
        game.State.SendHud(HudMessage.ShowUI);
        hud.Settle();
        Assert.True(hud.Hud.IsUIHide);

        WindowSteps.Press(game, WindowEnum.GameStart, "BtnClose");
        Assert.False(hud.Hud.IsUIHide);
    }

    [Fact]
    public void The_play_button_opens_a_game_start_that_can_be_dismissed_even_after_one_that_could_not()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        // The new game is the second: no interstitial comes between.
        game.Host.World.Sdk().Settings.AdsReady = false;
        var windows = WindowSteps.Windows(game);
        // After a daily challenge's win the player must choose: a new game closes it.
        WindowSteps.OpenGameStart(game, canClose: false);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnNewGame");
        Assert.False(windows.IsOpen(WindowEnum.GameStart));

        // The window before this one was opened with canClose false. That the close button works
        // now shows the setting is not carried over to the next opening.
        WindowSteps.Press(game, WindowEnum.Main, "BtnPlay");
        Assert.True(windows.IsOpen(WindowEnum.GameStart));
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnClose");
        Assert.False(windows.IsOpen(WindowEnum.GameStart));
    }

    [Fact]
    public void A_tap_on_the_counters_slides_the_hud_away_and_another_brings_it_back()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        Assert.True(hud.Press("BtnShowUI"));
        // The slide has to finish before the state is read and before the button is pressed again.
        hud.Settle();
        Assert.True(hud.Hud.IsUIHide);
        Assert.True(hud.Press("BtnShowUI"));
        hud.Settle();
        Assert.False(hud.Hud.IsUIHide);
        Assert.DoesNotContain(game.Lines, l => l.Contains("BtnShowUI", StringComparison.Ordinal));
    }
}
