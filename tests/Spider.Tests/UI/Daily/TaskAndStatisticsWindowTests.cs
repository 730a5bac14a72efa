/*
 * Covers the tasks window and the statistics window, mostly by changing the modules behind them
 * and reading the properties the windows show. The task tests follow a task from open to complete
 * to collected, up to the chest that opens after the third collection. The statistics tests check
 * that plays and wins are filed by mode and number of suits, and that a reset is saved. Windows
 * stay usable as objects after closing, so some tests read an earlier reference after opening a
 * window again.
 */
using Spider.Core;
using Spider.Game.State;
using Spider.Services.Bag;
using Spider.Tests.Services.Tasks;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class TaskAndStatisticsWindowTests
{
    [Fact]
    public void After_a_real_win_the_task_shows_collect_and_the_statistics_show_the_win()
    {
        using var game = TaskGames.BootWinnable();
        TaskGames.UseTasks(game, 101, 204, 303);
        TaskGames.Win(game);
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        game.RunUntilIdle();

        var tasks = DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        var first = tasks.Props.tasks[0];
        // A finished task offers collecting and hides the button that leads to the game.
        Assert.Equal(("Win 1 game", "1/1", true, false), (first.txtTitle, first.txtProgress, first.actBtnCollect, first.actBtnGoTo));
        Assert.Equal("Collect all three to open today's chest", first.txtReward);
        WindowSteps.Press(game, WindowEnum.Task, "BtnClose");

        var stats = DailySteps.Open<Window_Statistics>(game, WindowEnum.Statistics);
        var row = stats.Props.suit1;
        // Two plays with one win give 1 / 2, shown as 50.00 %. The total rate is the same because
        // the wins and plays all lie in the one-suit row.
        Assert.Equal((2, 1, "50.00 %"), (row.txtPlayCount, row.txtWinCount, row.txtWinRate));
        Assert.Equal("50.00 %", stats.Props.txtAllWinRate);
        Assert.Equal(0, stats.Props.suit2.txtPlayCount);
    }

    [Fact]
    public void The_statistics_keep_their_tab_and_a_reset_zeroes_every_row_and_is_saved_at_once()
    {
        using var game = TestGame.Boot();
        game.RunUntilIdle();
        var st = game.State.Stats;
        // Plays and wins are filed under the mode and number of suits in force when they are
        // added, so both are set first.
        game.State.Mode = GameMode.Easy;
        game.State.NumberOfSuit = 2;
        st.AddPlay();
        st.AddWin();
        // Back in the standard mode the window opens on that tab, where the two-suit row is still
        // empty; the easy game appears after the second tab is pressed.
        game.State.Mode = GameMode.Standard;

        var window = DailySteps.Open<Window_Statistics>(game, WindowEnum.Statistics);
        Assert.Equal(0, window.Props.suit2.txtPlayCount);
        WindowSteps.Press(game, WindowEnum.Statistics, "BtnLayoutTog2");
        Assert.Equal((1, 1, "100.00 %"), (window.Props.suit2.txtPlayCount, window.Props.suit2.txtWinCount, window.Props.suit2.txtWinRate));
        WindowSteps.Press(game, WindowEnum.Statistics, "BtnClose");
        DailySteps.Open<Window_Statistics>(game, WindowEnum.Statistics);
        // The same window object is read after the second opening: the easy tab is still chosen
        // although the game is in the standard mode.
        Assert.Equal((false, true), (window.Props.actModeTog1, window.Props.actModeTog2));

        // Without the tip window the reset asks nothing and changes nothing.
        WindowSteps.Press(game, WindowEnum.Statistics, "BtnReset");
        Assert.Equal(1, window.Props.suit2.txtPlayCount);

        int mark = game.Logger.Lines.Count;
        // Called directly, without the confirmation that the button goes through.
        window.Reset();
        foreach (var row in new[] { window.Props.suit1, window.Props.suit2, window.Props.suit3, window.Props.suit4 })
        {
            // With no plays there is nothing to divide by, and the rate must still read 0.00 %.
            Assert.Equal((0, 0, "0.00 %"), (row.txtPlayCount, row.txtWinCount, row.txtWinRate));
        }

        Assert.Contains(game.Lines.Skip(mark), l => l.StartsWith("[ModGame] SaveInfo:", StringComparison.Ordinal));
        Assert.Equal(0, game.State.Stats.TotalPlayCount());
    }

    [Fact]
    public void Rows_are_ordered_complete_open_collected_and_the_last_collection_opens_the_chest_once()
    {
        using var game = FirstRun.PastTutorial(TaskGames.Boot());
        TaskGames.UseTasks(game, 101, 201, 301);
        var module = game.Client.Task;
        var (one, two, three) = (module.Tasks[0], module.Tasks[1], module.Tasks[2]);
        // Brings the three tasks into three states: the first is completed and collected, the
        // second stays open and the third is complete but not collected.
        one.SetProgress(1);
        one.Collect();
        three.SetProgress(5);

        var window = DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        // Complete comes first, then open, then collected, which here is the reverse of the
        // module's own order.
        Assert.Equal([three, two, one], window.Props.tasks.Select(r => r.Info));
        Assert.Equal((false, false, true), (window.Props.tasks[2].actBtnCollect, window.Props.tasks[2].actBtnGoTo, window.Props.tasks[2].actFinish));
        DailySteps.Click(game, window.Props.tasks[0], "BtnCollect");
        Assert.Equal("2/3", window.Props.txtRewardProgress);

        two.SetProgress(3);
        // The progress was set on the task behind the window's back, so the rows must be refreshed
        // before the button can be used.
        window.RefreshUI();
        var wands = game.Client.Bag.GetItem(ItemKind.Magic)!;
        int before = wands.Amount;
        // Clicked directly, because DailySteps.Click would settle the window and run past the
        // animation measured below.
        game.Host.Pointer.Click(Engine.UI.Layouts.NodeSearch.Find(window.Props.tasks[1].Node!, "BtnCollect")!.GameObject);
        game.Frames(12);
        // After 12 frames the bar is on its way from 2/3, about 0.667, to 1.
        Assert.InRange(window.Props.sliReward, 0.67f, 0.99f);
        game.Frames(15);
        Assert.Equal(1f, window.Props.sliReward, 3);
        // After 27 frames the bar is full but the award has not opened. The two refreshes that
        // follow fall into this gap and must neither cancel the chest nor open it twice.
        Assert.False(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        window.RefreshUI();
        window.RefreshUI();
        game.Frames(20);
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        WindowSteps.Settle(game);
        window.RefreshUI();
        game.Frames(30);
        // One wand more, after three refreshes and further frames, shows that the chest paid out a
        // single time.
        Assert.Equal(before + 1, wands.Amount);
        Assert.True(module.Rewarded);
        Assert.Equal(GameUtil.GetAtlasSprite("Occasional", "icon_box_1_open"), window.Props.sprRewardBox);
    }

    [Fact]
    public void At_midnight_the_open_window_shows_the_new_tasks_and_counts_down_from_the_new_day()
    {
        // Ten seconds before midnight, so the tasks are replaced while the window is open.
        using var game = FirstRun.PastTutorial(TaskGames.Boot(start: new DateTime(2026, 3, 31, 23, 59, 50)));
        var window = DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        var old = window.Props.tasks.Select(r => r.Info).ToList();
        Assert.Matches("in 00:0[0-9]$", window.Props.txtTime);
        // 15 s at 60 frames a second lead at least five seconds into April, which leaves a little
        // under 24 hours and so a countdown starting with 23:59.
        game.Frames(60 * 15);
        Assert.Equal(new DateTime(2026, 4, 1), game.Clock.Now.Date);
        Assert.Equal(game.Client.Task.Tasks, window.Props.tasks.Select(r => r.Info));
        // None of the old task objects may remain in a row, even if a new task has the same text.
        Assert.DoesNotContain(window.Props.tasks, r => old.Contains(r.Info));
        Assert.Contains("23:59:", window.Props.txtTime, StringComparison.Ordinal);

        WindowSteps.Press(game, WindowEnum.Task, "BtnClose");
        Assert.Equal("April", DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge).Props.txtMonth);
    }

    [Fact]
    public void Go_to_on_a_challenge_task_opens_the_calendar_and_on_another_returns_to_the_table()
    {
        using var game = FirstRun.PastTutorial(TaskGames.Boot());
        // Task 101 asks for an ordinary win and 204 for a challenge, so the same button must lead
        // to two places.
        TaskGames.UseTasks(game, 101, 204);
        var window = DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        DailySteps.Click(game, window.Props.tasks[0], "BtnGoTo");
        Assert.False(game.Host.World.Windows.IsOpen(WindowEnum.Task));
        Assert.False(game.Host.World.Windows.IsOpen(WindowEnum.DailyChallenge));

        // The first press closed the window, so it is opened again for the second task.
        DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        DailySteps.Click(game, window.Props.tasks[1], "BtnGoTo");
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.DailyChallenge));
    }
}
