/*
 * Checks what GameModule makes of a save document: defaults for missing data, fallbacks for values
 * out of range, and repair of a board that has lost cards. Each test wraps a hand-made ModGame
 * object with Doc, reads it through Load and inspects the resulting module. Damaged boards come
 * from SavedBoards.Full, which leaves out chosen ids. Where a RecordedLog is used, it is created
 * before Load so that it catches the errors and warnings raised while loading.
 */
using Engine.Diagnostics;
using Spider.Foundation.Json;
using Spider.Game.Deal;
using Spider.Game.State;
using Spider.Tests.Game.Deal;

namespace Spider.Tests.Game.State;

public class GameModuleLoadTests
{
    /// <summary>
    /// Compared as text, so key order and number format (0.0 against 0) count too. The step record
    /// and the three pile lists have no key here because they are empty.
    /// </summary>
    private const string DefaultState =
        "{\"IsEffectSet\":true,\"IsLeftHandSet\":false,\"IsTwoLines\":true,\"IsMagicWandSet\":true," +
        "\"IsAutoTapMoveSet\":true,\"IsAutoHintSet\":true,\"NumberOfSuit\":1,\"IsNeeShowGuide\":true," +
        "\"LetterSize\":1.0,\"Mode\":0,\"Data\":\"" + DefaultDeals.Standard + "|\",\"CurrentDataIndex\":-1," +
        "\"CurrentNumberOfSuit\":1,\"Move\":0,\"Timer\":0.0,\"Score\":0,\"CountDeckTurn\":0," +
        "\"Stats\":{\"PlayCount\":[0,0,0,0,0,0,0,0],\"WinCount\":[0,0,0,0,0,0,0,0],\"WinStreak\":[0,0,0,0,0,0,0,0]," +
        "\"BestMove\":[0,0,0,0,0,0,0,0],\"BestTime\":[0.0,0.0,0.0,0.0,0.0,0.0,0.0,0.0],\"BestScore\":[0,0,0,0,0,0,0,0]," +
        "\"TodayBestScore\":[0,0,0,0,0,0,0,0],\"TotalScore\":[0,0,0,0,0,0,0,0]}," +
        "\"WinCount\":0,\"UseHintTimes\":0,\"HasChooseLayout\":false}";

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ModGame\":\"not an object\"}")]
    [InlineData("{\"ModGame\":{}}")]
    public void A_document_without_the_module_gives_the_defaults_and_no_board(string document)
    {
        using var log = new RecordedLog();
        var game = Load(JObject.Parse(document)!);

        Assert.Equal(DefaultState, game.ToJson().ToString());
        Assert.False(game.HasSavedGame());
        // This setting has no key in the saved text, so the comparison above can't cover it.
        Assert.True(game.IsHighlightSet);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_older_save_without_a_win_count_takes_the_wins_of_the_statistics()
    {
        // A stored total of 0 gives way to the sum over the statistics slots, 2 + 0 + 0 + 0 + 3 =
        // 5. The array has five entries where a fresh save writes eight, and the load must accept
        // that.
        var game = Load(Doc(new JObject
        {
            ["Stats"] = new JObject { ["WinCount"] = new JArray { 2, 0, 0, 0, 3 } },
            ["WinCount"] = 0,
        }));

        Assert.Equal(5, game.WinCount);
    }

    [Theory]
    [InlineData("RYX,1", "RYX,1|")]
    [InlineData("RYX,1|", "RYX,1|")]
    [InlineData("RYX,1|extra|more", "RYX,1|extra|more")]
    public void Deal_data_is_kept_in_two_parts_so_it_is_saved_with_its_board(string saved, string written)
    {
        using var log = new RecordedLog();
        var game = Load(Doc(new JObject { ["Data"] = saved }));

        // Only the first bar splits the text: "RYX,1|extra|more" becomes "RYX,1" and "extra|more",
        // and joining the two gives the same text back.
        Assert.Equal(2, game.Data.Length);
        Assert.Equal("RYX,1", game.Data[0]);
        Assert.Equal(written, game.ToJson()["Data"].AsString());
    }

    /// <summary>
    /// Lost cards come back in ascending id order, whatever order they are listed in: 99, 7, 50
    /// returns as 7, 50, 99. A refused deal is replaced by the built-in one, which still supplies
    /// the ids, so 104 is restored there. With an empty deal no ids are known, so nothing is
    /// appended and nothing is refused.
    /// </summary>
    public static TheoryData<string, GameMode, string, int[], int[], bool> RepairCases => new()
    {
        // name, mode, deal, ids missing from the board, ids appended to column -109, deal refused
        { "three ids lost", GameMode.Standard, DefaultDeals.Standard, [99, 7, 50], [7, 50, 99], false },
        { "nothing lost", GameMode.Standard, DefaultDeals.Standard, [], [], false },
        { "an ignored group takes no ids", GameMode.Standard, TestDeals.IgnoredGroupFirst, [], [], false },
        { "eleven columns: the built-in deal", GameMode.Standard, "NNNN,1;" + DefaultDeals.Standard, [], [], true },
        { "a letter that is no card", GameMode.Standard, TestDeals.NotALetter, [104], [104], true },
        { "no deal yet", GameMode.Standard, "", [1, 2], [], false },
        { "easy", GameMode.Easy, DefaultDeals.Easy, [52, 3], [3, 52], false },
        { "a standard deal in easy mode", GameMode.Easy, DefaultDeals.Standard, [], [], true },
    };

    [Theory]
    [MemberData(nameof(RepairCases))]
    public void Repair_appends_the_cards_the_table_deals_but_no_pile_holds(
        string name, GameMode mode, string deal, int[] missing, int[] appended, bool refused)
    {
        using var log = new RecordedLog();
        var shape = DealShape.For(mode == GameMode.Easy);
        var board = SavedBoards.Full(shape, missing);
        // Taken after the missing ids are left out, since they may belong to this very column (1
        // and 2 are dealt first). Whatever lies beyond this length after the load was appended by
        // the repair.
        int columnLength = board[0].Cards.Count;

        var game = Load(Doc(new JObject
        {
            ["Mode"] = (int)mode,
            ["Data"] = deal + "|",
            ["DataInMatch"] = SavedBoards.ToJson(board),
        }));

        var column = game.DataInMatch[0];
        Assert.Equal(-109, column.Id);
        Assert.Equal(appended, column.Cards.Skip(columnLength).Select(c => c.Id));
        // Every appended card is face up, not just the last, and carries no move target or parent.
        Assert.All(column.Cards.Skip(columnLength), c => Assert.Equal((0, 0, true), (c.BestPlaceId, c.ParentID, c.IsOpen)));
        Assert.Equal(refused, log.Errors.Any(e => e.Contains("refused", StringComparison.Ordinal)));
        // A case that isn't refused must log no error of any kind, not merely no refusal.
        Assert.True(refused || log.Errors.Count == 0, name);
    }

    [Fact]
    public void Repair_turns_up_the_top_card_of_every_column_and_leaves_other_piles_as_stored()
    {
        using var log = new RecordedLog();
        var board = SavedBoards.Full(DealShape.Standard);
        // With every top card face down, any open card after the load was turned by the repair.
        foreach (var pile in board)
        {
            pile.Cards[^1].IsOpen = false;
        }

        // Card 104 moves from the last stock pile to pile -101. The board still holds each id
        // once, so the repair has nothing to append and the tops stay where they are.
        board[^1].Cards.RemoveAt(board[^1].Cards.Count - 1);
        board.Add(new SavedPile(-101, [new SavedCard(104, 0, 0, false)]));

        var game = Load(Doc(new JObject { ["DataInMatch"] = SavedBoards.ToJson(board) }));

        var tops = game.DataInMatch.Where(p => p.Cards.Count > 0).ToDictionary(p => p.Id, p => p.Cards[^1].IsOpen);
        // Columns have the ids -109 to -118 and stock piles -200 to -204; the keys are negated to
        // match.
        Assert.All(Enumerable.Range(109, 10), id => Assert.True(tops[-id]));
        Assert.All(Enumerable.Range(200, 5), id => Assert.False(tops[-id]));
        Assert.False(tops[-101]);
        Assert.All(game.DataInMatch.SelectMany(p => p.Cards.SkipLast(1)), c => Assert.False(c.IsOpen));
    }

    [Fact]
    public void Saved_suit_counts_outside_one_to_four_and_an_unknown_mode_fall_back_with_warnings()
    {
        using var log = new RecordedLog();
        var game = Load(Doc(new JObject { ["NumberOfSuit"] = 9, ["CurrentNumberOfSuit"] = 0, ["Mode"] = 7 }));

        Assert.Equal((1, 1, GameMode.Standard), (game.NumberOfSuit, game.CurrentNumberOfSuit, game.Mode));
        // One warning for each of the three values replaced.
        Assert.Equal(3, log.Logger.Lines.Count(l => l.Level == LogLevel.Warning));

        // The statistics must work from the corrected values: the win lands in slot 0, that of one
        // suit in standard mode.
        game.Stats.AddWin();
        Assert.Equal(1, game.Stats.Slots[0].WinCount);
    }

    /// <summary>A module loaded from the document on its own, without a client.</summary>
    public static GameModule Load(JObject document)
    {
        var game = new GameModule();
        game.InitInfo(document, null);
        return game;
    }

    public static JObject Doc(JObject modGame) => new() { ["ModGame"] = modGame };
}
