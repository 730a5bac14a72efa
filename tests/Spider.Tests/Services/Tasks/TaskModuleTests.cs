/*
 * Checks the daily tasks: which wins count, when counting starts, what is saved and loaded, and
 * how rewards and the chest are claimed. Tests boot a client, mostly through TaskGames, and then
 * either play the scripted deal or dispatch game events directly. Wins reach a task through its
 * checker, which counts only while it listens on the client's event bus. The module's Activate
 * starts the checkers when the tasks are unlocked and the client is online, so its place among the
 * events decides which win is the first to count.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Services.Tasks;
using Spider.UI.Windows;

namespace Spider.Tests.Services.Tasks;

public class TaskModuleTests
{
    [Fact]
    public void A_real_win_counts_for_the_win_tasks_is_saved_at_once_and_shows_claimable()
    {
        using var game = TaskGames.BootWinnable();
        // Task 204 is the control: the win moves 101 and 303 but must leave it at 0.
        TaskGames.UseTasks(game, 101, 204, 303);
        var tasks = game.Client.Task;
        Assert.False(tasks.HasClaimable());
        TaskGames.Win(game);
        Assert.Equal([1, 0, 1], tasks.Tasks.Select(t => t.Checker!.Progress));
        // The test never asks for a save, so this log line with progress 1 for task 101 shows that
        // the win itself caused it.
        Assert.Contains(game.Lines, l => l.StartsWith("[ModTask] SaveInfo:", StringComparison.Ordinal) && l.Contains("\"101\":{\"Progress\":1", StringComparison.Ordinal));
        Assert.True(tasks.HasClaimable());
        Assert.True(tasks.Tasks[0].IsClaimable());
    }

    [Fact]
    public void The_win_that_unlocks_the_tasks_does_not_count_and_the_next_does()
    {
        using var game = TaskGames.Boot();
        TaskGames.UseTasks(game, 101);
        var tasks = game.Client.Task;
        Assert.False(tasks.IsUnlocked());
        var checker = tasks.Tasks[0].Checker!;
        Assert.False(checker.IsListening);

        // The win flow: the win count, the event, then the activation at the end.
        game.State.WinCount = 1;
        // The checker is not listening yet, so this win is lost to it even though the win count
        // already meets the unlock level.
        game.Client.Event.Dispatch(GameEvent.GameWin, 0);
        tasks.Activate();
        Assert.Equal(0, checker.Progress);
        Assert.True(checker.IsListening);

        game.Client.Event.Dispatch(GameEvent.GameWin, 0);
        Assert.Equal(1, checker.Progress);

        // Asked again (a remote change of unlock_task), it still counts once.
        tasks.Activate();
        // If the second Activate had subscribed the checker again, this one event would count
        // twice and give 3.
        game.Client.Event.Dispatch(GameEvent.GameWin, 0);
        Assert.Equal(2, checker.Progress);
    }

    [Fact]
    public void Offline_wins_count_for_nothing()
    {
        using var game = TaskGames.Boot(online: false);
        // One win is enough to unlock the tasks, which leaves being offline as the reason that
        // nothing counts.
        game.State.WinCount = 1;
        game.Client.Task.Activate();
        game.Client.Event.Dispatch(GameEvent.GameWin, 0);
        game.Client.Event.Dispatch(GameEvent.DailyChallengeWin, 0);
        Assert.All(game.Client.Task.Tasks, t => Assert.Equal(0, t.Checker!.Progress));
    }

    /// <summary>
    /// WinDaily takes only the daily challenge event, while Win takes both. For WinNoHint a first
    /// argument of 1 rules the win out; a missing argument or one that is no number is treated like
    /// 0, so the win counts.
    /// </summary>
    [Theory]
    [InlineData("Win", GameEvent.GameWin, new object[] { 3 }, 1)]
    [InlineData("Win", GameEvent.DailyChallengeWin, new object[] { 0 }, 1)]
    [InlineData("WinDaily", GameEvent.GameWin, new object[] { 0 }, 0)]
    [InlineData("WinDaily", GameEvent.DailyChallengeWin, new object[] { 0 }, 1)]
    [InlineData("WinNoHint", GameEvent.GameWin, new object[] { 0 }, 1)]
    [InlineData("WinNoHint", GameEvent.GameWin, new object[] { 1 }, 0)]
    [InlineData("WinNoHint", GameEvent.GameWin, new object[] { }, 1)]
    [InlineData("WinNoHint", GameEvent.GameWin, new object[] { "odd" }, 1)]
    [InlineData("WinStreak", GameEvent.DailyChallengeWin, new object[] { 0 }, 1)]
    public void Each_checker_counts_its_own_wins(string kind, GameEvent e, object[] args, int counted)
    {
        using var game = TaskGames.Boot();
        var checker = TaskChecker.Create(kind, "", 3, true)!;
        checker.StartListening();
        game.Client.Event.Dispatch(e, args);
        checker.StopListening();
        // Sent again after StopListening: a checker still subscribed would count this one too and
        // miss the expected number.
        game.Client.Event.Dispatch(e, args);
        Assert.Equal(counted, checker.Progress);
    }

    [Fact]
    public void A_streak_breaks_on_an_abandoned_random_deal_below_its_goal_and_stays_once_reached()
    {
        using var game = TaskGames.Boot();
        var streak = TaskChecker.Create("WinStreak", "", 3, true)!;
        streak.StartListening();
        var bus = game.Client.Event;
        bus.Dispatch(GameEvent.GameWin, 0);
        bus.Dispatch(GameEvent.GameWin, 0);
        // NewGame breaks the streak only when both of its flags are false. These two events each
        // set one flag, so the streak stays at 2.
        bus.Dispatch(GameEvent.NewGame, true, false);
        bus.Dispatch(GameEvent.NewGame, false, true);
        Assert.Equal(2, streak.Progress);
        bus.Dispatch(GameEvent.NewGame, false, false);
        Assert.Equal(0, streak.Progress);

        // Three wins take the streak from 0 to its goal of 3. The same event that cleared it at 2
        // must then leave it alone.
        for (int i = 0; i < 3; i++)
        {
            bus.Dispatch(GameEvent.GameWin, 0);
        }

        bus.Dispatch(GameEvent.NewGame, false, false);
        Assert.Equal(3, streak.Progress);
        streak.StopListening();
    }

    [Fact]
    public void Checkers_come_only_from_the_four_kinds_and_progress_past_the_goal_is_kept_but_reads_as_the_goal()
    {
        using var game = TaskGames.Boot();
        // A kind is not looked up as a .NET type name: System.IO.File is a real class and still
        // gives null and a log line.
        Assert.Null(TaskChecker.Create("System.IO.File", "", 1, true));
        Assert.Null(TaskChecker.Create("", "", 1, true));
        Assert.Contains(game.Logger.Lines, l => l.Text == "TaskChecker System.IO.File not found!");

        // The with expression copies the row, so the goal of 3 does not touch the row held by the
        // loaded table.
        var task = new TaskInfo(game.Client.Task.GetTaskData(301)! with { Goal = 3 });
        Assert.True(task.CreateChecker());
        // Progress 5 of 3 is cut to the goal only for display, as 3/3 and a ratio of 1; the saved
        // form keeps the 5.
        task.SetProgress(5);
        Assert.Equal("3/3", task.GetProgressText());
        Assert.Equal(1f, task.GetProgressRatio());
        Assert.Equal(5, task.ToJson()["Progress"].OptInt(0));
    }

    [Fact]
    public void Saved_tasks_come_back_a_missing_one_is_dropped_and_with_none_left_the_chest_stays_shut()
    {
        using (var game = TaskGames.Boot())
        {
            // A fresh draw holds one task for each stage, in stage order.
            Assert.Equal([1, 2, 3], game.Client.Task.Tasks.Select(t => t.Data.Stage));
        }

        using var again = TaskGames.Boot();
        var doc = new JObject
        {
            [TaskModule.Name] = new JObject
            {
                ["Rewarded"] = false,
                ["Tasks"] = new JObject
                {
                    ["999"] = new JObject { ["Progress"] = 1, ["Rewarded"] = true },
                    ["abc"] = new JObject { ["Progress"] = 1 },
                },
            },
        };
        var tasks = again.Client.Task;
        // Neither entry can be matched to a table row: 999 is no known Id and abc is no number.
        tasks.InitInfo(doc, null);
        Assert.Empty(tasks.Tasks);
        // "Every task is collected" is trivially true of an empty list, so the chest needs its own
        // refusal here.
        Assert.False(tasks.CanClaimAllDone());
        Assert.False(tasks.ClaimAllDoneReward());

        // One known task beside an unknown one: only 999 is dropped, and 203 keeps its progress
        // and its collected flag.
        doc[TaskModule.Name]["Tasks"] = new JObject { ["203"] = new JObject { ["Progress"] = 1, ["Rewarded"] = true }, ["999"] = new JObject() };
        tasks.InitInfo(doc, null);
        Assert.Equal([203], tasks.Tasks.Select(t => t.Data.Id));
        Assert.Equal(1, tasks.Tasks[0].Checker!.Progress);
        Assert.True(tasks.Tasks[0].Rewarded);
    }

    [Fact]
    public void The_chest_opens_once_with_every_task_collected_and_its_flag_is_saved_before_the_grant()
    {
        using var game = TaskGames.Boot();
        var tasks = game.Client.Task;
        var magic = game.Client.Bag.GetItem(Spider.Services.Bag.ItemKind.Magic)!;
        int wands = magic.Amount;
        foreach (var task in tasks.Tasks)
        {
            // At the start of each pass at least one task is still uncollected, so the chest must
            // refuse.
            Assert.False(tasks.ClaimAllDoneReward());
            task.SetProgress(task.Data.Goal);
            Assert.True(tasks.Collect(task));
            Assert.False(tasks.Collect(task));
        }

        // Collecting the tasks has already logged saves, so the search below starts after them.
        int mark = game.Logger.Lines.Count;
        Assert.True(tasks.ClaimAllDoneReward());
        Assert.False(tasks.ClaimAllDoneReward());
        Assert.False(tasks.ClaimAllDoneReward());
        Assert.Equal(wands + 1, magic.Amount);
        var lines = game.Lines.Skip(mark).ToList();
        int saved = lines.FindIndex(l => l.StartsWith("[ModTask] SaveInfo:", StringComparison.Ordinal) && l.Contains("{\"Rewarded\":true", StringComparison.Ordinal));
        int granted = lines.FindIndex(l => l.StartsWith("[ModBag] SaveInfo:", StringComparison.Ordinal));
        // The flag must be saved before the bag: if the game stopped between the two in the other
        // order, the next load could open the chest again. A missing line has index -1 and fails
        // this check as well.
        Assert.InRange(saved, 0, granted - 1);
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        Assert.Equal(GameUtil.Localize("DAILY TASK"), ((Window_AwardShow)game.Host.World.Windows.Get(WindowEnum.AwardShow)!).Props.txtTitle);
    }

    [Fact]
    public void A_new_day_draws_new_tasks_and_shuts_the_chest()
    {
        using var game = TaskGames.Boot(start: new DateTime(2026, 3, 31, 23, 59, 50));
        var tasks = game.Client.Task;
        // Copies the list, so the old tasks can still be examined after the module has drawn new
        // ones.
        var first = tasks.Tasks.ToList();
        // Starting ten seconds before midnight, 60 * 15 = 900 frames are meant to carry the clock
        // past it, which the next line confirms.
        game.Frames(60 * 15);
        Assert.Equal(new DateTime(2026, 4, 1), game.Clock.Now.Date);
        Assert.NotSame(first[0], tasks.Tasks[0]);
        Assert.Equal(3, tasks.Tasks.Count);
        // A replaced task must leave the event bus, or its checker would go on counting wins
        // unseen.
        Assert.All(first, t => Assert.False(t.Checker!.IsListening));
        Assert.False(tasks.Rewarded);
    }

    [Fact]
    public void With_unlock_task_at_zero_the_tasks_count_from_the_first_win()
    {
        // Boots by hand because the remote value has to be set before the client gets ready, which
        // TaskGames.Boot leaves no room for.
        using var game = TestGame.Create();
        game.Host.World.Sdk().Settings.Network = NetworkMode.Online;
        game.Host.World.Sdk().Settings.Remote["unlock_task"] = 0;
        game.RunUntilReady();
        var tasks = game.Client.Task;
        // No win has been recorded, and a required count of 0 is already met.
        Assert.True(tasks.IsUnlocked());
        Assert.All(tasks.Tasks, t => Assert.True(t.Checker!.IsListening));
    }
}
