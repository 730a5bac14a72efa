/*
 * Checks that the red points on the table's buttons follow what the player has done in other
 * windows. Each test sees a marker lit, does what should clear it and reads the same display
 * again.
 */
using Spider.Tests.Services.Tasks;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class HudMarkerTests
{
    [Fact]
    public void The_play_buttons_red_point_goes_once_the_calendar_was_looked_at()
    {
        // A player past the tutorial: the tutorial counts as having shown the calendar.
        using var game = TestGame.BootTable(null, g => g.IsNeeShowGuide = false);
        var hud = new HudProbe(game);
        Assert.True(hud.Hud.Props.actPlayRedPoint);
        DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
        // Read after opening and closing, so looking at the calendar is enough; no day has to be
        // played.
        Assert.False(hud.Hud.Props.actPlayRedPoint);
    }

    [Fact]
    public void A_won_task_shows_the_task_button_with_its_red_point_until_collected()
    {
        using var game = TaskGames.BootWinnable();
        TaskGames.UseTasks(game, 101, 204, 303);
        var hud = new HudProbe(game);
        TaskGames.Win(game);
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        game.RunUntilIdle();
        // The button has several places depending on the layout, and either of these two counts as
        // shown.
        Assert.True(hud.Hud.Props.actTaskRight || hud.Hud.Props.actTaskBottomRight);
        Assert.True(hud.Hud.Props.actTaskRedPointRight);

        var window = DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        // Collecting the only finished task leaves nothing to claim, so the red point must go out.
        DailySteps.Click(game, window.Props.tasks[0], "BtnCollect");
        WindowSteps.Press(game, WindowEnum.Task, "BtnClose");
        Assert.False(hud.Hud.Props.actTaskRedPointRight);
    }
}
