using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Saves;

/// <summary>Starting on save files that are damaged in their shape or their text.</summary>
public class BrokenSaveTests
{
    public static TheoryData<string, Action<JObject>> BrokenGameSections => new()
    {
        { "ModGame missing", d => d.Remove("ModGame") },
        { "ModGame a number", d => d["ModGame"] = 5 },
        { "ModGame an array", d => d["ModGame"] = new JArray { 1, 2 } },
        { "ModGame null", d => d["ModGame"] = new JNull() },
        { "DataInMatch a string", d => d["ModGame"]["DataInMatch"] = "board" },
        { "DataInMatch a number", d => d["ModGame"]["DataInMatch"] = 3 },
        { "DataInMatch an object", d => d["ModGame"]["DataInMatch"] = new JObject { ["id"] = -109 } },
        { "DataInMatch a list of nulls", d => d["ModGame"]["DataInMatch"] = new JArray { new JNull(), new JNull() } },
        { "WinCount a string", d => d["ModGame"]["WinCount"] = "seven" },
    };

    [Theory]
    [MemberData(nameof(BrokenGameSections))]
    public void A_broken_game_section_is_read_from_the_backup_logged_and_the_file_kept(string name, Action<JObject> damage)
    {
        var good = SaveDisk.PlayedDocument();
        var main = SaveDisk.WithWins(good, SaveDisk.MainWins);
        damage(main);
        var mainText = SaveDisk.Encrypt(main);

        using var game = SaveDisk.BootOn(mainText, SaveDisk.WithWins(good, SaveDisk.BackupWins));

        Assert.Equal(SaveDisk.BackupWins, game.State.WinCount);
        Assert.True(game.State.HasSavedGame(), name);
        Assert.Single(game.Errors, e => e.StartsWith("[ModGame]", StringComparison.Ordinal));
        var copy = Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        Assert.Equal(mainText, File.ReadAllText(copy));

        // The good backup is not overwritten by defaults once the next save has settled.
        game.Frames(60 * 8);
        Assert.Equal(SaveDisk.BackupWins, SaveDisk.Decrypt(File.ReadAllText(SaveDisk.BackupFile(game)))["ModGame"]["WinCount"].OptInt(0));
    }

    [Fact]
    public void Without_a_backup_only_the_broken_keys_of_a_section_start_from_defaults()
    {
        var main = SaveDisk.WithWins(SaveDisk.PlayedDocument(), SaveDisk.MainWins);
        main["ModGame"]["DataInMatch"] = "board";

        using var game = SaveDisk.BootOn(main, null);

        Assert.Equal(SaveDisk.MainWins, game.State.WinCount);
        Assert.Contains(game.Errors, e => e.StartsWith("[ModGame]", StringComparison.Ordinal) && e.Contains("\"DataInMatch\"", StringComparison.Ordinal));
        Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
    }

    public static TheoryData<string, Func<string, string>> TextsThatAreNoDocument => new()
    {
        { "truncated", t => t[..(t.Length / 2)] },
        { "a bare array", _ => "[1,2,3]" },
        { "a number", _ => "42" },
        { "nested 100k deep", _ => new string('[', 100_000) + new string(']', 100_000) },
        { "garbage", _ => "neither JSON nor a cipher" },
    };

    [Theory]
    [MemberData(nameof(TextsThatAreNoDocument))]
    public void A_main_file_that_decrypts_to_no_object_falls_back_to_the_backup_with_an_error(string name, Func<string, string> damage)
    {
        var good = SaveDisk.PlayedDocument();
        var mainText = "";
        using var game = SaveDisk.BootOn(null, SaveDisk.WithWins(good, SaveDisk.BackupWins), dir =>
        {
            var plain = damage(SaveDisk.WithWins(good, SaveDisk.MainWins).ToString());
            mainText = plain == "neither JSON nor a cipher" ? plain : SaveDisk.Encrypt(plain);
            File.WriteAllText(Path.Combine(dir, ArchiveModule.ArchiveName), mainText);
        });

        Assert.Equal(SaveDisk.BackupWins, game.State.WinCount);
        Assert.Contains(game.Errors, e => e.Contains("AllModInfo", StringComparison.Ordinal) && e.Contains("backup", StringComparison.Ordinal));
        var copy = Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        Assert.True(mainText == File.ReadAllText(copy), name);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("garbage", "")]
    [InlineData("[]", "garbage")]
    public void Two_unusable_files_start_the_game_fresh_with_an_error_and_both_are_kept(string main, string backup)
    {
        using var game = SaveDisk.BootOn(main, backup);

        Assert.Equal(0, game.State.WinCount);
        Assert.Contains(game.Errors, e => e.Contains("starts from its defaults", StringComparison.Ordinal));
        Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.BackupFile(game)));
    }

    [Fact]
    public void A_fresh_install_logs_nothing_and_keeps_nothing()
    {
        using var game = SaveDisk.BootOn(null, null);

        Assert.Empty(game.Errors);
        Assert.Empty(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
    }

    [Fact]
    public void Only_the_three_newest_kept_copies_stay()
    {
        using var game = SaveDisk.BootOn("garbage", null, dir =>
        {
            foreach (var seconds in new[] { 100, 300, 200, 400 })
            {
                File.WriteAllText(Path.Combine(dir, $"AllModInfo.corrupt-{seconds}"), "old");
            }
        });

        var kept = ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)).Select(Path.GetFileName).ToList();
        Assert.Equal(3, kept.Count);
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(game.DataDir, kept[0]!)));
        Assert.Equal(["AllModInfo.corrupt-400", "AllModInfo.corrupt-300"], kept.Skip(1));
    }
}
