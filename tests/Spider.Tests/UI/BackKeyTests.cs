/*
 * Presses Escape in a booted game that is past its tutorial and checks what the key acts on. An
 * overlay of the platform goes first, then the topmost window that has a close button, and with
 * neither left the platform's exit prompt is shown. Each test opens its windows, presses the key
 * and reads which windows are still open, after letting them settle where one should close.
 */
using Engine.Input;
using Spider.Platform;
using Spider.Tests.UI.Options;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(WindowEnum.Options)]
    [InlineData(WindowEnum.Guide)]
    [InlineData(WindowEnum.Theme)]
    [InlineData(WindowEnum.Statistics)]
    public void Escape_closes_the_window_in_front_and_only_then_asks_to_quit(WindowEnum window)
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        var exits = 0;
        // The handler hears other SDK calls too, so only those named "exit" are counted: 0 after
        // the first press, 1 after the second.
        game.Host.World.Sdk().Called += (method, _) => exits += method == "exit" ? 1 : 0;
        OptionsSteps.Open(game, window);

        game.PressKey(KeyCode.Escape);
        WindowSteps.Settle(game);
        Assert.False(game.Windows().IsOpen(window));
        Assert.Equal(0, exits);
        Assert.False(game.Host.World.Sdk().ExitPrompt.Dialog.IsShown);
        Assert.True(game.Windows().Get<Window_Main>()!.IsUIHide is false, "the HUD comes back as after the close button");

        game.PressKey(KeyCode.Escape);
        Assert.Equal(1, exits);
        Assert.True(game.Host.World.Sdk().ExitPrompt.Dialog.IsShown);
    }

    [Fact]
    public void Escape_closes_only_the_topmost_of_two_windows()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        OptionsSteps.Open(game, WindowEnum.Statistics);
        // Options is opened last and so lies on top; Statistics under it must survive the key.
        OptionsSteps.Open(game, WindowEnum.Options);

        game.PressKey(KeyCode.Escape);
        WindowSteps.Settle(game);

        Assert.False(game.Windows().IsOpen(WindowEnum.Options));
        Assert.True(game.Windows().IsOpen(WindowEnum.Statistics));
    }

    [Fact]
    public void A_window_without_a_close_button_stays_and_the_quit_question_comes()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        game.Windows().Show(WindowEnum.ChooseLayout);
        WindowSteps.Settle(game);

        game.PressKey(KeyCode.Escape);

        Assert.True(game.Windows().IsOpen(WindowEnum.ChooseLayout));
        Assert.True(game.Host.World.Sdk().ExitPrompt.Dialog.IsShown);
    }

    [Fact]
    public void Escape_that_closes_the_platforms_video_card_leaves_the_window_under_it_open()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        OptionsSteps.Open(game, WindowEnum.Options);
        game.Host.World.Sdk().Call("showVideoAds", "RefillProp", "-1", "-1", "-1");
        // The overlay has to be up before the key is pressed, or Escape would reach the options
        // window instead.
        game.Frames(2);
        Assert.NotNull(game.Host.World.Sdk().Overlay);

        game.PressKey(KeyCode.Escape);
        WindowSteps.Settle(game);

        Assert.Null(game.Host.World.Sdk().Overlay);
        Assert.True(game.Windows().IsOpen(WindowEnum.Options));
    }
}
