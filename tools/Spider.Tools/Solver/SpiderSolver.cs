using System.Diagnostics;

namespace Spider.Tools.Solver;

/// <summary>
/// Decides one deal by searches over its positions, tried in turn until one decides it or the
/// positions or the time run out: in each, every position is reached once (a transposition table
/// of hashes), and once the stock is empty the order of the columns does not count. It sees every
/// card, face down or not. Stage by stage searches win most deals of many suits; which deals each
/// wins depends on how it rates and how many positions it deals on from, so many short ones that
/// differ win more than a few long ones, and the deals none of them wins get longer ones. A search
/// is the same on every run for the same limit of positions, whatever the number of threads; with
/// a limit of time it is not, as the clock decides how far the searches get.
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

    /// <summary>Positions each of the first stage by stage searches may reach.</summary>
    public const long TryPositions = 500_000;

    /// <summary>Searches of one share: each wave after the first may reach twice the positions of the one before.</summary>
    public const int Wave = 8;

    // Many short searches that rate apart win most deals soonest; the few that none of them wins
    // want longer ones, so the shares grow, up to this: a search this long holds several hundred
    // MB, one per thread, and ten seconds on eight threads do not get past it.
    private const long MaxShare = 4_000_000;

    /// <summary>
    /// The first stage by stage searches; after them the ways of rating are varied a little, try
    /// by try, and each wave keeps twice the positions at a deal, up to eight times.
    /// </summary>
    private static readonly SolverTry[] FirstTries =
    [
        new(Suited, 4),
        new(Ordered, 3),
        new(Suited, 8),
        new(Suited, 1),
        new(Ordered, 6),
        new(Uncover, 6),
        new(Suited, 16),
        new(Ordered, 12),
    ];

    /// <summary>
    /// Best-first searches with the rating the first solver won the one- and two-suit tables with,
    /// run after the first wave: some deals of few suits, mostly Easy ones, only they win, and only
    /// while the empty columns count apart as long as there is stock (the Easy shape's first deal
    /// leaves four columns as they are). One of them splits runs, one does not.
    /// </summary>
    private static readonly SolverTry[] BestFirstTries =
    [
        new(Suited with { ClearColumn = 0, PruneSplitRuns = false, PruneEmptyColumns = false }, 0),
        new(Suited with { ClearColumn = 0, PruneEmptyColumns = false }, 0),
    ];

    /// <summary>The way of rating the rules test walks with.</summary>
    public static SolverWeights Rating => Suited;

    private readonly SolverDeal deal;

    public SpiderSolver(SolverDeal deal) => this.deal = deal;

    /// <summary>Search n of the plan: the short complete search, the first wave, the best-first searches, then the rest.</summary>
    public static SolverTry Step(int n) => n switch
    {
        0 => new SolverTry(Complete, 0),
        <= Wave => Try(n - 1),
        _ when n <= Wave + BestFirstTries.Length => BestFirstTries[n - Wave - 1],
        _ => Try(n - 1 - BestFirstTries.Length),
    };

    /// <summary>The stage by stage search tried n-th.</summary>
    public static SolverTry Try(int n)
    {
        if (n < FirstTries.Length)
        {
            return FirstTries[n];
        }

        var first = FirstTries[n % FirstTries.Length];
        var w = first.Weights;
        ulong seed = SolverColumn.Mix((ulong)n);
        int Vary(int weight)
        {
            seed = SolverColumn.Mix(seed);
            return weight * (75 + (int)(seed % 51)) / 100;
        }

        // An empty column must stay worth more than one with nothing face down.
        int clear = Vary(w.ClearColumn);
        var varied = w with
        {
            FaceDown = Vary(w.FaceDown),
            SuitedPair = Vary(w.SuitedPair),
            OrderedPair = Vary(w.OrderedPair),
            BrokenPair = Vary(w.BrokenPair),
            EmptyColumn = Math.Max(Vary(w.EmptyColumn), clear + 5),
            ClearColumn = clear,
        };
        // Longer searches deal on from more positions: the deals short ones miss want a wider look.
        return new SolverTry(varied, Math.Min(64, first.Keep << Math.Min(3, n / Wave)));
    }

    /// <param name="maxPositions">Positions reached before giving up, over all searches.</param>
    /// <param name="maxTime">Time before giving up; null for none (the only limit that keeps runs identical).</param>
    /// <param name="threads">Searches run at once; the verdict and the moves are the same for any number.</param>
    public SolverResult Solve(long maxPositions, TimeSpan? maxTime = null, int threads = 1)
    {
        var clock = Stopwatch.StartNew();

        // Search n of the plan may reach Share(n) positions. Idle threads take the next search in
        // the plan while the shares so far fit in the limit; past that, a search waits for all
        // before it and gets what they left. The first in the plan to decide the deal decides it
        // once every search before it has ended, so the number of threads changes nothing but
        // the time. A short complete search first settles the deals with few positions, won or lost.
        var outcomes = new List<(SolverVerdict Verdict, long Positions, List<SolverMove> Moves)?>();
        var gate = new object();
        int decided = int.MaxValue;
        int taken = -1;
        bool spent = false;
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, _ =>
        {
            while (true)
            {
                int i = Interlocked.Increment(ref taken);
                long share = Share(i, maxPositions);
                lock (gate)
                {
                    while (outcomes.Count <= i)
                    {
                        outcomes.Add(null);
                    }

                    if (Planned(i, maxPositions) + share > maxPositions)
                    {
                        // The tail of the plan: what the searches before left, known once they have ended.
                        while (!spent && Volatile.Read(ref decided) > i && outcomes.Take(i).Any(o => o is null) && !OutOfTime())
                        {
                            Monitor.Wait(gate, 50);
                        }

                        long used = outcomes.Take(i).Sum(o => o?.Positions ?? 0);
                        share = Math.Min(share, maxPositions - used);
                        if (share <= 0)
                        {
                            spent = true;
                            Monitor.PulseAll(gate);
                        }
                    }
                }

                var left = maxTime is { } limit ? limit - clock.Elapsed : (TimeSpan?)null;
                if (spent || share <= 0 || Volatile.Read(ref decided) < i || left is { } l && l <= TimeSpan.Zero)
                {
                    return;
                }

                // A search after one that has decided the deal is not wanted any more.
                var step = Step(i);
                var search = new BoardSearch(deal, step.Weights, left, () => Volatile.Read(ref decided) < i);
                // Half the positions go to the stages before the last, which gets the rest.
                var (verdict, moves) = step.IsStaged
                    ? search.Staged(step.Keep, share / 2 / (deal.StockDeals.Length + 1), share)
                    : search.BestFirst(share);
                if (verdict != SolverVerdict.Undecided)
                {
                    int seen;
                    while (i < (seen = Volatile.Read(ref decided)) && Interlocked.CompareExchange(ref decided, i, seen) != seen)
                    {
                    }
                }

                lock (gate)
                {
                    outcomes[i] = (verdict, search.Positions, moves);
                    Monitor.PulseAll(gate);
                }
            }
        });

        bool OutOfTime() => maxTime is { } max && clock.Elapsed >= max;

        long searched = outcomes.Take(Math.Min(outcomes.Count, decided == int.MaxValue ? int.MaxValue : decided + 1)).Sum(o => o?.Positions ?? 0);
        return decided < outcomes.Count && outcomes[decided] is { } won
            ? new SolverResult(won.Verdict, searched, clock.Elapsed, Checked(won.Moves, won.Verdict))
            : new SolverResult(SolverVerdict.Undecided, searched, clock.Elapsed, []);
    }

    /// <summary>The positions search n of the plan may reach, less when the limit leaves less.</summary>
    public static long Share(int n, long maxPositions)
    {
        if (n == 0)
        {
            return Math.Max(1, Math.Min(maxPositions / 16, TryPositions / 4));
        }

        long share = TryPositions;
        for (int wave = n <= Wave + BestFirstTries.Length ? 0 : (n - 1 - BestFirstTries.Length) / Wave; wave > 0 && share < MaxShare; wave--)
        {
            share *= 2;
        }

        return Math.Min(share, MaxShare);
    }

    // The shares of the searches before search n.
    private static long Planned(int n, long maxPositions)
    {
        long sum = 0;
        for (int k = 0; k < n && sum < maxPositions; k++)
        {
            sum += Share(k, maxPositions);
        }

        return sum;
    }

    // A win is shortened and played again by the rules before it is believed.
    private List<SolverMove> Checked(List<SolverMove> moves, SolverVerdict verdict)
    {
        if (verdict != SolverVerdict.Won)
        {
            return moves;
        }

        var shorter = PathShortener.Shorten(deal, moves);
        if (SolverRules.Replay(deal, shorter) is not { } end || !SolverRules.IsWon(end, deal))
        {
            throw new InvalidOperationException("the search's moves do not win the deal by the rules");
        }

        return shorter;
    }

    /// <summary>
    /// Every legal move, less the ones that only swap two columns' places once the stock is empty
    /// and, when pruning, the ones that move a run from a card one rank higher onto another suit's
    /// and the ones that split a run of one suit without finishing a run: lifted from one card to
    /// its twin, or into an empty column, the cards only change places.
    /// </summary>
    public static void Moves(SolverPosition p, List<SolverMove> moves, bool prune, bool splitRuns = true, bool emptyColumns = true)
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
                bool split = prune && splitRuns && k < from.Run;
                for (int t = 0; t < cols.Length; t++)
                {
                    var to = cols[t];
                    if (t == s)
                    {
                        continue;
                    }

                    if (to.IsEmpty)
                    {
                        // With no stock left every empty column is the same, and a whole column moved to one
                        // changes nothing; while it lasts they differ only in the stock's cards they get.
                        if ((p.DealsLeft == 0 || (prune && emptyColumns)) && (t != firstEmpty || wholeColumn))
                        {
                            continue;
                        }
                    }
                    else if (SolverColumn.Rank(to.Top) != rank + 1 || (onOrdered && SolverColumn.Suit(to.Top) != suit))
                    {
                        continue;
                    }

                    if (split && (to.IsEmpty || k + to.Run < SolverColumn.RunLength))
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
