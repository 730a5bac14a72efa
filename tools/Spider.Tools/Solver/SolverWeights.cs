namespace Spider.Tools.Solver;

/// <summary>
/// How the search rates a position: face-down cards and out-of-order neighbours cost, ordered
/// neighbours (more in one suit), empty columns, columns with nothing left face down, finished
/// runs and dealt stock earn. With <see cref="Prune"/> a run already lying on a card one rank
/// higher moves only onto a card of its own suit and, unless turned off one by one, a run of one
/// suit is split only to finish a run (<see cref="PruneSplitRuns"/>) and of the empty columns only
/// the first takes a run, stock or not (<see cref="PruneEmptyColumns"/>): that keeps the search out
/// of reshuffles that uncover and join nothing, but each of the two also cuts the only win of some
/// deals.
/// </summary>
public sealed record SolverWeights(int FaceDown, int SuitedPair, int OrderedPair, int BrokenPair, int EmptyColumn, int CompleteRun, int StockDealt, bool Prune, int ClearColumn = 0, bool PruneSplitRuns = true, bool PruneEmptyColumns = true)
{
    /// <summary>One column's share of the rating; bottom card first, the first <paramref name="down"/> face down.</summary>
    public int Column(ReadOnlySpan<byte> cards, int down)
    {
        if (cards.Length == 0)
        {
            return EmptyColumn;
        }

        int score = down == 0 ? ClearColumn - (down * FaceDown) : -(down * FaceDown);
        for (int i = down + 1; i < cards.Length; i++)
        {
            int below = cards[i - 1];
            int above = cards[i];
            if ((below & 15) != (above & 15) + 1)
            {
                score -= BrokenPair;
            }
            else
            {
                score += (below >> 4) == (above >> 4) ? SuitedPair : OrderedPair;
            }
        }

        return score;
    }

    /// <summary>The rating's share that is not the columns'.</summary>
    public int Table(int runsDone, int dealsLeft) => (runsDone * CompleteRun) - (dealsLeft * StockDealt);
}
