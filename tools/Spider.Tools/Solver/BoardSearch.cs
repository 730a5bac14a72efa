using System.Diagnostics;

namespace Spider.Tools.Solver;

/// <summary>
/// One search of one deal on a packed form of the table: a position is the stock deals left, the
/// runs gone, each column's length and face-down count, then every column's cards bottom first.
/// It plays by <see cref="SolverRules"/> (a test holds the two to the same positions) and keeps
/// every position it makes in a <see cref="SearchTree"/>, so a win's moves are read back from it.
/// </summary>
public sealed class BoardSearch
{
    private const int Header = 2;

    private readonly SolverDeal deal;
    private readonly SolverWeights weights;
    private readonly int columns;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan? maxTime;
    private readonly Func<bool>? stop;
    private readonly SearchTree tree = new();
    private readonly PositionSet seen = new();

    // The position being expanded, unpacked.
    private readonly byte[] cur = new byte[256];
    private readonly byte[] next = new byte[256];
    private readonly int[] len;
    private readonly int[] down;
    private readonly int[] off;
    private readonly int[] run;
    private readonly int[] colScore;
    private readonly ulong[] colHash;
    private readonly ulong[] nextHash;

    // The hash of each column's first i cards, column c's from prefix[off[c] + c].
    private readonly ulong[] prefix = new ulong[512];
    private readonly List<int> moves = new(128);
    private int dealsLeft;
    private int nextScore;
    private int runsDone;

    /// <param name="stop">Asked now and then whether the search is still wanted.</param>
    public BoardSearch(SolverDeal deal, SolverWeights weights, TimeSpan? maxTime, Func<bool>? stop = null)
    {
        this.stop = stop;
        this.deal = deal;
        this.weights = weights;
        this.maxTime = maxTime;
        columns = deal.Columns.Length;
        len = new int[columns];
        down = new int[columns];
        off = new int[columns];
        run = new int[columns];
        colScore = new int[columns];
        colHash = new ulong[columns];
        nextHash = new ulong[columns];
    }

    /// <summary>Distinct positions reached.</summary>
    public long Positions => seen.Count;

    /// <summary>The clock or the caller ended the search.</summary>
    public bool Stopped { get; private set; }

    /// <summary>The packed form of a position of the rules.</summary>
    public static byte[] Pack(SolverPosition p)
    {
        int n = p.Columns.Length;
        var bytes = new byte[Header + (2 * n) + p.Columns.Sum(c => c.Count)];
        bytes[0] = (byte)p.DealsLeft;
        bytes[1] = (byte)p.RunsDone;
        int at = Header + (2 * n);
        for (int c = 0; c < n; c++)
        {
            bytes[Header + c] = (byte)p.Columns[c].Count;
            bytes[Header + n + c] = (byte)p.Columns[c].Down;
            p.Columns[c].Cards.CopyTo(bytes, at);
            at += p.Columns[c].Count;
        }

        return bytes;
    }

    /// <summary>
    /// Every position one move from the packed one, packed, with its move and whether the hashes
    /// the search files it under agree with the hash of its cards: the test's view of the move maker.
    /// </summary>
    public List<(SolverMove Move, byte[] State, bool HashAgrees)> Children(byte[] state, bool prune)
    {
        int root = tree.Add(-1, -1, 0, state);
        Unpack(root);
        Moves(prune, allowDeal: true);
        var children = new List<(SolverMove, byte[], bool)>();
        foreach (int m in moves)
        {
            ulong? quick = QuickHash(m);
            int length = Make(m, out ulong hash);
            bool agrees = (quick ?? hash) == hash && hash == HashOf(next, length, new ulong[columns], next[0]);
            children.Add((SearchTree.Unpack(m), next.AsSpan(0, length).ToArray(), agrees));
        }

        return children;
    }

    /// <summary>Best-first from the deal to a win; lost only when every position was reached without pruning.</summary>
    public (SolverVerdict Verdict, List<SolverMove> Moves) BestFirst(long maxPositions)
    {
        int root = AddStart();
        if (runsDone >= deal.Runs)
        {
            return (SolverVerdict.Won, []);
        }

        var open = new ScoreQueue();
        open.Push(root, tree.Score(root));
        int found = Run(open, maxPositions, allowDeal: true, weights.Prune, out bool exhausted);
        if (found >= 0)
        {
            return (SolverVerdict.Won, tree.Path(found));
        }

        return (exhausted && !weights.Prune ? SolverVerdict.Lost : SolverVerdict.Undecided, []);
    }

    /// <summary>
    /// Stage by stage: between two stock deals a best-first search from the kept positions,
    /// without dealing; the positions it reached that rate best once dealt on are kept for the
    /// next stage. The last stage searches on to the win with what is left.
    /// </summary>
    public (SolverVerdict Verdict, List<SolverMove> Moves) Staged(int keep, long perStage, long maxPositions)
    {
        int root = AddStart();
        var beam = new List<int> { root };
        while (beam.Count > 0)
        {
            Unpack(beam[0]);
            bool final = dealsLeft == 0;
            int first = tree.Count;
            var open = new ScoreQueue();
            foreach (int b in beam)
            {
                open.Push(b, tree.Score(b));
            }

            long budget = final ? maxPositions : Math.Min(maxPositions, seen.Count + perStage);
            int found = Run(open, budget, allowDeal: false, weights.Prune, out bool exhausted);
            if (found < 0 && exhausted && weights.Prune)
            {
                // Every position the pruned moves reach is seen: the stage goes on with every move.
                foreach (int b in beam)
                {
                    open.Push(b, tree.Score(b));
                }

                for (int n = first; n < tree.Count; n++)
                {
                    open.Push(n, tree.Score(n));
                }

                found = Run(open, budget, allowDeal: false, prune: false, out _);
            }

            if (found >= 0)
            {
                return (SolverVerdict.Won, tree.Path(found));
            }

            if (final || Stopped || seen.Count >= maxPositions)
            {
                break;
            }

            beam = DealOn(beam, first, keep);
        }

        return (SolverVerdict.Undecided, []);
    }

    // The best of a stage's positions, rated before the deal, are dealt on and rated again.
    private List<int> DealOn(List<int> beam, int first, int keep)
    {
        // Best rating first, then the older position.
        var reached = new long[beam.Count + tree.Count - first];
        int r = 0;
        foreach (int n in beam.Concat(Enumerable.Range(first, tree.Count - first)))
        {
            reached[r++] = ((long)-tree.Score(n) << 32) | (uint)n;
        }

        Array.Sort(reached);
        var best = reached.Take(Math.Max(keep * 16, 64)).Select(x => (int)(x & 0xFFFFFFFF)).ToList();
        var dealt = new List<int>();
        foreach (int n in best)
        {
            Unpack(n);
            int length = Make(-1, out ulong hash);
            if (seen.Add(hash))
            {
                dealt.Add(tree.Add(n, -1, nextScore, next.AsSpan(0, length)));
            }
        }

        return dealt.OrderByDescending(tree.Score).ThenBy(n => n).Take(keep).ToList();
    }

    private int AddStart()
    {
        var start = Pack(SolverRules.Start(deal));
        start.CopyTo(next, 0);
        seen.Add(HashOf(next, start.Length, nextHash, start[0]));
        int root = tree.Add(-1, -1, Rate(start.Length), start);
        Unpack(root);
        return root;
    }

    // Best-first until a win, the budget, the clock or no position is left; the node won or -1.
    private int Run(ScoreQueue open, long budget, bool allowDeal, bool prune, out bool exhausted)
    {
        exhausted = false;
        int expanded = 0;
        while (true)
        {
            if (seen.Count >= budget)
            {
                return -1;
            }

            if ((++expanded & 1023) == 0 && ((maxTime is { } limit && clock.Elapsed > limit) || (stop is not null && stop())))
            {
                Stopped = true;
                return -1;
            }

            if (!open.TryPop(out int node))
            {
                exhausted = true;
                return -1;
            }

            Unpack(node);
            Moves(prune, allowDeal);
            foreach (int m in moves)
            {
                ulong? quick = QuickHash(m);
                if (quick is { } h && !seen.Add(h))
                {
                    continue;
                }

                int length = Make(m, out ulong hash);
                if (quick is null && !seen.Add(hash))
                {
                    continue;
                }

                int child = tree.Add(node, m, nextScore);
                if (next[1] >= deal.Runs)
                {
                    return child;
                }

                open.Push(child, tree.Score(child));
            }
        }
    }

    // Only the cards' places when `full` is false: enough to make a position one move on, not to rate or hash it.
    private void Unpack(int node, bool full = true)
    {
        if (!tree.IsKept(node))
        {
            // Made again from the position before, which was kept when it was expanded.
            Unpack(tree.Parent(node), full: false);
            int length = Make(tree.Move(node), out _);
            tree.Keep(node, next.AsSpan(0, length));
        }

        var state = tree.State(node);
        state.CopyTo(cur);
        dealsLeft = cur[0];
        runsDone = cur[1];
        int at = Header + (2 * columns);
        for (int c = 0; c < columns; c++)
        {
            len[c] = cur[Header + c];
            down[c] = cur[Header + columns + c];
            off[c] = at;
            at += len[c];
            if (!full)
            {
                continue;
            }

            var cards = cur.AsSpan(off[c], len[c]);
            run[c] = RunOf(cards, down[c]);
            int p = off[c] + c;
            ulong h = HashSeed;
            prefix[p] = h;
            for (int i = 0; i < cards.Length; i++)
            {
                h = HashStep(h, cards[i]);
                prefix[p + i + 1] = h;
            }

            colHash[c] = HashEnd(h, cards.Length, down[c]);
            colScore[c] = weights.Column(cards, down[c]);
        }
    }

    // The moves of the position unpacked, as SpiderSolver.Moves makes them, in the same order.
    private void Moves(bool prune, bool allowDeal)
    {
        moves.Clear();

        // The columns by the rank of their top card, and the empty ones a run may go to.
        Span<int> onto = stackalloc int[16];
        int empty = 0;
        bool pruneEmpty = prune && weights.PruneEmptyColumns;
        bool pruneSplit = prune && weights.PruneSplitRuns;
        for (int c = 0; c < columns; c++)
        {
            if (len[c] == 0)
            {
                // With no stock left every empty column is the same; pruning takes them as the same anyway.
                if ((dealsLeft > 0 && !pruneEmpty) || empty == 0)
                {
                    empty |= 1 << c;
                }
            }
            else
            {
                onto[cur[off[c] + len[c] - 1] & 15] |= 1 << c;
            }
        }

        for (int s = 0; s < columns; s++)
        {
            int n = len[s];
            for (int k = 1; k <= run[s]; k++)
            {
                int card = cur[off[s] + n - k];
                int rank = card & 15;
                int suit = card >> 4;
                int beneath = n - k - 1;
                bool onOrdered = prune && beneath >= down[s] && (cur[off[s] + beneath] & 15) == rank + 1;
                bool split = pruneSplit && k < run[s];

                // A whole column moved to an empty one changes nothing once the stock is gone.
                int targets = (onto[rank + 1] | ((dealsLeft == 0 || pruneEmpty) && k == n ? 0 : empty)) & ~(1 << s);
                while (targets != 0)
                {
                    int t = System.Numerics.BitOperations.TrailingZeroCount(targets);
                    targets &= targets - 1;
                    if (onOrdered && len[t] > 0 && (cur[off[t] + len[t] - 1] >> 4) != suit)
                    {
                        continue;
                    }

                    if (split && (len[t] == 0 || k + run[t] < SolverColumn.RunLength))
                    {
                        continue;
                    }

                    moves.Add(s | (t << 8) | (k << 16));
                }
            }
        }

        if (dealsLeft > 0 && allowDeal)
        {
            moves.Add(-1);
        }
    }

    // The hash of the position after a plain move that finishes no run, without packing it; null for the others.
    private ulong? QuickHash(int move)
    {
        if (move < 0)
        {
            return null;
        }

        int s = move & 255;
        int t = (move >> 8) & 255;
        int k = move >> 16;
        int moved = cur[off[s] + len[s] - k];
        int joined = k;
        if (len[t] > 0)
        {
            int top = cur[off[t] + len[t] - 1];
            if ((top >> 4) == (moved >> 4))
            {
                joined += run[t];
            }
        }

        if (joined >= SolverColumn.RunLength)
        {
            return null;
        }

        int n = len[s] - k;
        ulong sourceHash = HashEnd(prefix[off[s] + s + n], n, n == 0 ? 0 : Math.Min(down[s], n - 1));
        ulong targetHash = prefix[off[t] + t + len[t]];
        for (int i = 0; i < k; i++)
        {
            targetHash = HashStep(targetHash, cur[off[s] + n + i]);
        }

        targetHash = HashEnd(targetHash, len[t] + k, down[t]);
        ulong h = SolverColumn.Mix(0xD1B54A32D192ED03UL + (ulong)dealsLeft);
        for (int c = 0; c < columns; c++)
        {
            ulong ch = c == s ? sourceHash : c == t ? targetHash : colHash[c];
            h += dealsLeft == 0 ? SolverColumn.Mix(ch) : SolverColumn.Mix(ch + (0x9E3779B97F4A7C15UL * (ulong)(c + 1)));
        }

        return h;
    }

    // Packs the position after a move of the unpacked one into `next`; its length, and its hash.
    private int Make(int move, out ulong hash)
    {
        bool isDeal = move < 0;
        int s = isDeal ? -1 : move & 255;
        int t = isDeal ? -1 : (move >> 8) & 255;
        int k = isDeal ? 0 : move >> 16;
        byte[] pile = isDeal ? deal.StockDeals[deal.StockDeals.Length - dealsLeft] : [];
        int runs = runsDone;
        nextScore = 0;
        int at = Header + (2 * columns);
        for (int c = 0; c < columns; c++)
        {
            int start = at;
            int n;
            int d = down[c];
            if (c == s)
            {
                n = len[c] - k;
                cur.AsSpan(off[c], n).CopyTo(next.AsSpan(at));
                d = n == 0 ? 0 : Math.Min(d, n - 1);
            }
            else if (c == t || (isDeal && c < pile.Length))
            {
                n = len[c];
                cur.AsSpan(off[c], n).CopyTo(next.AsSpan(at));
                if (isDeal)
                {
                    next[at + n] = pile[c];
                    n++;
                }
                else
                {
                    cur.AsSpan(off[s] + len[s] - k, k).CopyTo(next.AsSpan(at + n));
                    n += k;
                }

                while (RunOf(next.AsSpan(at, n), d) >= SolverColumn.RunLength)
                {
                    n -= SolverColumn.RunLength;
                    d = n == 0 ? 0 : Math.Min(d, n - 1);
                    runs++;
                }
            }
            else
            {
                n = len[c];
                cur.AsSpan(off[c], n).CopyTo(next.AsSpan(at));
                next[Header + c] = (byte)n;
                next[Header + columns + c] = (byte)d;
                nextHash[c] = colHash[c];
                nextScore += colScore[c];
                at += n;
                continue;
            }

            next[Header + c] = (byte)n;
            next[Header + columns + c] = (byte)d;
            nextHash[c] = ColumnHash(next.AsSpan(start, n), d);
            nextScore += weights.Column(next.AsSpan(start, n), d);
            at += n;
        }

        next[0] = (byte)(isDeal ? dealsLeft - 1 : dealsLeft);
        next[1] = (byte)runs;
        hash = PositionHash(nextHash, next[0]);
        nextScore += weights.Table(next[1], next[0]);
        return at;
    }

    // The rating of the packed position in `next`.
    private int Rate(int length)
    {
        int score = weights.Table(next[1], next[0]);
        int at = Header + (2 * columns);
        for (int c = 0; c < columns; c++)
        {
            int n = next[Header + c];
            score += weights.Column(next.AsSpan(at, n), next[Header + columns + c]);
            at += n;
        }

        return at == length ? score : throw new InvalidOperationException("packed position of the wrong length");
    }

    private ulong HashOf(byte[] state, int length, ulong[] into, int deals)
    {
        int at = Header + (2 * columns);
        for (int c = 0; c < columns; c++)
        {
            int n = state[Header + c];
            into[c] = ColumnHash(state.AsSpan(at, n), state[Header + columns + c]);
            at += n;
        }

        return at == length ? PositionHash(into, deals) : throw new InvalidOperationException("packed position of the wrong length");
    }

    // While the stock lasts the columns are told apart by where its cards land; once it is empty,
    // positions that differ only in the order of their columns are the same.
    private static ulong PositionHash(ulong[] cols, int deals)
    {
        ulong h = SolverColumn.Mix(0xD1B54A32D192ED03UL + (ulong)deals);
        for (int i = 0; i < cols.Length; i++)
        {
            h += deals == 0 ? SolverColumn.Mix(cols[i]) : SolverColumn.Mix(cols[i] + (0x9E3779B97F4A7C15UL * (ulong)(i + 1)));
        }

        return h;
    }

    private const ulong HashSeed = 0x9E3779B97F4A7C15UL;

    private static ulong ColumnHash(ReadOnlySpan<byte> cards, int down)
    {
        ulong h = HashSeed;
        foreach (byte c in cards)
        {
            h = HashStep(h, c);
        }

        return HashEnd(h, cards.Length, down);
    }

    private static ulong HashStep(ulong h, byte card)
    {
        h = (h ^ card) * 0x100000001B3UL;
        return h ^ (h >> 29);
    }

    private static ulong HashEnd(ulong h, int length, int down) => SolverColumn.Mix(h + (ulong)length + ((ulong)down << 32));

    private static int RunOf(ReadOnlySpan<byte> cards, int down)
    {
        if (cards.Length == 0)
        {
            return 0;
        }

        int n = 1;
        for (int i = cards.Length - 2; i >= down; i--)
        {
            if ((cards[i] >> 4) != (cards[i + 1] >> 4) || (cards[i] & 15) != (cards[i + 1] & 15) + 1)
            {
                break;
            }

            n++;
        }

        return n;
    }
}
