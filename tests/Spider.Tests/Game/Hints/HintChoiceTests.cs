/*
 * Checks the choice GetHint makes on small boards laid out by hand. A row of Boards gives the
 * reason, the columns and the expected answer as text; the test boots that board, asks the logic
 * for its hints and compares the first with the text. Describe and Where translate the hint's ids
 * into column numbers and card names, so a row reads without knowing any id.
 */
using Spider.Game.Logic;
using Spider.Game.View;

namespace Spider.Tests.Game.Hints;

public sealed class HintChoiceTests
{
    // Boards of spades and hearts; lone 2s and kings on a column head are fillers no hint touches.
    public static TheoryData<string, string[], string> Boards { get; } = new()
    {
        { "a same-suit target beats a foreign one in an earlier column", ["(Ks) 7s", "(Ks) 6h", "(Ks) 7h"], "c1 6h -> c2 7h" },
        { "of two same-suit moves, the one onto the shorter run", ["(5s) 4s", "(Ks) 3s", "(Ks) 7s", "(Ks) 6s"], "c3 6s -> c2 7s" },
        { "of one card's same-suit targets, the longer run", ["(Ks) 6s", "(Ks) 7s", "(8h) 7s"], "c0 6s -> c2 7s" },
        { "a card on its own suit one higher stays", ["(Ks) 7s 6s", "(Ks) 9h 7s", ""], "c0 7s -> c2" },
        { "a card on a foreign suit is not moved onto another foreign suit", ["(Ks) 7h 6s", "(Qs) 7h", "2s", "2s", "2s", "2s", "2h", "2h", "2h", "2h"], "none" },
        { "a locked card heading a mixed run stays", ["(Ks) 8h 7s", "(Ks) 9h", "2s", "2s", "2s", "2s", "2h", "2h", "2h", "2h"], "none" },
        { "a king on a face-down card to the first empty column, not one on a head", ["2h", "Kh", "(5s) Ks", "", ""], "c2 Ks -> c3" },
        { "only a card on a face-down card goes to an empty column", ["Jh 9s", "(5s) 9h", ""], "c1 9h -> c2" },
        { "a king goes to an empty column from a face-up card too", ["Jh 9s", "Qh Ks", ""], "c1 Ks -> c2" },
        { "no move but the stock: a deal", ["2h | Kh"], "deal -200" },
        { "no move and no stock: nothing", ["2h", "Kh", "2s"], "none" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_hint_is_the_best_single_move_or_a_deal(string why, string[] columns, string expected)
    {
        using var game = HintBoards.Boot(columns);
        var hints = game.Table.Logic!.GetHint();
        // The list may be empty: FirstOrDefault then gives null, which Describe writes as "none".
        Assert.True(hints.Count <= 1, why);
        Assert.Equal(expected, Describe(game, hints.FirstOrDefault()));
    }

    /// <summary>
    /// A deal is named by its pile's id, so "deal -200" also fixes which stock pile goes first.
    /// </summary>
    private static string Describe(TestGame game, HintMove? hint) => hint switch
    {
        null => "none",
        { Type: HintMoveType.ShiftDeckOnce } => $"deal {hint.FromId}",
        _ => $"{Where(game, hint.FromId)} -> {Where(game, hint.ToId)}",
    };

    private static string Where(TestGame game, int id)
    {
        // An id may name a column head as well as a card. A head is written as its column alone,
        // so a move to an empty column reads "c3", while a 7h in column 2 reads "c2 7h".
        CardItem card = game.Table.FindCardItem(id)!;
        int column = game.Table.TableuStacks.IndexOf(card.GetRootCard());
        return card.IsRoot ? $"c{column}" : $"c{column} {TestGame.Name(card)}";
    }
}
