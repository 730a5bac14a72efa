/*
 * Covers the saved document on disk: its encryption, its backup, and what is read when either file
 * is damaged or missing. Tests boot a game, change the files or call the archive module directly,
 * and often restart on the same data to see what survives. Values are compared through ModSystem's
 * DailyGapTime or a small document holding a number n. Time is driven by frames, with 60 of them
 * making about a second.
 */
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
        // Plain JSON would begin with a brace, so this shows that the text was encrypted.
        Assert.False(text.StartsWith('{'));
        var gap = first.Client.System.DailyGapTime;
        // A positive value matters here: a lost document could otherwise pass the comparison after
        // the restart with a default of zero.
        Assert.True(gap > 0);

        using var second = first.Restart();
        Assert.Equal(gap, second.Client.AllModInfo["ModSystem"]["DailyGapTime"].AsLong());
        Assert.Empty(second.Errors);
    }

    /// <summary>
    /// Each function receives the current file text and returns the damaged one. The last row is
    /// valid JSON but an array, so parsing alone is not enough to accept a main file.
    /// </summary>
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
        // The first run ends before the file is damaged, so that its own saving cannot replace the
        // damaged text.
        first.Host.Quit();
        File.WriteAllText(MainFile(first), damage(File.ReadAllText(MainFile(first))));

        using var second = first.Restart();
        // OptLong(0) gives 0 for a missing value, so a failed recovery shows as a wrong number
        // here.
        Assert.Equal(gap, second.Client.AllModInfo["ModSystem"]["DailyGapTime"].OptLong(0));
        Assert.Contains(second.Errors, e => e.Contains("AllModInfo", StringComparison.Ordinal) && e.Contains("backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_reads_the_backup_and_a_fresh_install_reads_nothing()
    {
        using var first = TestGame.Create();
        // StartedArchive runs a single frame, so there is an archive module but no saved document
        // yet, and loading yields an empty object.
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
    public void Continuous_saving_keeps_the_backup_at_most_30_seconds_behind_and_a_new_game_refreshes_it_at_once()
    {
        using var game = TestGame.Boot();
        var archive = game.Client.Archive;
        // Gives -1 while the backup is still a document without n, as it is before the first
        // refresh in the loop.
        int Backup() => JObject.Parse(AESUtil.DefaultDecrypt(File.ReadAllText(BackupFile(game)))!)!["n"].OptInt(-1);

        game.Frames(60 * 31);
        var refreshed = new HashSet<int>();
        for (var i = 0; i < 100; i++)
        {
            archive.SaveArchive($"{{\"n\":{i}}}", false);
            game.Frames(60);
            // One save is made per second, so n counts seconds and the lower bound is 30 seconds
            // plus one of slack. The initial -1 is tolerated up to i = 30, where the bound is -1,
            // and fails from i = 31 on.
            Assert.InRange(Backup(), i - 31, i);
            refreshed.Add(Backup());
        }

        // A hundred seconds with a refresh about every 30 leave only a few distinct values. More
        // would mean that the backup is rewritten too often.
        Assert.InRange(refreshed.Count, 3, 5);

        game.Client.Event.Dispatch(GameEvent.NewGame);
        // No frame runs between this save and the check, so the backup must be written within the
        // save itself.
        archive.SaveArchive("{\"n\":500}", false);
        Assert.Equal(500, Backup());
    }

    [Fact]
    public void A_document_that_fails_the_load_checks_never_becomes_the_backup()
    {
        using var game = TestGame.Boot();
        var archive = game.Client.Archive;
        var good = File.ReadAllText(BackupFile(game));
        archive.RequestBackup();

        // With a backup requested, this save would refresh it, but a negative Move fails the
        // checks. The old backup must stay byte for byte, and the error must name the field and
        // its value.
        archive.SaveArchive("{\"ModGame\":{\"Move\":-5}}", false);

        Assert.Equal(good, File.ReadAllText(BackupFile(game)));
        Assert.Contains(game.Errors, e => e.Contains("backup is not refreshed", StringComparison.Ordinal) && e.Contains("\"Move\" -5", StringComparison.Ordinal));
        // The refused document does not use up the request: this valid one becomes the backup
        // without a second RequestBackup.
        archive.SaveArchive("{\"n\":1}", false);
        Assert.Equal("{\"n\":1}", AESUtil.DefaultDecrypt(File.ReadAllText(BackupFile(game))));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_document_and_the_next_save_succeeds()
    {
        using var game = TestGame.Boot();
        File.Delete(MainFile(game));
        Directory.CreateDirectory(MainFile(game)); // the file's place is taken: writing fails
        game.Client.SaveAllInfo();
        Assert.Contains(game.Errors, e => e.Contains(ArchiveModule.ArchiveName));
        // The document in memory must outlive the failed write, since the next save is made from
        // it.
        Assert.True(game.Client.AllModInfo["ModSystem"].IsObject);

        Directory.Delete(MainFile(game));
        game.Client.SaveAllInfo();
        var doc = JObject.Parse(AESUtil.DefaultDecrypt(File.ReadAllText(MainFile(game)))!);
        Assert.True(doc!["ModSystem"].IsObject);
    }

    /// <summary>
    /// An id of plain characters is used as the folder name unchanged. Ids with slashes or dots are
    /// replaced by "u" and 32 hex digits, so they cannot pick a path of their own.
    /// </summary>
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
        // A downloaded document is stored as readable JSON, unlike the encrypted text that the
        // game's own saves leave in this file.
        Assert.StartsWith("{", File.ReadAllText(MainFile(game)));
    }

    private static ArchiveModule StartedArchive(TestGame game)
    {
        game.Frames(1);
        return game.Client.Archive;
    }
}
