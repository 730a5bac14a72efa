using System.Diagnostics;

namespace Spider.Tools.Solver;

/// <summary>
/// Best-first search over the positions of one deal: the position rated best is taken next, every
/// position is reached once (a transposition table of hashes), and once the stock is empty the
/// order of the columns does not count. It sees every card, face down or not. A deal is tried
/// with each way of rating in turn, each with its share of the positions; the search is the same
/// on every run for the same limits of positions.
/// </summary>
public sealed class SpiderSolver
{
    /// <summary>The ways of rating tried in turn; the last one prunes nothing, so only it can prove a deal lost.</summary>
    public static IReadOnlyList<SolverWeights> Strategies { get; } =
    [
        new(FaceDown: 20, SuitedPair: 15, OrderedPair: 3, BrokenPair: 3, EmptyColumn: 40, CompleteRun: 300, StockDealt: 30, Prune: true),
        new(FaceDown: 10, SuitedPair: 12, OrderedPair: 2, BrokenPair: 2, EmptyColumn: 30, CompleteRun: 200, StockDealt: 10, Prune: true),
        new(FaceDown: 8, SuitedPair: 10, OrderedPair: 10, BrokenPair: 0, EmptyColumn: 30, CompleteRun: 200, StockDealt: 10, Prune: false),
    ];

    /// <summary>Positions the stage by stage search deals on from.</summary>
    public const int StagedKeep = 8;

    private readonly SolverDeal deal;

    public SpiderSolver(SolverDeal deal) => this.deal = deal;

    /// <param name="maxPositions">Positions reached before giving up, over all ways of rating.</param>
    /// <param name="maxTime">Time before giving up; null for none (the only limit that keeps runs identical).</param>
    public SolverResult Solve(long maxPositions, TimeSpan? maxTime = null)
    {
        var clock = Stopwatch.StartNew();
        long searched = 0;
        int tries = Strategies.Count + 1;
        for (int i = 0; i < tries; i++)
        {
            long share = (maxPositions - searched) / (tries - i);
            var left = maxTime is { } limit ? limit - clock.Elapsed : (TimeSpan?)null;
            if (left is { } l && l <= TimeSpan.Zero)
            {
                break;
            }

            // Last, the stage by stage search, which spends its positions between the stock deals.
            var weights = i < Strategies.Count ? Strategies[i] : Strategies[0];
            var search = new BoardSearch(deal, weights, left);
            var (verdict, moves) = i < Strategies.Count
                ? search.BestFirst(share)
                : search.Staged(StagedKeep, share / 2 / (deal.StockDeals.Length + 1), share);
            searched += search.Positions;
            if (verdict != SolverVerdict.Undecided)
            {
                return new SolverResult(verdict, searched, clock.Elapsed, Checked(moves, verdict));
            }
        }

        return new SolverResult(SolverVerdict.Undecided, searched, clock.Elapsed, []);
    }

    // A win is played again by the rules before it is believed.
    private List<SolverMove> Checked(List<SolverMove> moves, SolverVerdict verdict)
    {
        if (verdict == SolverVerdict.Won && (SolverRules.Replay(deal, moves) is not { } end || !SolverRules.IsWon(end, deal)))
        {
            throw new InvalidOperationException("the search's moves do not win the deal by the rules");
        }

        return moves;
    }

    /// <summary>
    /// Every legal move, less the ones that only swap two columns' places once the stock is empty
    /// and, when pruning, the ones that move a run from a card one rank higher onto another suit's.
    /// </summary>
    public static void Moves(SolverPosition p, List<SolverMove> moves, bool prune)
    {
        var cols = p.Columns;
        int firstEmpty = Array.FindIndex(cols, c => c.IsEmpty);
        for (int s = 0; s < cols.Length; s++)
        {
            var from = cols[s];
            for (int k = 1; k <= from.Run; k++)
            {
                byte card = from.Cards[from.Count - k];
                int rank = SolverColumn.Rank(card);
                int suit = SolverColumn.Suit(card);
                bool wholeColumn = k == from.Count;
                int beneath = from.Count - k - 1;
                bool onOrdered = prune && beneath >= from.Down && SolverColumn.Rank(from.Cards[beneath]) == rank + 1;
                for (int t = 0; t < cols.Length; t++)
                {
                    var to = cols[t];
                    if (t == s)
                    {
                        continue;
                    }

                    if (to.IsEmpty)
                    {
                        // With no stock left every empty column is the same, and a whole column moved to one changes nothing.
                        if (p.DealsLeft == 0 && (t != firstEmpty || wholeColumn))
                        {
                            continue;
                        }
                    }
                    else if (SolverColumn.Rank(to.Top) != rank + 1 || (onOrdered && SolverColumn.Suit(to.Top) != suit))
                    {
                        continue;
                    }

                    moves.Add(new SolverMove(s, t, k));
                }
            }
        }

        if (p.DealsLeft > 0)
        {
            moves.Add(SolverMove.Deal);
        }
    }
}
