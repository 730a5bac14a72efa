using Engine.Diagnostics;
using Spider.Game.Logic;

namespace Spider.Game.Deal;

/// <summary>
/// Turns a deal string into logical cards in dealing order: row by row across the columns, then
/// the stock. The i-th card of that order is the one the deal pattern deals i-th, so every letter
/// lands in its own column at its own depth.
/// </summary>
public static class DealDecoder
{
    /// <summary>A card with all its flags false; the letter must be one of 'A'..'Z', 'a'..'z'.</summary>
    public static LogicCard DecodeCard(int id, char letter)
    {
        if (!DealLetter.TryDecode(letter, out int rank, out int suit))
        {
            throw new ArgumentOutOfRangeException(nameof(letter), letter, "not a card letter");
        }

        return new LogicCard(id, rank, suit);
    }

    /// <summary>
    /// Decodes the string as it stands, without checking it. Ids run from 1 over the letters of
    /// column and stock groups; ignored groups use none. Letters below the shape's deal rows and
    /// columns past its column count take an id but are left out. Groups without a readable flag
    /// and characters that are not card letters are skipped and take no id.
    /// </summary>
    /// <param name="columnCount">The number of column groups.</param>
    public static List<LogicCard> DecodeDeal(string? text, DealShape shape, out int columnCount)
    {
        var columns = new List<Queue<LogicCard>>();
        var stock = new List<LogicCard>();
        int nextId = 1;
        foreach (DealGroup group in DealGroup.Split(text ?? string.Empty))
        {
            if (group.Kind is DealGroupKind.Ignored or DealGroupKind.Malformed)
            {
                continue;
            }

            var cards = new List<LogicCard>();
            foreach (char letter in group.Letters)
            {
                if (DealLetter.IsCard(letter))
                {
                    cards.Add(DecodeCard(nextId++, letter));
                }
            }

            if (group.Kind == DealGroupKind.Column)
            {
                columns.Add(new Queue<LogicCard>(cards));
            }
            else
            {
                stock.AddRange(cards);
            }
        }

        columnCount = columns.Count;
        var order = new List<LogicCard>();
        int dealt = Math.Min(columns.Count, shape.ColumnCount);
        for (int row = 0; row < shape.DealRows; row++)
        {
            for (int column = 0; column < dealt; column++)
            {
                if (columns[column].TryDequeue(out LogicCard? card))
                {
                    order.Add(card);
                }
            }
        }

        order.AddRange(stock);
        return order;
    }

    /// <summary>
    /// Decodes a legal deal of the shape; anything else is refused with a logged error and the
    /// built-in deal of the shape is decoded instead, so the table never holds a broken board.
    /// </summary>
    public static List<LogicCard> DecodeLegalDeal(string? text, DealShape shape, out int columnCount)
    {
        string? fault = DealValidator.FindFault(text, shape);
        if (fault is null)
        {
            return DecodeDeal(text, shape, out columnCount);
        }

        Log.Error($"Deal refused, the built-in {shape.Name} deal is used instead: {fault}");
        return DecodeDeal(DefaultDeals.For(shape), shape, out columnCount);
    }

    /// <summary>
    /// The ids of the cards the table lays out for this deal string (the built-in deal's when the
    /// string is refused), in ascending order: the ids a saved board must hold.
    /// </summary>
    public static List<int> CardIdsOnTable(string? text, DealShape shape)
    {
        string deal = DealValidator.FindFault(text, shape) is null ? text! : DefaultDeals.For(shape);
        List<int> ids = DecodeDeal(deal, shape, out _).Select(c => c.Id).ToList();
        ids.Sort();
        return ids;
    }
}
