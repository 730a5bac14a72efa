/*
 * Tests how saves pass from the archive to its SaveWriter, and what happens on a quit or a failed
 * write. Most tests set Held, so a write happens only when RunNext is called and its result
 * reaches the game through Deliver; this makes the order of events exact. The last test uses a
 * threaded writer of its own and checks order and threads instead.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Security;
using Spider.Tests.Game.Table;

namespace Spider.Tests.Saves;

/// <summary>The save leaves the frame for the writer: the newest document wins and nothing waiting is lost.</summary>
public class SaveWriterTests
{
    /// <summary>
    /// Returns the number in the small test documents, or -1 if the file holds a document without
    /// one.
    /// </summary>
    private static int OnDisk(TestGame game) =>
        JObject.Parse(AESUtil.DefaultDecrypt(File.ReadAllText(SaveDisk.MainFile(game)))!)!["n"].OptInt(-1);

    [Fact]
    public void The_newest_document_is_written_and_one_handed_in_during_a_write_follows_it()
    {
        using var game = TestGame.Boot();
        var archive = game.Client.Archive;
        archive.Writer.Held = true;
        var before = File.ReadAllText(SaveDisk.MainFile(game));

        archive.SaveArchive("{\"n\":1}", false);
        // The second document replaces the waiting first one, so the first RunNext below writes 2
        // and 1 never reaches the disk.
        archive.SaveArchive("{\"n\":2}", false);
        Assert.Equal(before, File.ReadAllText(SaveDisk.MainFile(game)));

        // Handing in 3 while 2 is being written must neither change that write nor be lost: it
        // waits for the next RunNext.
        archive.Writing += text =>
        {
            if (text == "{\"n\":2}")
            {
                archive.SaveArchive("{\"n\":3}", false);
            }
        };
        Assert.True(archive.Writer.RunNext());
        Assert.Equal(2, OnDisk(game));
        Assert.True(archive.Writer.RunNext());
        Assert.Equal(3, OnDisk(game));
        Assert.False(archive.Writer.RunNext());
    }

    [Fact]
    public void A_quit_writes_the_waiting_save_and_the_backup_before_the_game_ends()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Client.Archive.Writer.Held = true;
        game.Drag(4, 0, 3);
        Assert.Equal(0, SaveDisk.OnDisk(game)["ModGame"]["Move"].OptInt(-1));

        // The writer is still held, so the quit itself has to push the waiting save out, and the
        // backup with it.
        game.Host.Quit();

        var saved = SaveDisk.OnDisk(game);
        Assert.Equal(1, saved["ModGame"]["Move"].OptInt(-1));
        Assert.Equal(game.State.ToJson()["DataInMatch"].ToString(), saved["ModGame"]["DataInMatch"].ToString());
        Assert.Equal(File.ReadAllText(SaveDisk.MainFile(game)), File.ReadAllText(SaveDisk.BackupFile(game)));
        Assert.False(game.Client.Archive.Writer.Busy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_tried_again_but_never_over_a_newer_document(bool newerSaved)
    {
        using var game = TestGame.Boot();
        // The saves start-up still has on its way are out of the way first.
        game.Frames(60 * 3);
        var archive = game.Client.Archive;
        var writer = archive.Writer;
        writer.Held = true;
        var main = SaveDisk.MainFile(game);
        File.Delete(main);
        Directory.CreateDirectory(main); // the file's place is taken: writing fails

        archive.SaveArchive("{\"n\":1}", false);
        Assert.True(writer.RunNext());
        // The way is cleared before the failure is delivered, so a retry can succeed.
        Directory.Delete(main);
        if (newerSaved)
        {
            archive.SaveArchive("{\"n\":2}", false);
        }

        // The failure becomes known to the archive only here. It asks for a retry if document 1 is
        // still the newest; if 2 has been handed in, a retry of 1 would overwrite it.
        writer.Deliver();
        Assert.Single(game.Errors, e => e.StartsWith("Cannot write " + main, StringComparison.Ordinal));
        Assert.Equal(!newerSaved, archive.RetryPending);

        // Runs one second more than the retry delay. The held writer does nothing by itself, so
        // whatever has been queued is run and delivered after each second.
        for (var second = 0; second <= ArchiveModule.RetryDelay; second++)
        {
            game.Frames(60);
            while (writer.RunNext())
            {
                writer.Deliver();
            }
        }

        Assert.Equal(newerSaved ? 2 : 1, OnDisk(game));
        Assert.False(archive.RetryPending);
        Assert.Contains(game.Lines, l => l == main + " can be written again");
    }

    [Fact]
    public void On_its_own_thread_the_writer_keeps_the_order_ends_with_the_newest_and_tells_it_on_the_callers_thread()
    {
        using var writer = new SaveWriter(threaded: true);
        var written = new List<int>();
        var told = new List<int>();
        var caller = Environment.CurrentManagedThreadId;
        for (var i = 0; i < 500; i++)
        {
            // A for loop shares one variable among its closures, so each job needs its own copy of
            // the number.
            var n = i;
            writer.Submit(() =>
            {
                lock (written)
                {
                    written.Add(n);
                }

                // The returned action is the job's report. It notes -1 if it runs on another
                // thread than the caller's, which would make the two lists differ.
                return () => told.Add(Environment.CurrentManagedThreadId == caller ? n : -1);
            });
        }

        Assert.True(writer.Flush(ArchiveModule.FlushWait));
        // Jobs may be skipped for newer ones, so the count is not checked: only that the last one
        // ran, the order rose and each run was reported.
        Assert.Equal(499, written[^1]);
        Assert.Equal(written.Order(), written);
        Assert.Equal(written, told);
        Assert.False(writer.Busy);

        // An exception thrown in a job on the writer's thread must come out of Flush on the
        // caller's.
        writer.Submit(() => throw new IOException("the disk went away"));
        Assert.Equal("the disk went away", Assert.Throws<IOException>(() => writer.Flush(ArchiveModule.FlushWait)).Message);
    }
}
