/*
 * Boots a headless game, reloads the client's state while windows and a table stay open, and
 * checks that game events still reach the right handlers. Reload drives the game until the client
 * is initialised again. Order flattens an event's handler list into one line of text, which the
 * first test compares with the expected strings before and after the reload. The other tests judge
 * by effect instead: they change the layout, let midnight pass or dispatch an event, then look at
 * the hud, the table, the calendar or the backup file.
 */
using Spider.Core;
using Spider.Tests.Game.Table;
using Spider.Tests.Services.Tasks;
using Spider.Tests.UI;
using Spider.Tests.UI.Daily;
using Spider.UI.Windows;

namespace Spider.Tests.Core;

/// <summary>A reload of every module's state (as a cloud copy does) under windows and a table that stay.</summary>
public sealed class ReloadTests
{
    /// <summary>
    /// Asserts that initialisation finishes within the limit, so a reload that hangs fails here and
    /// not in a later, less clear assertion.
    /// </summary>
    private static void Reload(TestGame game)
    {
        game.Client.ReloadInfo(null);
        Assert.True(game.RunUntil(() => game.Client.Inited, 2_000));
    }

    /// <summary>
    /// Order folds a run of more than three equal handlers, so the 104 card handlers become one
    /// name with a count.
    /// </summary>
    private const string Cards = "CardImage.OnBack x104";

    /// <summary>
    /// ShopItem stands twice because Order spells out runs of up to three. A name in angle brackets
    /// is a lambda, shown by the member that holds it.
    /// </summary>
    private const string DailyHandlers = "AdModule.OnDailyRefresh AnalyticsModule.OnDailyRefresh PlayerModule.OnDailyRefresh GameStatistics.<.ctor> " +
        "DailyChallengeModule.OnDailyRefresh TaskModule.OnDailyRefresh BankModule.OnDailyRefresh ShopItem.OnDailyRefresh ShopItem.OnDailyRefresh " +
        "ShopModule.OnDailyRefresh Window_Task.OnDailyRefresh";

    private const string Turn = "Window_Guide.OnOrientation Window_Main.OnRefreshBottomEvent " +
        "Component_ThemeScrollView.OnOrientation Component_ThemeScrollView.OnOrientation Component_ThemeScrollView.OnOrientation";

    /// <summary>
    /// The checkers keep this order among themselves; a reload only moves the whole group ahead of
    /// the backup's handler.
    /// </summary>
    private const string Checkers = "WinNoHintChecker.OnEvent WinStreakChecker.OnEvent WinChecker.OnEvent";

    // Handlers in the order they run: a run of one handler kind is counted.
    private static string Order(EventModule bus, GameEvent e)
    {
        var names = bus.HandlersOf(e).Select(h =>
        {
            // For example, a method named "<InitEnd>b__4_0" is cut after the first '>' to
            // "<InitEnd>", so the expected text does not hang on the numbering behind it. Target
            // must not be null, so a handler that is a static method without a target would throw
            // here.
            var method = h.Method.Name;
            // A lambda is named after the member it was written in.
            return h.Target!.GetType().Name + "." + (method.StartsWith('<') ? method[..(method.IndexOf('>') + 1)] : method);
        }).ToList();
        var runs = new List<string>();
        // The loop has no step of its own: i jumps by the length of each run at the end of the
        // body.
        for (int i = 0; i < names.Count;)
        {
            int n = 1;
            while (i + n < names.Count && names[i + n] == names[i])
            {
                n++;
            }

            // Four equal names A give "A x4", while three give "A A A".
            runs.Add(n > 3 ? $"{names[i]} x{n}" : string.Join(" ", Enumerable.Repeat(names[i], n)));
            i += n;
        }

        return string.Join(" ", runs);
    }

    // The tasks unlock during the run, so their checkers come after the backup's handlers; a reload
    // reads them before the backup subscribes, as a fresh start with the tasks open does.
    [Theory]
    [InlineData(GameEvent.DailyRefresh, DailyHandlers, DailyHandlers)]
    [InlineData(GameEvent.NewGame, "ArchiveModule.<InitEnd> WinStreakChecker.OnEvent", "WinStreakChecker.OnEvent ArchiveModule.<InitEnd>")]
    [InlineData(GameEvent.GameWin, "ArchiveModule.<InitEnd> Window_Main.OnRefreshTaskEvent " + Checkers, Checkers + " ArchiveModule.<InitEnd> Window_Main.OnRefreshTaskEvent")]
    [InlineData(GameEvent.BackdropRefresh, "TableBackdrop.<.ctor> Window_Loading.UpdateBackdrop Component_ThemeScrollView.OnRefreshUI", "TableBackdrop.<.ctor> Window_Loading.UpdateBackdrop Component_ThemeScrollView.OnRefreshUI")]
    [InlineData(GameEvent.CardBackRefresh, Cards + " Component_ThemeScrollView.OnRefreshUI", Cards + " Component_ThemeScrollView.OnRefreshUI")]
    [InlineData(GameEvent.ScreenOrientationRefresh, Turn, Turn)]
    [InlineData(GameEvent.LeftHandRefresh, "GameManager.OnLayoutEvent Window_Main.OnRefreshPropPosEvent", "GameManager.OnLayoutEvent Window_Main.OnRefreshPropPosEvent")]
    public void The_handlers_of_an_event_run_in_the_same_order_before_and_after_a_reload(GameEvent e, string started, string reloaded)
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        // The win count and the tasks are saved before the reload, because the reload reads the
        // tasks back and their checkers must subscribe again.
        game.State.WinCount = 50;
        game.State.SaveInfo(true);
        TaskGames.UseTasks(game, 102, 203, 301);
        game.Client.Task.SaveInfo(true);
        game.Frames(5);
        // Both windows must be open before the first reading, since their handlers are part of the
        // expected lists.
        DailySteps.Open<Window_Task>(game, WindowEnum.Task);
        DailySteps.Open<Window_Theme>(game, WindowEnum.Theme);
        game.RunUntilIdle();
        // Checking the order before the reload as well shows whether a failure comes from the
        // start or from the reload.
        Assert.Equal(started, Order(game.Client.Event, e));

        Reload(game);
        game.RunUntilIdle();
        Assert.Equal(reloaded, Order(game.Client.Event, e));
    }

    [Fact]
    public void After_a_reload_the_hud_and_the_table_still_hear_the_layout_events()
    {
        // Starts with two lines off, so that switching them on below is a real change that moves
        // the stacks.
        using var game = TestGame.BootTable(TableDeals.Default, s => s.IsTwoLines = false);
        var hud = new HudProbe(game);
        Reload(game);
        game.RunUntilIdle();

        game.ChangeLayout(s => s.IsLeftHandSet = true, GameEvent.LeftHandRefresh);
        Assert.True(hud.Shown("actPropsLeft"));
        Assert.False(hud.Shown("actPropsRight"));

        // Read after the left-hand change, so the comparison below sees only the effect of the
        // two-lines event.
        float before = game.Table.TableuStacks[0].Transform.Position.Y;
        game.ChangeLayout(s => s.IsTwoLines = true, GameEvent.TwoLinesRefresh);
        Assert.NotEqual(before, game.Table.TableuStacks[0].Transform.Position.Y);
    }

    [Fact]
    public void After_a_reload_the_open_calendar_hears_a_new_month_after_the_module_has_built_it()
    {
        // Ten seconds before midnight on the last day of March, so the run below crosses into a
        // new month.
        using var game = TestGame.Boot(new DateTime(2026, 3, 31, 23, 59, 50));
        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        Reload(game);

        // 900 frames are 15 seconds at 60 frames a second, enough to pass midnight.
        game.Frames(60 * 15);
        Assert.Equal(("April", "April 1"), (window.Props.txtMonth, window.Props.txtCurrentDate));
        // Same compares references: a window that refreshed before the module had built April
        // would still hold another day's object.
        Assert.Same(game.Client.DailyChallenge.CurrentMonth.Days[0], DailySteps.Cell(window, 1).Info);
    }

    [Fact]
    public void After_a_reload_a_new_game_still_refreshes_the_backup_at_the_next_write()
    {
        using var game = TestGame.Boot();
        Reload(game);
        var archive = game.Client.Archive;
        // Reads the file anew on each call, so it shows what the latest write left there.
        string Backup() => Spider.Foundation.Security.AESUtil.DefaultDecrypt(File.ReadAllText(archive.GetBackupPath()))!;

        archive.SaveArchive("{\"n\":1}", false);
        Assert.NotEqual("{\"n\":1}", Backup()); // the backup is younger than its interval

        // The archive listens for this event, and the next write then renews the backup despite
        // its interval. If the reload lost that handler, the last assertion would still find older
        // text.
        game.Client.Event.Dispatch(GameEvent.NewGame);
        archive.SaveArchive("{\"n\":2}", false);
        Assert.Equal("{\"n\":2}", Backup());
    }
}
