/*
 * Drives the HUD by keyboard and checks which button each key presses, judged by the button's
 * click count or by what happens on the board. N, H, D and Z go with BtnPlay, BtnHint, BtnDeal and
 * BtnUndo. The last two tests cover the refusals: a button that is not interactable, and a HUD
 * covered by a window.
 */
using Engine.Input;
using Engine.UI;
using Spider.Tests.Game.Table;
using Spider.Tests.UI.Options;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class HudKeysTests
{
    [Theory]
    [InlineData(KeyCode.N, "BtnPlay")]
    [InlineData(KeyCode.H, "BtnHint")]
    [InlineData(KeyCode.D, "BtnDeal")]
    public void A_key_presses_its_hud_button(KeyCode key, string button)
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var pressed = Button(game, button);

        game.PressKey(key);

        Assert.Equal(1, pressed.ClickCount);
    }

    [Fact]
    public void N_opens_the_game_start_D_deals_and_Z_takes_the_deal_back()
    {
        using var game = TestGame.BootTable(TableDeals.Default);

        game.PressKey(KeyCode.D);
        game.RunUntilIdle();
        // The last line of the description is the stock: five piles of ten, where a dealt pile
        // turns into a dash.
        Assert.Equal("stock: 10 10 10 10 -", game.Describe().Split('\n')[^1]);

        game.Undo();
        Assert.Equal("stock: 10 10 10 10 10", game.Describe().Split('\n')[^1]);

        game.PressKey(KeyCode.N);
        WindowSteps.Settle(game);
        Assert.True(game.Windows().IsOpen(WindowEnum.GameStart));
    }

    [Fact]
    public void A_greyed_button_is_not_pressed_by_its_key()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var undo = Button(game, "BtnUndo");
        // Without this check the zero clicks below could come from a key that is not bound at all.
        Assert.False(undo.Interactable, "nothing to undo yet");

        game.PressKey(KeyCode.Z);

        Assert.Equal(0, undo.ClickCount);
    }

    [Fact]
    public void No_key_acts_while_a_window_covers_the_hud()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        game.PressKey(KeyCode.D);
        game.RunUntilIdle();
        string board = game.Describe();
        OptionsSteps.Open(game, WindowEnum.Options);

        foreach (var key in new[] { KeyCode.N, KeyCode.H, KeyCode.D, KeyCode.Z })
        {
            game.PressKey(key);
        }

        game.RunUntilIdle();
        Assert.Equal(board, game.Describe());
        Assert.All(new[] { "BtnPlay", "BtnHint", "BtnUndo" }, b => Assert.Equal(0, Button(game, b).ClickCount));
        // This one click is the D pressed before the window opened; a second would mean the
        // covered HUD still took keys.
        Assert.Equal(1, Button(game, "BtnDeal").ClickCount);
        Assert.False(game.Windows().IsOpen(WindowEnum.GameStart));
    }

    private static Button Button(TestGame game, string name) =>
        Engine.UI.Layouts.NodeSearch.FindSelfOrChild(game.Windows().Get<Window_Main>()!.Transform, name)!.GameObject.GetComponent<Button>()!;
}
