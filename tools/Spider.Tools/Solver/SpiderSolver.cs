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
            var (verdict, positions, moves) = i < Strategies.Count
                ? Search(Strategies[i], share, left)
                : SearchStaged(Strategies[0], StagedKeep, share / 2 / (StagedKeep * (deal.StockDeals.Length + 1)), share / 2, left);
            searched += positions;
            if (verdict == SolverVerdict.Won || (verdict == SolverVerdict.Lost && i < Strategies.Count && !Strategies[i].Prune))
            {
                return new SolverResult(verdict, searched, clock.Elapsed, moves);
            }
        }

        return new SolverResult(SolverVerdict.Undecided, searched, clock.Elapsed, []);
    }

    public (SolverVerdict Verdict, long Positions, IReadOnlyList<SolverMove> Moves) Search(SolverWeights weights, long maxPositions, TimeSpan? maxTime)
    {
        var clock = Stopwatch.StartNew();
        var start = SolverRules.Start(deal);
        if (SolverRules.IsWon(start, deal))
        {
            return (SolverVerdict.Won, 1, []);
        }

        start.Score = weights.Score(start);
        var seen = new HashSet<ulong> { start.Hash };
        var open = new PriorityQueue<SolverPosition, long>();
        long order = 0;
        open.Enqueue(start, Key(start, order++));
        var moves = new List<SolverMove>(64);
        while (open.TryDequeue(out var p, out _))
        {
            if (seen.Count >= maxPositions || (maxTime is { } limit && (order & 1023) == 0 && clock.Elapsed > limit))
            {
                return (SolverVerdict.Undecided, seen.Count, []);
            }

            moves.Clear();
            Moves(p, moves, weights.Prune);
            foreach (var move in moves)
            {
                var next = SolverRules.Apply(p, move, deal);
                if (!seen.Add(next.Hash))
                {
                    continue;
                }

                if (SolverRules.IsWon(next, deal))
                {
                    return (SolverVerdict.Won, seen.Count, next.Path());
                }

                next.Score = weights.Score(next);
                open.Enqueue(next, Key(next, order++));
            }
        }

        return (SolverVerdict.Lost, seen.Count, []);
    }

    /// <summary>
    /// Stage by stage: between two stock deals a bounded best-first search from each kept
    /// position, without dealing; the best distinct positions it reached are dealt on and kept
    /// for the next stage. The last stage searches on to the win.
    /// </summary>
    public (SolverVerdict Verdict, long Positions, IReadOnlyList<SolverMove> Moves) SearchStaged(SolverWeights weights, int keep, long perStage, long last, TimeSpan? maxTime)
    {
        var clock = Stopwatch.StartNew();
        var start = SolverRules.Start(deal);
        start.Score = weights.Score(start);
        var beam = new List<SolverPosition> { start };
        long total = 0;
        var moves = new List<SolverMove>(64);
        while (beam.Count > 0)
        {
            bool final = beam[0].DealsLeft == 0;
            var reached = new Dictionary<ulong, SolverPosition>();
            foreach (var from in beam)
            {
                var seen = new HashSet<ulong> { from.Hash };
                var open = new PriorityQueue<SolverPosition, long>();
                long order = 0;
                open.Enqueue(from, Key(from, order++));
                reached.TryAdd(from.Hash, from);
                long budget = final ? last / beam.Count : perStage;
                while (open.TryDequeue(out var p, out _) && seen.Count < budget)
                {
                    if (maxTime is { } limit && (order & 1023) == 0 && clock.Elapsed > limit)
                    {
                        return (SolverVerdict.Undecided, total + seen.Count, []);
                    }

                    moves.Clear();
                    Moves(p, moves, weights.Prune);
                    foreach (var move in moves)
                    {
                        if (move.IsDeal)
                        {
                            continue;
                        }

                        var next = SolverRules.Apply(p, move, deal);
                        if (!seen.Add(next.Hash))
                        {
                            continue;
                        }

                        if (SolverRules.IsWon(next, deal))
                        {
                            return (SolverVerdict.Won, total + seen.Count, next.Path());
                        }

                        next.Score = weights.Score(next);
                        open.Enqueue(next, Key(next, order++));
                        if (!final)
                        {
                            reached.TryAdd(next.Hash, next);
                        }
                    }
                }

                total += seen.Count;
            }

            if (final)
            {
                break;
            }

            // Deal from the best positions reached; the deal's own rating decides the order kept.
            beam = reached.Values.OrderByDescending(p => p.Score).ThenBy(p => p.Depth).Take(keep)
                .Select(p =>
                {
                    var dealt = SolverRules.Apply(p, SolverMove.Deal, deal);
                    dealt.Score = weights.Score(dealt);
                    return dealt;
                })
                .ToList();
            foreach (var d in beam)
            {
                if (SolverRules.IsWon(d, deal))
                {
                    return (SolverVerdict.Won, total, d.Path());
                }
            }
        }

        return (SolverVerdict.Undecided, total, []);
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

    // Best rating first; among equals the older position, so the search never depends on the queue's inner order.
    private static long Key(SolverPosition p, long order) => ((long)(1_000_000 - p.Score) << 36) + order;
}
