using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Game.State;

/// <summary>
/// Whether a saved game in progress can be played on: a board that goes with its deal and
/// looks like one play could reach. A board that fails is broken as a whole, so it is taken
/// with all its records and counters from the backup, or the deal starts over.
/// </summary>
public static class SavedBoardCheck
{
    /// <summary>The keys of the deal in progress: they stand or fall together.</summary>
    public static readonly IReadOnlyList<string> ProgressKeys =
        ["DataInMatch", "ClickCard", "DataInCompleteGroup", "DataInDealGroup", "Move", "Timer", "Score", "CountDeckTurn", "UseHintTimes"];

    private const int FirstStockPileId = -200;

    /// <summary>Adds a fault to the check when the section's board is lost or impossible.</summary>
    public static void Check(JObject section, SectionCheck check)
    {
        var saved = (section["Data"].OptString(null) ?? string.Empty).Split('|', 2)[0];
        var deal = GameModule.KeptGroups(saved);
        var shape = DealShape.For(section["Mode"].OptInt(0) == (int)GameMode.Easy);
        var board = (section["DataInMatch"].GetArray() ?? new JArray()).Select(p => p.GetObject()).OfType<JObject>().ToList();
        if ((saved.Length > 0 || board.Count > 0) && DealValidator.FindFault(deal, shape) is { } fault)
        {
            check.Add("Data", $"the saved deal is no legal {shape.Name} deal: {fault}", ProgressKeys.Append("Data"));
            return;
        }

        if (board.Count == 0)
        {
            var moves = section["Move"].OptInt(0);
            var records = new[] { "DataInCompleteGroup", "DataInDealGroup" }.Sum(k => section[k].GetArray()?.Count ?? 0)
                + (section["ClickCard"].GetObject()?["cards"].GetArray()?.Count ?? 0);
            if (deal.Length > 0 && (moves > 0 || records > 0))
            {
                check.Add("DataInMatch", Invariant($"\"DataInMatch\" is empty while its deal has {moves} moves and {records} records"), ProgressKeys);
            }

            return;
        }

        if (FindFault(board.Select(SavedPile.FromJson).ToList(), deal, shape) is { } impossible)
        {
            check.Add("DataInMatch", "\"DataInMatch\" cannot come from its deal: " + impossible, ProgressKeys);
        }
    }

    /// <summary>
    /// What no play of the deal can lead to, or null: more face-down cards on a column than the deal
    /// put there, a face-down card on an open one, a run place that holds no whole run, a stock
    /// pile that is neither full nor empty. Cards the deal does not have are left to the mend.
    /// </summary>
    public static string? FindFault(IReadOnlyList<SavedPile> board, string deal, DealShape shape)
    {
        var cards = DealDecoder.DecodeDeal(deal, shape, out _).ToDictionary(c => c.Id);
        foreach (var pile in board)
        {
            var held = pile.Cards.Where((c, k) => !(k == 0 && c.Id == pile.Id) && cards.ContainsKey(c.Id)).ToList();
            var column = LogicBoard.ColumnIds.IndexOf(pile.Id);
            var run = LogicBoard.FoundationIds.IndexOf(pile.Id);
            var stock = FirstStockPileId - pile.Id;
            if (column >= 0 && held.Count > 0)
            {
                if (column >= shape.ColumnCount)
                {
                    return Invariant($"column {column + 1} holds {held.Count} cards, but a {shape.Name} game has {shape.ColumnCount} columns");
                }

                var down = held.Count(c => !c.IsOpen);
                var dealtDown = shape.ColumnLengths[column] - 1;
                if (down > dealtDown)
                {
                    return Invariant($"column {column + 1} holds {down} face-down cards, its deal {dealtDown}");
                }

                if (held.SkipWhile(c => !c.IsOpen).Any(c => !c.IsOpen))
                {
                    return Invariant($"column {column + 1} has a face-down card on an open one");
                }
            }
            else if (run >= 0 && held.Count > 0)
            {
                var suits = held.Select(c => cards[c.Id].Suit).Distinct().Count();
                var ranks = held.Select(c => cards[c.Id].Rank).Distinct().Count();
                if (held.Count != DealShape.RunLength || suits != 1 || ranks != DealShape.RunLength)
                {
                    return Invariant($"run place {run + 1} holds {held.Count} cards that are no run of one suit");
                }
            }
            else if (stock >= 0 && stock < shape.StockPileSizes.Length && held.Count is var count && count != 0 && count != shape.StockPileSizes[stock])
            {
                return Invariant($"stock pile {stock + 1} holds {count} cards, neither none nor its {shape.StockPileSizes[stock]}");
            }
        }

        return null;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
