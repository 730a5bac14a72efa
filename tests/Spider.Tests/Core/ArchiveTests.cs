using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Tests.Core;

public class ArchiveTests
{
    private static string MainFile(TestGame g) => Path.Combine(g.DataDir, ArchiveModule.ArchiveName);

    private static string BackupFile(TestGame g) => Path.Combine(g.DataDir, ArchiveModule.BackupName);

    [Fact]
    public void The_document_is_written_encrypted_at_start_up_and_read_back_after_a_restart()
    {
        using var first = TestGame.Boot();
        var text = File.ReadAllText(MainFile(first));
        Assert.False(text.StartsWith('{'));
        var gap = first.Client.System.DailyGapTime;
        Assert.True(gap > 0);

        using var second = first.Restart();
        Assert.Equal(gap, second.Client.AllModInfo["ModSystem"]["DailyGapTime"].AsLong());
        Assert.Empty(second.Errors);
    }

    public static TheoryData<string, Func<string, string>> DamagedMains => new()
    {
        { "garbage", _ => "this is neither JSON nor a cipher" },
        { "truncated cipher", t => t[..(t.Length / 2)] },
        { "emptied", _ => "" },
        { "not an object", _ => "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(DamagedMains))]
    public void A_damaged_main_file_falls_back_to_the_backup(string name, Func<string, string> damage)
    {
        using var first = TestGame.Boot();
        // The backup trails the last save by five quiet seconds.
        Assert.True(first.RunUntil(() => File.Exists(BackupFile(first)), 60 * 20), name);
        var gap = first.Client.System.DailyGapTime;
        first.Host.Quit();
        File.WriteAllText(MainFile(first), damage(File.ReadAllText(MainFile(first))));

        using var second = first.Restart();
        Assert.Equal(gap, second.Client.AllModInfo["ModSystem"]["DailyGapTime"].OptLong(0));
        Assert.Contains(second.Errors, e => e.Contains("AllModInfo", StringComparison.Ordinal) && e.Contains("backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_reads_the_backup_and_a_fresh_install_reads_nothing()
    {
        using var first = TestGame.Create();
        Assert.Equal("{}", StartedArchive(first).LoadArchive(false));

        first.RunUntilReady();
        Assert.True(first.RunUntil(() => File.Exists(BackupFile(first)), 60 * 20));
        var gap = first.Client.System.DailyGapTime;
        first.Host.Quit();
        File.Delete(MainFile(first));
        using var second = first.Restart();
        Assert.Equal(gap, second.Client.AllModInfo["ModSystem"]["DailyGapTime"].OptLong(0));
    }

    [Fact]
    public void Three_saves_two_seconds_apart_write_the_backup_once_five_seconds_after_the_last()
    {
        using var game = TestGame.Boot();
        game.Frames(60 * 6);
        File.Delete(BackupFile(game));
        var archive = game.Client.Archive;
        for (var i = 0; i < 3; i++)
        {
            archive.SaveArchive($"{{\"n\":{i}}}", false);
            game.Frames(120);
            Assert.False(File.Exists(BackupFile(game)));
        }

        game.Frames(60 * 3 - 5);
        Assert.False(File.Exists(BackupFile(game)));
        game.Frames(10);
        Assert.Equal("{\"n\":2}", AESUtil.DefaultDecrypt(File.ReadAllText(BackupFile(game))));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_document_and_the_next_save_succeeds()
    {
        using var game = TestGame.Boot();
        File.Delete(MainFile(game));
        Directory.CreateDirectory(MainFile(game)); // the file's place is taken: writing fails
        game.Client.SaveAllInfo();
        Assert.Contains(game.Errors, e => e.Contains(ArchiveModule.ArchiveName));
        Assert.True(game.Client.AllModInfo["ModSystem"].IsObject);

        Directory.Delete(MainFile(game));
        game.Client.SaveAllInfo();
        var doc = JObject.Parse(AESUtil.DefaultDecrypt(File.ReadAllText(MainFile(game)))!);
        Assert.True(doc!["ModSystem"].IsObject);
    }

    [Theory]
    [InlineData("player_42-a", "player_42-a/AllModInfo")]
    [InlineData("../../etc", null)]
    [InlineData("a/b", null)]
    public void A_user_id_becomes_a_folder_only_when_it_is_a_plain_name(string id, string? expected)
    {
        using var game = TestGame.Boot();
        game.Client.Login.SetUserID(id);
        var name = game.Client.Archive.GetArchiveName();
        if (expected is not null)
        {
            Assert.Equal(expected, name);
        }
        else
        {
            Assert.Matches("^u[0-9a-f]{32}/AllModInfo$", name);
        }

        Assert.StartsWith(game.DataDir, game.Client.Archive.GetArchivePath());
    }

    [Fact]
    public void A_downloaded_document_is_stored_only_when_it_is_an_object()
    {
        using var game = TestGame.Boot();
        var before = File.ReadAllText(MainFile(game));
        Assert.False(game.Client.Archive.StoreDownloadedDocument("<html>error</html>"));
        Assert.Equal(before, File.ReadAllText(MainFile(game)));
        Assert.True(game.Client.Archive.StoreDownloadedDocument("{\"ModSystem\":{\"DailyGapTime\":5}}"));
        Assert.StartsWith("{", File.ReadAllText(MainFile(game)));
    }

    private static ArchiveModule StartedArchive(TestGame game)
    {
        game.Frames(1);
        return game.Client.Archive;
    }
}
