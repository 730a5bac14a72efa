/*
 * Plays a start of the game, or just the check that comes before the window, against save files
 * whose reading throws, and asserts that the start stops and the files survive. Two of the tests
 * inject the failure through a read delegate, so they need no real permissions; the last one takes
 * the read right off a real file. The full start is driven through TestGame, with SaveDisk
 * preparing the files, while the others hand a temporary folder of their own straight to
 * SaveFileCheck.Problem and delete it afterwards.
 */
using Spider.Core;

namespace Spider.Tests.Saves;

/// <summary>A save file that is there but cannot be read is never written over: the start ends instead.</summary>
public class UnreadableSaveTests
{
    private static readonly string Main = ArchiveModule.ArchiveName;
    private static readonly string Backup = ArchiveModule.BackupName;

    /// <summary>
    /// Each row names the files whose read fails. The test looks for the first name of the row in
    /// the error line, so where both fail the main file has to come first.
    /// </summary>
    public static TheoryData<string[]> UnreadableFiles => new() { new[] { Main }, new[] { Backup }, new[] { Main, Backup } };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void The_start_ends_with_one_line_and_exit_code_2_and_both_files_stay_as_they_were(string[] unreadable)
    {
        var played = SaveDisk.PlayedDocument();
        using var game = TestGame.Create();
        Directory.CreateDirectory(game.DataDir);
        // The main file gets the document with its wins set to MainWins and the backup gets it as
        // played, so that one copied over the other can show in the byte comparison at the end.
        File.WriteAllText(SaveDisk.MainFile(game), SaveDisk.Encrypt(SaveDisk.WithWins(played, SaveDisk.MainWins)));
        File.WriteAllText(SaveDisk.BackupFile(game), SaveDisk.Encrypt(played));
        var before = new[] { File.ReadAllBytes(SaveDisk.MainFile(game)), File.ReadAllBytes(SaveDisk.BackupFile(game)) };
        // Set before the first frame, so the start itself meets the failure. The match is on the
        // bare file name; other paths are really read.
        game.Host.World.Data.ReadFile = path => unreadable.Contains(Path.GetFileName(path))
            ? throw new UnauthorizedAccessException("Access to the path is denied")
            : File.ReadAllText(path);

        Assert.True(game.RunUntil(() => game.Host.World.Application.QuitRequested, 600));
        // Twenty more seconds of frames and then a quit: a timed save or a save on leaving would
        // overwrite the files here and fail the comparison below.
        game.Frames(60 * 20);
        game.Host.Quit();

        Assert.Equal(2, game.Host.World.Application.ExitCode);
        Assert.False(game.Client.Inited);
        var line = Assert.Single(game.Errors);
        Assert.Contains(Path.Combine(game.DataDir, unreadable[0]) + " cannot be read (permission denied)", line, StringComparison.Ordinal);
        Assert.Contains("chown", line, StringComparison.Ordinal);
        Assert.Equal(before, new[] { File.ReadAllBytes(SaveDisk.MainFile(game)), File.ReadAllBytes(SaveDisk.BackupFile(game)) });
        Assert.Empty(Directory.GetFiles(game.DataDir, "*.corrupt-*"));
    }

    public static TheoryData<string?, string?> FolderFiles => new()
    {
        // the file that cannot be read (null: all can), the one the line names
        { null, null },
        { Main, Main },
        { Backup, Backup },
        { "player_7/" + Main, "player_7/" + Main },
    };

    [Theory]
    [MemberData(nameof(FolderFiles))]
    public void The_check_before_the_window_names_the_first_save_file_that_cannot_be_read(string? unreadable, string? named)
    {
        var dir = Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "player_7"));
            // All three files exist in each row, so the delegate alone decides which one counts as
            // unreadable.
            foreach (var name in new[] { Main, Backup, "player_7/" + Main })
            {
                File.WriteAllText(Path.Combine(dir, name), "saved");
            }

            // With unreadable null the comparison is against null, which no real path equals, so
            // each file is read and no problem may come back.
            var problem = SaveFileCheck.Problem(dir, path => path == (unreadable is null ? null : Path.Combine(dir, unreadable))
                ? throw new UnauthorizedAccessException("denied")
                : File.ReadAllText(path));

            if (named is null)
            {
                Assert.Null(problem);
            }
            else
            {
                Assert.StartsWith($"The save {Path.Combine(dir, named)} cannot be read (permission denied)", problem, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_without_read_permission_stops_the_check_when_permissions_apply()
    {
        var dir = Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var main = Path.Combine(dir, Main);
        try
        {
            File.WriteAllText(main, "saved");
            File.SetUnixFileMode(main, UnixFileMode.None);
            // A real read decides the expectation: if it succeeds the check must return null,
            // otherwise it must report a problem.
            var readable = TryRead(main);

            // Root reads a mode-000 file, so there the check must pass it.
            Assert.Equal(readable, SaveFileCheck.Problem(dir) is null);
        }
        finally
        {
            File.SetUnixFileMode(main, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Turns the permission error alone into false. Another failure, such as a missing file, goes
    /// through and fails the test instead of passing for an unreadable file.
    /// </summary>
    private static bool TryRead(string path)
    {
        try
        {
            File.ReadAllText(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
