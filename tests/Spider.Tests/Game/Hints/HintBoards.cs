using Spider.Game.Deal;
using Spider.Game.Logic;
using Spider.Game.State;
using Spider.Tests.Game.Table;

namespace Spider.Tests.Game.Hints;

/// <summary>
/// Boards laid out card by card, continued as a saved game: columns written bottom card first as
/// <see cref="TestGame.Describe"/> shows them ("7h" face up, "(7h)" face down); a card after a '|'
/// waits in the stock pile dealt next, for its column. Full runs may lie on the run places; the
/// cards of the deal left over wait face down in the deck, where nothing reaches them.
/// </summary>
public static class HintBoards
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "hdsc";

    /// <param name="suits">The suits of a Standard deal: "S" spades, "Sh" spades and hearts; Easy is one pack of spades.</param>
    public static TestGame Boot(string[] columns, int runs = 0, string suits = "Sh", bool easy = false, Action<GameModule>? settings = null)
    {
        var shape = easy ? DealShape.Easy : DealShape.Standard;
        string deal = easy ? DefaultDeals.Easy : TableDeals.Standard(
            ["......", "......", "......", "......", ".....", ".....", ".....", ".....", ".....", "....."], new string('.', 50), suits);
        var piles = Lay(deal, shape, columns, runs);
        return TestGame.BootTable(deal, game =>
        {
            settings?.Invoke(game);
            game.ClearSavedPiles();
            piles.ForEach(game.AddSavedPile);
        });
    }

    private static List<SavedPile> Lay(string deal, DealShape shape, string[] columns, int runs)
    {
        var free = DealDecoder.DecodeLegalDeal(deal, shape, out _);
        int Take(int rank, int suit)
        {
            var card = free.Find(c => c.Rank == rank && c.Suit == suit) ?? throw new ArgumentException($"No {Ranks[rank - 1]}{Suits[suit]} left in the deal");
            free.Remove(card);
            return card.Id;
        }

        var piles = new List<SavedPile>();
        var dealt = new List<int>();
        for (int i = 0; i < LogicBoard.ColumnIds.Length; i++)
        {
            var pile = Pile(LogicBoard.ColumnIds[i]);
            string[] parts = (i < columns.Length ? columns[i] : string.Empty).Split('|');
            foreach (string token in parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                bool down = token.StartsWith('(');
                string name = token.Trim('(', ')');
                pile.Cards.Add(new SavedCard(Take(Ranks.IndexOf(name[0]) + 1, Suits.IndexOf(name[1])), 0, 0, !down));
            }

            if (parts.Length > 1)
            {
                if (dealt.Count != i)
                {
                    throw new ArgumentException("Cards from the stock go to the first columns without a gap");
                }

                string name = parts[1].Trim();
                dealt.Add(Take(Ranks.IndexOf(name[0]) + 1, Suits.IndexOf(name[1])));
            }

            piles.Add(pile);
        }

        for (int r = 0; r < LogicBoard.FoundationIds.Length; r++)
        {
            var pile = Pile(LogicBoard.FoundationIds[r]);
            if (r < runs)
            {
                int suit = Enumerable.Range(0, 4).First(s => Enumerable.Range(1, 13).All(rank => free.Exists(c => c.Rank == rank && c.Suit == s)));
                for (int rank = 1; rank <= 13; rank++)
                {
                    pile.Cards.Add(new SavedCard(Take(rank, suit), 0, 0, true));
                }
            }

            piles.Add(pile);
        }

        // The stock pile dealt first deals its top card to column 0: the cards lie in reverse.
        for (int k = 0; k < 5; k++)
        {
            var pile = Pile(-200 - k);
            if (k == 0)
            {
                dealt.Reverse();
                pile.Cards.AddRange(dealt.Select(id => new SavedCard(id, 0, 0, false)));
            }

            piles.Add(pile);
        }

        var deck = Pile(LogicBoard.StockId);
        deck.Cards.AddRange(free.Select(c => new SavedCard(c.Id, 0, 0, false)));
        piles.Add(deck);
        return piles;
    }

    private static SavedPile Pile(int id)
    {
        var pile = new SavedPile(id);
        pile.Cards.Add(new SavedCard(id, 0, 0, false));
        return pile;
    }
}
