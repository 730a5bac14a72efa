/*
 * Checks the data folder's guard on names, its atomic writes and its handling of a full disk, then
 * how preferences are saved and loaded. The data folder tests use the one in a headless world. The
 * preference tests make their own folder and logger, so that a second instance can read what the
 * first one saved or a damaged file can be put there first.
 */
using System.Globalization;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class StorageTests
{
    /// <summary>
    /// Three ways out: straight up, down one level and up two, and an absolute path, which
    /// Path.Combine would take in place of the root.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void Data_folder_refuses_names_that_leave_it(string name)
    {
        using var t = new TestWorld();
        Assert.Throws<ArgumentException>(() => t.Host.World.Data.PathOf(name));
    }

    [Fact]
    public void Atomic_write_replaces_the_file_and_leaves_no_temporary()
    {
        using var t = new TestWorld();
        var data = t.Host.World.Data;
        // The sub folder does not exist yet, so the write has to make it.
        Assert.True(data.WriteText("sub/save.txt", "one"));
        Assert.True(data.WriteText("sub/save.txt", "two"));
        Assert.Equal("two", data.ReadText("sub/save.txt"));
        Assert.Equal(["save.txt"], Directory.GetFiles(Path.Combine(t.DataDir, "sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_full_disk_is_told_once_leaves_no_temporary_and_clears_when_room_comes_back()
    {
        using var t = new TestWorld();
        var data = t.Host.World.Data;
        Assert.True(data.WriteText("save.txt", "old"));
        // Must match the temporary name that WriteText uses; with any other name the link below
        // would not be hit and the writes would succeed.
        var temp = Path.Combine(t.DataDir, "save.txt.tmp");
        for (var i = 0; i < 3; i++)
        {
            // The temporary is where the bytes go first: pointed at /dev/full, every write finds no room.
            File.CreateSymbolicLink(temp, "/dev/full");
            Assert.False(data.WriteText("save.txt", "new " + i));
            Assert.True(data.IsFull);
            // LinkTarget also finds a link that was left behind. A failed write has to remove it,
            // or making the link in the next round would throw.
            Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
        }

        // Three failed writes give one error, and the old text is untouched because the real file
        // is replaced only after the temporary is complete.
        Assert.Single(t.Errors);
        Assert.Equal("old", data.ReadText("save.txt"));

        // No link is in the way now, so this write succeeds and resets IsFull.
        Assert.True(data.WriteText("save.txt", "new"));
        Assert.False(data.IsFull);
        Assert.Equal(["save.txt"], Directory.GetFiles(t.DataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void Preferences_survive_a_restart_in_any_culture()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.75 with a comma, so a save that followed the current culture would
            // fail the check on the file's text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var log = new Engine.Diagnostics.Logger { EchoToConsole = false };
            var prefs = new Preferences(new DataFolder(dir), log);
            prefs.SetFloat("volume", 0.75f);
            prefs.SetInt("count", -3);
            prefs.SetString("name", "Ünïcode \"quoted\"");
            prefs.Save();
            Assert.Contains("0.75", File.ReadAllText(Path.Combine(dir, Preferences.FileName)));

            // A new instance has nothing in memory, so these values must come from the file.
            var again = new Preferences(new DataFolder(dir), log);
            Assert.Equal(0.75f, again.GetFloat("volume"));
            Assert.Equal(-3, again.GetInt("count"));
            Assert.Equal("Ünïcode \"quoted\"", again.GetString("name"));
            Assert.Equal(9, again.GetInt("missing", 9));
        }
        finally
        {
            // Restored even when an assertion fails, so that the German culture does not reach
            // later code.
            CultureInfo.CurrentCulture = saved;
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Corrupt_preferences_are_logged_and_kept_aside()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{not json");
            var log = new Engine.Diagnostics.Logger { EchoToConsole = false, Record = true };
            var prefs = new Preferences(new DataFolder(dir), log);
            // A file that cannot be parsed does not throw: the preferences act as empty, the error
            // is logged and the bad text stays available under the added .corrupt name.
            Assert.False(prefs.HasKey("x"));
            Assert.Contains(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains("corrupt"));
            Assert.True(File.Exists(Path.Combine(dir, Preferences.FileName + ".corrupt")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
