/*
 * Tests the common tip, the question or notice window that other windows show with a message
 * carrying captions and answer actions. A press first closes the tip and its action runs only
 * after the slide-out, so that the action finds the screen free. A tip shown while another is up
 * waits its turn, and its text appears once the first has been answered.
 */
using Engine.Windows;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Prompts;

public class CommonTipTests
{
    /// <summary>
    /// The names are joined to "Btn" to find the button, so they must match the node names.
    /// </summary>
    public enum Route
    {
        Yes,
        No,
        Close,
    }

    [Theory]
    [InlineData(Route.Yes, "yes")]
    [InlineData(Route.No, "no")]
    [InlineData(Route.Close, "")]
    public void The_pressed_buttons_action_runs_once_the_tip_has_gone_and_the_dimmer_goes_with_it(Route route, string expected)
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var ran = "";
        // The actions append to the text, so an action that ran twice would leave "yesyes" and
        // fail.
        game.Windows().Show(WindowEnum.CommonTip, new Msg_Window_CommonTip("Start a new game?") { OnYes = () => ran += "yes", OnNo = () => ran += "no" });
        WindowSteps.Settle(game);
        Assert.Equal("YES", game.Host.ReadText(WindowEnum.CommonTip, "BtnYes"));
        Assert.Equal("NO", game.Host.ReadText(WindowEnum.CommonTip, "BtnNo"));
        Assert.True(Component_AlphaBG.IsShown);

        Assert.True(game.Host.Press(WindowEnum.CommonTip, "Btn" + route));
        // Five frames are too few for the slide-out, so the action must not have run yet.
        game.Frames(5);
        Assert.Equal("", ran);
        WindowSteps.Settle(game);

        Assert.Equal(expected, ran);
        Assert.False(game.Windows().IsOpen(WindowEnum.CommonTip));
        Assert.False(Component_AlphaBG.IsShown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_notice_without_no_shows_one_button_with_its_own_caption_and_a_tap_beside_it_does_nothing()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        game.Windows().Show(WindowEnum.CommonTip, new Msg_Window_CommonTip("NO WIFI!") { TxtYes = "CHECK", IsShowNo = false });
        WindowSteps.Settle(game);

        Assert.False(game.Windows().FindNode((int)WindowEnum.CommonTip, "BtnNo")!.ActiveInHierarchy);
        Assert.Equal("CHECK", game.Host.ReadText(WindowEnum.CommonTip, "BtnYes"));
        // This point is beside the panel, where a tap closes an ordinary modal window; the tip
        // must be answered by a button.
        game.Host.Pointer.Click(new System.Numerics.Vector2(270, 20));
        WindowSteps.Settle(game);
        Assert.True(game.Windows().IsOpen(WindowEnum.CommonTip));
    }

    [Fact]
    public void A_second_tip_waits_for_the_first_so_both_answers_count()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var answers = new List<string>();
        game.Windows().Show(WindowEnum.CommonTip, new Msg_Window_CommonTip("First?") { OnYes = () => answers.Add("first") });
        // After three frames the first tip is still on its way in, so the second Show comes while
        // it is busy.
        game.Frames(3);
        game.Windows().Show(WindowEnum.CommonTip, new Msg_Window_CommonTip("Second?") { OnYes = () => answers.Add("second") });
        WindowSteps.Settle(game);
        Assert.Equal("First?", game.Host.ReadText(WindowEnum.CommonTip, "txtInfo"));

        // Press also lets the windows settle, which gives the first tip time to leave and the
        // second to take its place.
        WindowSteps.Press(game, WindowEnum.CommonTip, "BtnYes");
        Assert.Equal(["first"], answers);
        // The window counts as open again because it now carries the second message.
        Assert.True(game.Windows().IsOpen(WindowEnum.CommonTip));
        Assert.Equal("Second?", game.Host.ReadText(WindowEnum.CommonTip, "txtInfo"));

        WindowSteps.Press(game, WindowEnum.CommonTip, "BtnYes");
        Assert.Equal(["first", "second"], answers);
        Assert.False(game.Windows().IsOpen(WindowEnum.CommonTip));
    }
}
