namespace Spider.Tools.Solver;

/// <summary>
/// How the search rates a position: face-down cards and out-of-order neighbours cost, ordered
/// neighbours (more in one suit), empty columns, finished runs and dealt stock earn. With
/// <see cref="Prune"/> a run already lying on a card one rank higher moves only onto a card of
/// its own suit, which keeps the search out of reshuffles that uncover and join nothing.
/// </summary>
public sealed record SolverWeights(int FaceDown, int SuitedPair, int OrderedPair, int BrokenPair, int EmptyColumn, int CompleteRun, int StockDealt, bool Prune)
{
    public int Score(SolverPosition p)
    {
        int score = p.RunsDone * CompleteRun - p.DealsLeft * StockDealt;
        foreach (var c in p.Columns)
        {
            score += c.IsEmpty
                ? EmptyColumn
                : (c.Suited * SuitedPair) + (c.Ordered * OrderedPair) - (c.Broken * BrokenPair) - (c.Down * FaceDown);
        }

        return score;
    }
}
