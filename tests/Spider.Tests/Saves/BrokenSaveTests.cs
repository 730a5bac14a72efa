/*
 * Boots the game on damaged save files and checks what it falls back to, what it logs and which
 * copies it keeps. Damage comes at two levels: a readable document with a broken ModGame section
 * or board, and a file whose text yields no document at all. The main and backup files carry
 * different win counts, so the count after booting tells which file was used. In either case the
 * game has to start, log an error and keep the damaged text as a corrupt copy. The private helpers
 * below edit a played document in place and feed the theory tables.
 */
using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Saves;

/// <summary>Starting on save files that are damaged in their shape or their text.</summary>
public class BrokenSaveTests
{
    /// <summary>
    /// Covers a section or board that is missing, null, empty or of the wrong type, as well as
    /// boards of the right type that no game could reach. For every row a good backup exists, and
    /// it must win over the damaged section.
    /// </summary>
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
        { "DataInMatch deleted", d => ((JObject)d["ModGame"]).Remove("DataInMatch") },
        { "DataInMatch empty", d => d["ModGame"]["DataInMatch"] = new JArray() },
        { "Data a bare bar", d => d["ModGame"]["Data"] = "|" },
        { "Data garbage", d => d["ModGame"]["Data"] = "garbage|" },
        { "every card face down on column 1", d => AllOnFirstColumn(d) },
        { "five face-down cards on a run place", d => FiveOnARunPlace(d) },
        { "the stock laid on a column", d => StockOnAColumn(d) },
    };

    /// <summary>Boards no play of their deal reaches, or none where moves were made.</summary>
    public static TheoryData<string, Action<JObject>> ImpossibleBoards => new()
    {
        { "DataInMatch deleted", d => ((JObject)d["ModGame"]).Remove("DataInMatch") },
        { "Data a bare bar", d => d["ModGame"]["Data"] = "|" },
        { "Data garbage and no board", d => NoDeal(d) },
        { "every card face down on column 1", d => AllOnFirstColumn(d) },
        { "five face-down cards on a run place", d => FiveOnARunPlace(d) },
        { "the stock laid on a column", d => StockOnAColumn(d) },
        { "a face-down card on an open one", d => DownOnOpen(d) },
        { "three loose cards on a run place", d => LooseOnARunPlace(d, 3) },
    };

    /// <summary>
    /// With no backup to turn to, only the board is given up: the win count survives while Move
    /// returns to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpossibleBoards))]
    public void Without_a_backup_an_impossible_board_starts_its_deal_over_with_an_error(string name, Action<JObject> damage)
    {
        var main = SaveDisk.WithWins(SaveDisk.PlayedDocument(), SaveDisk.MainWins);
        damage(main);

        using var game = SaveDisk.BootOn(main, null);
        game.RunUntilIdle();

        Assert.Equal(SaveDisk.MainWins, game.State.WinCount);
        Assert.True(game.State.Move == 0, name);
        Assert.Contains(game.Errors, e => e.StartsWith("[ModGame]", StringComparison.Ordinal));
        Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        var laidOut = SaveDisk.CardIds(SaveDisk.OnDisk(game)["ModGame"]["DataInMatch"]).Order();
        Assert.Equal(SaveDisk.AllIds(Spider.Game.Deal.DealShape.Standard), laidOut);
        // A column freshly dealt with six cards has five face down under an open one. More than
        // five would mean that the impossible board, or part of it, was laid out after all.
        Assert.All(Enumerable.Range(0, 10), column => Assert.InRange(game.Column(column).Count(c => !c.IsOppened), 0, 5));
    }

    /// <summary>
    /// Removes the board and the other keys tied to the running game, and sets Move to 0, so that
    /// the unreadable deal text is the only thing left to complain about.
    /// </summary>
    private static void NoDeal(JObject doc)
    {
        var game = (JObject)doc["ModGame"];
        game["Data"] = "garbage|";
        foreach (var key in new[] { "DataInMatch", "ClickCard", "DataInCompleteGroup", "DataInDealGroup" })
        {
            game.Remove(key);
        }

        game["Move"] = 0;
    }

    /// <summary>
    /// Gives the array inside the document and not a copy, which is what lets the helpers below
    /// damage the save by editing it.
    /// </summary>
    private static JArray Board(JObject doc) => doc["ModGame"]["DataInMatch"].GetArray()!;

    /// <summary>
    /// The pile must exist, as First throws otherwise; a row that removes a pile cannot look it up
    /// afterwards.
    /// </summary>
    private static JArray CardsOf(JObject doc, int pile) => Board(doc).First(p => p["id"].OptInt(0) == pile)["cards"].GetArray()!;

    private static IEnumerable<JObject> Piles(JObject doc, Func<int, bool> which) =>
        Board(doc).OfType<JObject>().Where(p => which(p["id"].OptInt(0)));

    /// <summary>
    /// Moves every real card, meaning ids above 0, onto pile -109 and turns it face down. The cards
    /// already in that column keep their state, and the other piles remain in the document with
    /// empty lists.
    /// </summary>
    private static void AllOnFirstColumn(JObject doc)
    {
        var first = CardsOf(doc, -109);
        foreach (var pile in Piles(doc, id => id != -109))
        {
            foreach (var card in pile["cards"].OptArray().OfType<JObject>().Where(c => c["id"].OptInt(0) > 0).ToList())
            {
                card["isOpen"] = false;
                // Adds a copy because the original still belongs to its old pile until that list
                // is replaced below.
                first.Add(card.Copy());
            }

            pile["cards"] = new JArray();
        }
    }

    /// <summary>
    /// Takes the first five entries of the column, the ones at its bottom, and keeps their order.
    /// Index 0 is right in every round, since each removal moves the next entry to the front.
    /// </summary>
    private static void FiveOnARunPlace(JObject doc)
    {
        var column = CardsOf(doc, -109);
        var five = new JArray();
        for (var i = 0; i < 5; i++)
        {
            five.Add(column[0].Copy());
            column.RemoveAt(0);
        }

        Board(doc).Add(new JObject { ["id"] = -101, ["cards"] = five });
    }

    /// <summary>
    /// Opens a card near the bottom and closes the top one, which play cannot produce because a
    /// face-down card never lands on an open one. The column needs at least three entries; with
    /// two, both lines would hit the same card.
    /// </summary>
    private static void DownOnOpen(JObject doc)
    {
        var column = CardsOf(doc, -109);
        column[1]["isOpen"] = true;
        column[^1]["isOpen"] = false;
    }

    /// <summary>
    /// Takes cards from the top of the column one at a time, so they arrive in reverse: a, b, c
    /// becomes c, b, a. The column must hold at least as many entries as count asks for.
    /// </summary>
    private static void LooseOnARunPlace(JObject doc, int count)
    {
        var column = CardsOf(doc, -110);
        var loose = new JArray();
        for (var i = 0; i < count; i++)
        {
            loose.Add(column[^1].Copy());
            column.RemoveAt(column.Count - 1);
        }

        // Uses the run place if the document already has one, as a second pile with the same id
        // would be a different kind of damage.
        if (Piles(doc, id => id == -101).FirstOrDefault() is { } place)
        {
            place["cards"].GetArray()!.AddRange(loose);
        }
        else
        {
            Board(doc).Add(new JObject { ["id"] = -101, ["cards"] = loose });
        }
    }

    /// <summary>
    /// Covers piles -200 to -204 and leaves them empty, so no card is doubled and the fault lies
    /// purely in where the cards are.
    /// </summary>
    private static void StockOnAColumn(JObject doc)
    {
        var column = CardsOf(doc, -110);
        foreach (var pile in Piles(doc, id => id is <= -200 and > -205))
        {
            foreach (var card in pile["cards"].OptArray())
            {
                column.Add(card.Copy());
            }

            pile["cards"] = new JArray();
        }
    }

    /// <summary>
    /// Even when a single key is broken, the whole section comes from the backup, so the win count
    /// is the backup's and not the main file's. The error must appear exactly once, and the kept
    /// copy must equal the damaged file character for character.
    /// </summary>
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

    /// <summary>
    /// Counterpart to the test above: with no backup the section is kept, so the main file's win
    /// count stays and the error names the key that was replaced.
    /// </summary>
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

    /// <summary>
    /// Each function turns the good document's text into something that is not a JSON object. The
    /// nested row builds 200,000 brackets, because a parser that recursed without a limit would
    /// overflow the stack, and .NET cannot catch that: the whole test run would die.
    /// </summary>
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
        // The main file is passed as null and written by the callback instead, which runs once the
        // folder exists but before the game reads it. The text is kept outside the lambda so that
        // it can be compared with the corrupt copy later.
        using var game = SaveDisk.BootOn(null, SaveDisk.WithWins(good, SaveDisk.BackupWins), dir =>
        {
            var plain = damage(SaveDisk.WithWins(good, SaveDisk.MainWins).ToString());
            // All rows but the last are encrypted, so decryption works and parsing is what fails.
            // The garbage row is written as it is, so it already fails at decryption. Its text is
            // matched literally here and has to change together with the table.
            mainText = plain == "neither JSON nor a cipher" ? plain : SaveDisk.Encrypt(plain);
            File.WriteAllText(Path.Combine(dir, ArchiveModule.ArchiveName), mainText);
        });

        Assert.Equal(SaveDisk.BackupWins, game.State.WinCount);
        Assert.Contains(game.Errors, e => e.Contains("AllModInfo", StringComparison.Ordinal) && e.Contains("backup", StringComparison.Ordinal));
        var copy = Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        Assert.True(mainText == File.ReadAllText(copy), name);
    }

    /// <summary>
    /// Both files exist but neither holds a document, so the error must say that defaults are used,
    /// and each file gets its own copy. Losing either text would take away the last chance to
    /// recover a save.
    /// </summary>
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

    /// <summary>
    /// Null stands for a file that does not exist. That is the normal first start, so it must not
    /// be reported like a damaged save.
    /// </summary>
    [Fact]
    public void A_fresh_install_logs_nothing_and_keeps_nothing()
    {
        using var game = SaveDisk.BootOn(null, null);

        Assert.Empty(game.Errors);
        Assert.Empty(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
    }

    /// <summary>
    /// Four old copies and the new one make five, so 100 and 200 have to go. The old ones are
    /// written out of order on purpose: going by creation order would keep 400 and 200, whereas the
    /// number in the name keeps 400 and 300. The list is expected newest first, with the copy just
    /// made in front.
    /// </summary>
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
