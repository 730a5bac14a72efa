using Engine.Windows;
using Spider.Core;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;
using Spider.Tests.UI.Daily;
using Spider.UI.Windows;

namespace Spider.Tests.Core;

/// <summary>A reload of every module's state (as a cloud copy does) under windows and a table that stay.</summary>
public sealed class ReloadTests
{
    private static void Reload(TestGame game)
    {
        game.Client.ReloadInfo(null);
        Assert.True(game.RunUntil(() => game.Client.Inited, 2_000));
    }

    [Fact]
    public void After_a_reload_the_hud_and_the_table_still_hear_the_layout_events()
    {
        using var game = TestGame.BootTable(TableDeals.Default, s => s.IsTwoLines = false);
        var hud = new HudProbe(game);
        Reload(game);
        game.RunUntilIdle();

        game.ChangeLayout(s => s.IsLeftHandSet = true, GameEvent.LeftHandRefresh);
        Assert.True(hud.Shown("actPropsLeft"));
        Assert.False(hud.Shown("actPropsRight"));

        float before = game.Table.TableuStacks[0].Transform.Position.Y;
        game.ChangeLayout(s => s.IsTwoLines = true, GameEvent.TwoLinesRefresh);
        Assert.NotEqual(before, game.Table.TableuStacks[0].Transform.Position.Y);
    }

    [Fact]
    public void After_a_reload_the_open_calendar_hears_a_new_month_after_the_module_has_built_it()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 31, 23, 59, 50));
        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        Reload(game);

        game.Frames(60 * 15);
        Assert.Equal(("April", "April 1"), (window.Props.txtMonth, window.Props.txtCurrentDate));
        Assert.Same(game.Client.DailyChallenge.CurrentMonth.Days[0], DailySteps.Cell(window, 1).Info);
    }

    [Fact]
    public void After_a_reload_a_new_game_still_refreshes_the_backup_at_the_next_write()
    {
        using var game = TestGame.Boot();
        Reload(game);
        var archive = game.Client.Archive;
        string Backup() => Spider.Foundation.Security.AESUtil.DefaultDecrypt(File.ReadAllText(archive.GetBackupPath()))!;

        archive.SaveArchive("{\"n\":1}", false);
        Assert.NotEqual("{\"n\":1}", Backup()); // the backup is younger than its interval

        game.Client.Event.Dispatch(GameEvent.NewGame);
        archive.SaveArchive("{\"n\":2}", false);
        Assert.Equal("{\"n\":2}", Backup());
    }
}
