/*
 * Exercises the award window through the real window system: its layout, its queue of awards, its
 * closing fade and its use of the shared dimmer. The private helpers build the reward list, show
 * the window and find its row of cells. Most tests then follow one path: show, let the animations
 * settle, press BtnClose, and look at the continuation, the input block and the dimmer. A
 * continuation runs on closing, except for an empty award, where it runs during the call to show.
 */
using Engine.Windows;
using Spider.Services.Bag;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class AwardShowTests
{
    [Theory]
    [InlineData(1, 1.5f, 1)]
    [InlineData(6, 1.0f, 1)]
    [InlineData(7, 0.9f, 1)]
    [InlineData(16, 0.6f, 2)]
    [InlineData(20, 0.6f, 2)]
    public void The_row_scales_with_the_item_count_and_stays_readable_with_many(int n, float scale, int rows)
    {
        using var game = TestGame.Boot();
        var window = Show(game, Items(n), "DAILY TASK", null);
        // Scale and row count are read before settling, so the layout must be complete as soon as
        // the window is shown.
        Assert.Equal(scale, Row(window).LocalScale.X, 3);
        var open = window.Items.Where(c => c.IsOpen).ToList();
        Assert.Equal(n, open.Count);
        // Cells in one row share an anchored Y, so the number of distinct Y values is the number
        // of rows: 7 items give one value, 16 give two.
        Assert.Equal(rows, open.Select(c => ((Engine.Scene.RectTransform)c.Transform).AnchoredPosition.Y).Distinct().Count());
        WindowSteps.Settle(game);
        // Settling must release the input block, or the player could not press the close button.
        Assert.False(Component_Block.IsBlocked);
        Assert.All(open, c => Assert.Equal(1f, c.Transform.LocalScale.X, 3));
        Assert.Contains("Audio/Award_Show", game.Sounds);
    }

    [Fact]
    public void An_empty_award_shows_nothing_blocks_nothing_and_continues_at_once()
    {
        using var game = TestGame.Boot();
        int done = 0;
        game.Host.World.Windows.Show(WindowEnum.AwardShow, new Msg_Window_AwardShow([], () => done++));
        // No frame is run between showing and this check, so the continuation must have been
        // called within Show itself.
        Assert.Equal(1, done);
        Assert.False(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        Assert.False(Component_Block.IsBlocked);
    }

    [Fact]
    public void A_second_award_waits_for_the_first_reuses_its_cells_and_both_continuations_run()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        var done = new List<string>();
        var window = Show(game, Items(3), "DAILY GIFT", () => done.Add("gift"));
        // Copies the list, so the later comparison detects cells that were replaced or left in
        // another order.
        var made = window.Items.ToList();
        game.Host.World.Windows.Show(WindowEnum.AwardShow, new Msg_Window_AwardShow(Items(2), () => done.Add("medal"), "DAILY CHALLENGE"));
        // The second message is queued while the first is up; the title below must still be that
        // of the first.
        Assert.Equal(1, window.Waiting);
        Assert.Equal("DAILY GIFT", window.Props.txtTitle);

        WindowSteps.Settle(game);
        WindowSteps.Press(game, WindowEnum.AwardShow, "BtnClose");
        Assert.Equal(["gift"], done);
        Assert.True(window.IsOpen);
        Assert.Equal("DAILY CHALLENGE", window.Props.txtTitle);
        // Back in creation order, the first two cells show the second award.
        Assert.Equal(made, window.Items.ToList());
        // Three cells exist from the first award and the second needs two, so the third is closed
        // and kept rather than destroyed.
        Assert.Equal([true, true, false], window.Items.Select(c => c.IsOpen));

        WindowSteps.Settle(game);
        WindowSteps.Press(game, WindowEnum.AwardShow, "BtnClose");
        Assert.Equal(["gift", "medal"], done);
        Assert.False(window.IsOpen);
        Assert.False(game.Host.World.Windows.Dimmer.IsShown);
    }

    [Fact]
    public void One_item_fades_after_a_tenth_of_a_second_and_the_remove_ads_item_shows_its_name()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        int done = 0;
        var window = Show(game, [new RewardItem(ItemKind.NoAd, 1)], "", () => done++);
        // An empty title hides the title object.
        Assert.False(window.Props.actTitle);
        Assert.Equal("RemoveAds", window.Items[0].Props.txtAmount);
        WindowSteps.Settle(game);
        var fade = window.GameObject.GetComponentInChildren<Engine.Rendering.CanvasGroup>()!;
        game.Host.Press(WindowEnum.AwardShow, "BtnClose");
        // Three frames are about 0.05 s at 60 frames a second, inside the tenth of a second before
        // the fade begins, so the alpha must still be close to 1.
        game.Frames(3);
        Assert.InRange(fade.Alpha, 0.99f, 1f);
        WindowSteps.Settle(game);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Shown_over_another_window_the_award_hands_the_dimmer_back_to_it()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot());
        var tasks = game.Host.World.Windows.Show(WindowEnum.Task)!;
        WindowSteps.Settle(game);
        var dimmer = game.Host.World.Windows.Dimmer;
        // Taken before the award covers the tasks window, to be compared once the award has closed
        // and the dimmer has changed hands twice.
        var tap = dimmer.TapAction;
        Show(game, Items(2), "DAILY TASK", null);
        WindowSteps.Settle(game);
        WindowSteps.Press(game, WindowEnum.AwardShow, "BtnClose");
        Assert.Same(tasks.Transform, dimmer.Owner);
        Assert.Equal(tap, dimmer.TapAction);
        Assert.Equal(Window_AwardShow.DimmerOpacity, dimmer.Alpha);
    }

    private static Window_AwardShow Show(TestGame game, List<RewardItem> items, string title, Action? onDone)
    {
        // Casting null succeeds in C#, so the assertion below is what reports a window that was
        // not returned.
        var window = (Window_AwardShow)game.Host.World.Windows.Show(WindowEnum.AwardShow, new Msg_Window_AwardShow(items, onDone, title))!;
        Assert.NotNull(window);
        return window;
    }

    /// <summary>
    /// Single throws unless exactly one object is called trmItems; inactive ones are searched as
    /// well.
    /// </summary>
    private static Engine.Scene.Transform Row(Window_AwardShow window) =>
        window.GameObject.GetComponentsInChildren<Engine.Scene.Transform>(includeInactive: true).Single(t => t.GameObject.Name == "trmItems");

    /// <summary>
    /// Kinds alternate and amounts rise from 1, so Items(3) is Magic 1, Shuffle 2, Magic 3.
    /// </summary>
    private static List<RewardItem> Items(int n) =>
        Enumerable.Range(0, n).Select(i => new RewardItem(i % 2 == 0 ? ItemKind.Magic : ItemKind.Shuffle, i + 1)).ToList();
}
