/*
 * Checks the two messages that appear over the game: the toast, which fades and destroys itself,
 * and the waiting tip, one instance that is shown again and can stop the game clock. Time is
 * counted in frames, 60 to the second, so 30 frames move a running clock by 0.5.
 */
using Engine.Scene;
using Engine.UI;
using Spider.UI.Components;

namespace Spider.Tests.UI;

public class TipTests
{
    [Fact]
    public void A_toast_shows_its_text_fades_over_three_seconds_and_is_gone()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var first = Component_CommonTip.Show("Purchase Successful")!;
        var second = Component_CommonTip.Show("Nothing to Restore")!;
        Assert.Equal("Purchase Successful", first.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.Same(game.Windows().TopLayer, first.Transform.Parent);
        var fade = first.GetComponent<Engine.Rendering.CanvasGroup>()!;
        Assert.Equal(1f, fade.Alpha);

        // 90 frames are 1.5 seconds, halfway through the fade. The 95 after them make 185, just
        // past the 180 of three seconds.
        game.Frames(90);
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        game.Frames(95);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_waiting_tip_stops_the_clock_until_its_delayed_hide_and_a_hide_before_any_show_does_nothing()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        var hidden = 0;
        Component_WaitTip.Hide(0f, () => hidden++);
        Assert.Equal(0, hidden);

        Component_WaitTip.Show("Loading", isShowAd: true, isPauseGame: true);
        var tip = Component_WaitTip.Instance!;
        Assert.True(NodeOf(tip, "actAdIcon").ActiveSelf);
        Component_WaitTip.SetInfo("Ad is not Ready");
        Assert.Equal("Ad is not Ready", NodeOf(tip, "txtInfo").GetComponent<Text>()!.Value);
        var before = game.Clock();
        game.Frames(30);
        Assert.Equal(before, game.Clock());

        Component_WaitTip.Hide(0.5f, () => hidden++);
        // 25 frames are about 0.42 seconds, short of the 0.5 delay; 10 more pass it.
        game.Frames(25);
        Assert.True(tip.IsOpen);
        game.Frames(10);
        Assert.False(tip.IsOpen);
        // The count is 1, so the callback of the early hide was dropped, not kept for later.
        Assert.Equal(1, hidden);
        before = game.Clock();
        game.Frames(30);
        Assert.Equal(0.5f, game.Clock() - before, 2);

        // Shown again without the pause or the ad icon.
        Component_WaitTip.Show("Loading");
        Assert.False(NodeOf(tip, "actAdIcon").ActiveSelf);
        before = game.Clock();
        game.Frames(30);
        Assert.Equal(0.5f, game.Clock() - before, 2);
    }

    /// <summary>
    /// Inactive nodes are searched too, since the ad icon may be switched off. Single throws if the
    /// name is missing or occurs twice.
    /// </summary>
    private static GameObject NodeOf(Component c, string name) =>
        c.GameObject.GetComponentsInChildren<Transform>(includeInactive: true).Single(t => t.GameObject.Name == name).GameObject;
}
