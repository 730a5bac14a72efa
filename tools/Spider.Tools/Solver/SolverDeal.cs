using Spider.Game.Deal;

namespace Spider.Tools.Solver;

/// <summary>
/// A deal as the table lays it out, read with the game's decoder and dealing pattern: each
/// column's cards with its top card face up, and the stock piles in the order the player deals
/// them, each pile's cards in the order the columns get them.
/// </summary>
public sealed class SolverDeal
{
    private SolverDeal(SolverColumn[] columns, byte[][] stockDeals, int runs)
    {
        Columns = columns;
        StockDeals = stockDeals;
        Runs = runs;
    }

    public SolverColumn[] Columns { get; }

    /// <summary>Deal k gives card [i] to column i.</summary>
    public byte[][] StockDeals { get; }

    public int Runs { get; }

    /// <summary>Null and a reason for a string that is not a legal deal of the shape.</summary>
    public static SolverDeal? Read(string text, DealShape shape, out string? fault)
    {
        fault = DealValidator.FindFault(text, shape);
        if (fault is not null)
        {
            return null;
        }

        var order = DealDecoder.DecodeDeal(text, shape, out _);
        var slots = DealPattern.Slots(shape);
        var columns = new List<byte>[shape.ColumnCount];
        var faceUp = new bool[shape.ColumnCount][];
        for (int c = 0; c < columns.Length; c++)
        {
            columns[c] = new List<byte>();
            faceUp[c] = new bool[shape.ColumnLengths[c]];
        }

        var piles = new List<byte>[shape.StockPileSizes.Length];
        for (int p = 0; p < piles.Length; p++)
        {
            piles[p] = new List<byte>();
        }

        for (int i = 0; i < order.Count; i++)
        {
            var slot = slots[i];
            byte card = SolverColumn.Card(order[i].Rank, order[i].Suit);
            if (slot.ToStock)
            {
                piles[slot.Pile].Add(card);
            }
            else
            {
                faceUp[slot.Pile][columns[slot.Pile].Count] = slot.FaceUp;
                columns[slot.Pile].Add(card);
            }
        }

        var made = new SolverColumn[columns.Length];
        for (int c = 0; c < made.Length; c++)
        {
            // The pattern turns up the top card of each column only.
            int down = Array.IndexOf(faceUp[c], true);
            made[c] = new SolverColumn(columns[c].ToArray(), down < 0 ? columns[c].Count : down);
        }

        // The last pile filled is dealt first; its top card (the last put on it) goes to column 0.
        var deals = piles.Reverse().Select(p => Enumerable.Reverse(p).ToArray()).ToArray();
        return new SolverDeal(made, deals, shape.RunCount);
    }
}
