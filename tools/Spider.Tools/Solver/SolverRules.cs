namespace Spider.Tools.Solver;

/// <summary>
/// The table's rules on positions: a card or a same-suit descending run on top of a column goes
/// onto a card one rank higher of any suit or onto an empty column; a stock deal gives one card to
/// each column in turn, empty columns included; a king-to-ace run of one suit on top of a column
/// leaves the table, and the card it uncovers turns face up.
/// </summary>
public static class SolverRules
{
    public static bool CanMove(SolverPosition p, SolverMove move)
    {
        if (move.IsDeal)
        {
            return p.DealsLeft > 0;
        }

        var cols = p.Columns;
        if (move.From < 0 || move.From >= cols.Length || move.To < 0 || move.To >= cols.Length || move.From == move.To)
        {
            return false;
        }

        var from = cols[move.From];
        var to = cols[move.To];
        if (move.Count < 1 || move.Count > from.Run)
        {
            return false;
        }

        byte moved = from.Cards[from.Count - move.Count];
        return to.IsEmpty || SolverColumn.Rank(to.Top) == SolverColumn.Rank(moved) + 1;
    }

    /// <summary>The position after a legal move (see <see cref="CanMove"/>).</summary>
    public static SolverPosition Apply(SolverPosition p, SolverMove move, SolverDeal deal)
    {
        var cols = (SolverColumn[])p.Columns.Clone();
        int runs = p.RunsDone;
        if (move.IsDeal)
        {
            byte[] cards = deal.StockDeals[deal.StockDeals.Length - p.DealsLeft];
            for (int i = 0; i < cards.Length && i < cols.Length; i++)
            {
                cols[i] = cols[i].Add([cards[i]]);
            }

            for (int i = 0; i < cols.Length; i++)
            {
                runs += Complete(cols, i);
            }

            return new SolverPosition(cols, p.DealsLeft - 1, runs, p, move);
        }

        var from = cols[move.From];
        var lifted = from.Cards.AsSpan(from.Count - move.Count);
        cols[move.To] = cols[move.To].Add(lifted);
        cols[move.From] = from.Remove(move.Count);
        runs += Complete(cols, move.To);
        return new SolverPosition(cols, p.DealsLeft, runs, p, move);
    }

    public static bool IsWon(SolverPosition p, SolverDeal deal) => p.RunsDone >= deal.Runs;

    public static SolverPosition Start(SolverDeal deal) =>
        new((SolverColumn[])deal.Columns.Clone(), deal.StockDeals.Length, 0, null, SolverMove.Deal);

    /// <summary>Plays moves from the deal; null when one of them is not legal there.</summary>
    public static SolverPosition? Replay(SolverDeal deal, IEnumerable<SolverMove> moves)
    {
        var p = Start(deal);
        foreach (var move in moves)
        {
            if (!CanMove(p, move))
            {
                return null;
            }

            p = Apply(p, move, deal);
        }

        return p;
    }

    private static int Complete(SolverColumn[] cols, int i)
    {
        int runs = 0;
        while (cols[i].HasCompleteRun)
        {
            cols[i] = cols[i].Remove(SolverColumn.RunLength);
            runs++;
        }

        return runs;
    }
}
