using Spider.Foundation.Json;
using Spider.Game.Deal;
using Spider.Game.Logic;
using Spider.Game.State;

namespace Spider.Tests.Game.State;

/// <summary>Saved boards for the fixtures: every card of a deal laid out as the table saves it.</summary>
public static class SavedBoards
{
    /// <summary>
    /// The columns (top card face up) and then the stock piles, holding the ids 1 to the deal's
    /// card count in order, except the missing ones.
    /// </summary>
    public static List<SavedPile> Full(DealShape shape, params int[] missing)
    {
        var ids = new Queue<int>(Enumerable.Range(1, shape.CardCount));
        var piles = new List<SavedPile>();
        for (int column = 0; column < shape.ColumnCount; column++)
        {
            piles.Add(Pile(LogicBoard.ColumnIds[column], ids, shape.ColumnLengths[column], missing, topOpen: true));
        }

        for (int stock = 0; stock < shape.StockPileSizes.Length; stock++)
        {
            piles.Add(Pile(-200 - stock, ids, shape.StockPileSizes[stock], missing, topOpen: false));
        }

        return piles;
    }

    public static JArray ToJson(IEnumerable<SavedPile> piles) => JArray.From(piles, p => p.ToJson());

    public static List<int> Ids(IEnumerable<SavedPile> piles) => piles.SelectMany(p => p.Cards).Select(c => c.Id).ToList();

    private static SavedPile Pile(int id, Queue<int> ids, int count, int[] missing, bool topOpen)
    {
        var pile = new SavedPile(id);
        for (int k = 0; k < count; k++)
        {
            int card = ids.Dequeue();
            if (!missing.Contains(card))
            {
                pile.Cards.Add(new SavedCard(card, 0, 0, topOpen && k == count - 1));
            }
        }

        return pile;
    }
}
