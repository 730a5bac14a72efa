/*
 * Damages saved boards and deal texts in memory, loads them, and checks that the loaded game holds
 * each card of the deal exactly once. Most tests put the damage into a small document and load it
 * through GameModuleLoadTests, reading the outcome from the game state and a RecordedLog. One
 * boots a whole game from a save instead, to compare the file on disk with the cards laid out on
 * the table. Mending is reported with warnings, and a board too far gone is given up so that its
 * deal starts over.
 */
using Engine.Diagnostics;
using Spider.Foundation.Json;
using Spider.Game.Deal;
using Spider.Game.State;
using Spider.Tests.Game.Deal;
using Spider.Tests.Game.State;

namespace Spider.Tests.Saves;

/// <summary>Saved boards that lost, doubled or invented cards and places are mended before anything sees them.</summary>
public class BoardRepairTests
{
    /// <summary>
    /// Each damage edits a full standard board in place. Negative ids belong to piles and positive
    /// ones to cards; a pile's list can open with an entry bearing the pile's own id, which is why
    /// one row inserts its strange cards at index 1. Valid card ids run from 1 to 104, so 0 and 105
    /// test both edges. Removing pile -109 loses its six cards, and the warnings must name ids 1 to
    /// 6.
    /// </summary>
    public static TheoryData<string, Action<List<SavedPile>>, int[]> BrokenBoards => new()
    {
        // name, damage, the ids the warnings name
        { "card 5 twice, card 6 missing", b => Card(b, 6).Id = 5, [5, 6] },
        { "ids outside the deal", b => Pile(b, -112).Cards.InsertRange(1, [new(0, 0, 0, false), new(105, 0, 0, false), new(9999, 0, 0, false), new(-5, 0, 0, false)]), [0, 105, 9999, -5] },
        { "a pile's own id in another pile", b => Pile(b, -110).Cards.Insert(2, new SavedCard(-109, 0, 0, true)), [-109] },
        { "an unknown pile id", b => Pile(b, -118).Id = -150, [-150] },
        { "a repeated pile id", b => Pile(b, -118).Id = -117, [-117] },
        { "no first column", b => b.Remove(Pile(b, -109)), [1, 2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(BrokenBoards))]
    public void Every_broken_board_is_mended_to_one_card_of_each_id_with_warnings_naming_the_cards(string name, Action<List<SavedPile>> damage, int[] named)
    {
        using var log = new RecordedLog();
        var board = SavedBoards.Full(DealShape.Standard);
        damage(board);

        var game = GameModuleLoadTests.Load(GameModuleLoadTests.Doc(new JObject { ["DataInMatch"] = SavedBoards.ToJson(board) }));

        // Skips a pile's own entry only when it comes first. A pile id left anywhere else stays in
        // the list and makes the comparison fail.
        var ids = game.DataInMatch.SelectMany(p => p.Cards.Where((c, k) => !(k == 0 && c.Id == p.Id))).Select(c => c.Id).Order();
        Assert.Equal(SaveDisk.AllIds(DealShape.Standard), ids);
        Assert.Equal(game.DataInMatch.Count, game.DataInMatch.Select(p => p.Id).Distinct().Count());
        var warnings = string.Join("\n", log.Logger.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
        // Matches the id as a whole item of a comma-separated list that ends its line, so looking
        // for 5 is not satisfied by 105 or -5.
        Assert.All(named, id => Assert.Matches($@"(?m)(: |,){id}(,|$)", warnings));
        Assert.True(log.Errors.Count == 0, name);
        // The last card in a column's list is the one on top, and it has to be face up or the
        // column could not be played.
        Assert.All(game.DataInMatch.Where(p => Spider.Game.Logic.LogicBoard.ColumnIds.Contains(p.Id) && p.Cards.Count > 0), p => Assert.True(p.Cards[^1].IsOpen));
    }

    /// <summary>
    /// Turning card 6 into a second card 5 leaves one id doubled and one missing. The file is read
    /// before the game runs on, which shows that the mended board is saved during start-up and not
    /// only after a later move.
    /// </summary>
    [Fact]
    public void A_board_with_a_doubled_card_is_laid_out_whole_and_written_mended_at_start_up()
    {
        var doc = SaveDisk.PlayedDocument();
        foreach (var card in doc["ModGame"]["DataInMatch"].OptArray().SelectMany(p => p["cards"].OptArray()))
        {
            if (card["id"].OptInt(0) == 6)
            {
                card["id"] = 5;
            }
        }

        using var game = SaveDisk.BootOn(doc, null);
        var onDisk = SaveDisk.CardIds(SaveDisk.OnDisk(game)["ModGame"]["DataInMatch"]);
        Assert.Equal(SaveDisk.AllIds(DealShape.Standard), onDisk.Order());

        game.RunUntilIdle();
        var table = game.Table;
        // Gathers the cards from every kind of stack, without the root that each stack hangs on,
        // so a card lost or doubled while laying out shows up here too.
        var laidOut = table.TableuStacks.Concat(table.FoundationStacks).Concat(table.StockStacks).Append(table.ContainerStack)
            .SelectMany(root => root.GetChildCardsList().Where(c => !c.IsRoot)).Select(c => c.Id).Order();
        Assert.Equal(SaveDisk.AllIds(DealShape.Standard), laidOut);
        Assert.All(Enumerable.Range(0, 10), column => Assert.NotEmpty(game.Column(column)));
        Assert.DoesNotContain(game.Errors, e => e.Contains("Cannot parent", StringComparison.Ordinal));
    }

    /// <summary>
    /// Groups end with a semicolon and carry a flag after a comma. The rows try a wrong digit, a
    /// letter, "01" and a missing flag; "01" is refused although it equals 1 as a number, so the
    /// flag is compared as text. The valid groups after the junk must stay exactly as they were.
    /// </summary>
    [Theory]
    [InlineData("RYXOXP,2;", 1)]
    [InlineData("RYXOXP,x;NN,01;", 2)]
    [InlineData("NOPQ;", 1)]
    public void Deal_groups_whose_flag_is_not_0_or_1_are_dropped_when_read(string junk, int groups)
    {
        using var log = new RecordedLog();
        var game = GameModuleLoadTests.Load(GameModuleLoadTests.Doc(new JObject { ["Data"] = junk + DefaultDeals.Standard + "|" }));

        Assert.Equal(DefaultDeals.Standard, game.Data[0]);
        Assert.Contains(log.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"{groups} groups", StringComparison.Ordinal));
    }

    /// <summary>
    /// The junk group is 1,048,576 letters long with the invalid flag 7. It must vanish from the
    /// saved text, and the warning must not quote it in full, or the log would swell instead.
    /// </summary>
    [Fact]
    public void A_megabyte_junk_group_does_not_travel_with_every_save()
    {
        using var log = new RecordedLog();
        var game = GameModuleLoadTests.Load(GameModuleLoadTests.Doc(new JObject { ["Data"] = new string('Q', 1 << 20) + ",7;" + DefaultDeals.Standard + "|" }));

        Assert.True(game.ToJson().ToString().Length < 4096);
        Assert.DoesNotContain(log.Logger.Lines, l => l.Text.Length > 1000);
    }

    /// <summary>
    /// Ids 53 to 104 become 1 to 52, so 52 of the 104 cards are doubles and as many are missing.
    /// Putting that many back would bury a column, so the board is discarded.
    /// </summary>
    [Fact]
    public void A_board_with_every_card_twice_and_half_the_deal_lost_starts_the_deal_over_instead_of_piling_one_column()
    {
        using var log = new RecordedLog();
        var board = SavedBoards.Full(DealShape.Standard);
        foreach (var card in board.SelectMany(p => p.Cards).Where(c => c.Id > 52))
        {
            card.Id -= 52;
        }

        // Move starts at 9 so that the 0 below proves a reset.
        var game = GameModuleLoadTests.Load(GameModuleLoadTests.Doc(new JObject { ["DataInMatch"] = SavedBoards.ToJson(board), ["Move"] = 9 }));

        Assert.False(game.HasSavedGame());
        Assert.Equal(0, game.Move);
        Assert.True(game.BoardMended);
        Assert.Contains(log.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("starts over", StringComparison.Ordinal));
    }

    private static SavedPile Pile(List<SavedPile> board, int id) => board.First(p => p.Id == id);

    private static SavedCard Card(List<SavedPile> board, int id) => board.SelectMany(p => p.Cards).First(c => c.Id == id);
}
