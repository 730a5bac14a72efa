/*
 * Wins one scripted game on a booted table and reads the toasts off the HUD, first for a player
 * whose tasks are still locked, then for one who already has them. Both tests leave the win window
 * by its button and run until idle before reading, since the notice belongs to the table.
 */
using Spider.Platform;
using Spider.Tests.Game.Table;
using Spider.Tests.Services.Tasks;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public sealed class TaskUnlockNoticeTests
{
    /// <summary>
    /// Both tests compare this text exactly, so a changed wording must be changed here too.
    /// </summary>
    private const string Notice = "Daily tasks unlocked! Your next wins count toward them";

    [Fact]
    public void The_win_that_unlocks_the_tasks_tells_the_player_back_at_the_table_that_the_next_wins_count()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript, _ =>
        {
            Spider.Core.Client.Inst!.World.Sdk().Settings.Network = NetworkMode.Online;
        });
        var hud = new HudProbe(game);
        Assert.False(game.Client.Task.IsUnlocked());

        TaskGames.Win(game);
        Assert.True(game.Windows().IsOpen(WindowEnum.GameWin));
        Assert.Empty(hud.Toasts()); // not under the win window

        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        game.RunUntilIdle();

        Assert.Equal([Notice], hud.Toasts());
        // The unlocking win itself adds no progress: each task still stands at 0.
        Assert.All(game.Client.Task.Tasks, t => Assert.Equal(0, t.Checker!.Progress));
    }

    [Fact]
    public void A_player_whose_tasks_were_unlocked_before_hears_nothing_after_a_win()
    {
        using var game = TaskGames.BootWinnable();
        var hud = new HudProbe(game);

        TaskGames.Win(game);
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        game.RunUntilIdle();

        Assert.DoesNotContain(Notice, hud.Toasts());
    }
}
