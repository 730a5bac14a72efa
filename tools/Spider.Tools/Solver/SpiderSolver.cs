using System.Diagnostics;

namespace Spider.Tools.Solver;

/// <summary>
/// Decides one deal by a plan of searches over its positions, tried in turn, each with its share
/// of the positions: every position is reached once (a transposition table of hashes), and once
/// the stock is empty the order of the columns does not count. It sees every card, face down or
/// not. Stage by stage searches win most deals of many suits; which deals each wins depends on how
/// it rates and how many positions it deals on from, so several differ. A search is the same on
/// every run for the same limits of positions.
/// </summary>
public sealed class SpiderSolver
{
    // Joins in suit and columns with nothing face down count most; an empty column counts more,
    // or the search would never empty one.
    private static readonly SolverWeights Suited = new(FaceDown: 20, SuitedPair: 15, OrderedPair: 3, BrokenPair: 3, EmptyColumn: 40, CompleteRun: 300, StockDealt: 30, Prune: true, ClearColumn: 30);
    private static readonly SolverWeights Ordered = new(FaceDown: 20, SuitedPair: 20, OrderedPair: 0, BrokenPair: 8, EmptyColumn: 40, CompleteRun: 300, StockDealt: 30, Prune: true, ClearColumn: 30);
    private static readonly SolverWeights Uncover = new(FaceDown: 30, SuitedPair: 12, OrderedPair: 2, BrokenPair: 6, EmptyColumn: 50, CompleteRun: 300, StockDealt: 30, Prune: true, ClearColumn: 40);

    /// <summary>Prunes nothing, so only it can prove a deal lost.</summary>
    private static readonly SolverWeights Complete = new(FaceDown: 8, SuitedPair: 10, OrderedPair: 10, BrokenPair: 0, EmptyColumn: 30, CompleteRun: 200, StockDealt: 10, Prune: false);

    /// <summary>
    /// The searches tried in turn. A short complete one first settles the deals with few
    /// positions, won or lost; the last one is complete too, for the lost deals with more.
    /// </summary>
    public static IReadOnlyList<SolverTry> Plan { get; } =
    [
        new(Complete, 0, Share: 1),
        new(Suited, 4, Share: 3),
        new(Ordered, 3, Share: 3),
        new(Suited, 8, Share: 3),
        new(Suited, 1, Share: 3),
        new(Ordered, 6, Share: 3),
        new(Uncover, 6, Share: 3),
        new(Suited, 16, Share: 3),
        new(Ordered, 12, Share: 3),
        new(Complete, 0, Share: 3),
    ];

    /// <summary>The way of rating the rules test walks with.</summary>
    public static SolverWeights Rating => Suited;

    private readonly SolverDeal deal;

    public SpiderSolver(SolverDeal deal) => this.deal = deal;

    /// <param name="maxPositions">Positions reached before giving up, over all searches.</param>
    /// <param name="maxTime">Time before giving up; null for none (the only limit that keeps runs identical).</param>
    public SolverResult Solve(long maxPositions, TimeSpan? maxTime = null)
    {
        var clock = Stopwatch.StartNew();
        long searched = 0;
        int shares = Plan.Sum(t => t.Share);
        for (int i = 0; i < Plan.Count; i++)
        {
            var step = Plan[i];
            long share = (maxPositions - searched) * step.Share / shares;
            shares -= step.Share;
            var left = maxTime is { } limit ? limit - clock.Elapsed : (TimeSpan?)null;
            if (left is { } l && l <= TimeSpan.Zero)
            {
                break;
            }

            var search = new BoardSearch(deal, step.Weights, left);
            var (verdict, moves) = step.IsStaged
                ? search.Staged(step.Keep, share / 2 / (deal.StockDeals.Length + 1), share)
                : search.BestFirst(share);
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
