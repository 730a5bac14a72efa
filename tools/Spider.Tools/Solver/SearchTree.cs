namespace Spider.Tools.Solver;

/// <summary>
/// Every position a search has made, by number: the one it came from, the move, its rating and,
/// once it is wanted, its cards, packed into large shared blocks so a position costs no object of
/// its own. Most positions are never expanded, so their cards are not kept: the search makes them
/// again from the position before, whose cards it kept when it expanded it.
/// </summary>
public sealed class SearchTree
{
    private const int BlockSize = 1 << 20;

    private readonly List<byte[]> blocks = [];
    private int used = BlockSize;
    private int[] parents = new int[4096];
    private int[] moves = new int[4096];
    private int[] scores = new int[4096];
    private long[] states = new long[4096];

    public int Count { get; private set; }

    public int Add(int parent, int move, int score, ReadOnlySpan<byte> state)
    {
        int node = Add(parent, move, score);
        Keep(node, state);
        return node;
    }

    /// <summary>A position whose cards are not kept yet.</summary>
    public int Add(int parent, int move, int score)
    {
        if (Count == parents.Length)
        {
            int size = parents.Length * 2;
            Array.Resize(ref parents, size);
            Array.Resize(ref moves, size);
            Array.Resize(ref scores, size);
            Array.Resize(ref states, size);
        }

        parents[Count] = parent;
        moves[Count] = move;
        scores[Count] = score;
        states[Count] = -1;
        return Count++;
    }

    public bool IsKept(int node) => states[node] >= 0;

    public void Keep(int node, ReadOnlySpan<byte> state)
    {
        if (used + state.Length > BlockSize)
        {
            blocks.Add(new byte[BlockSize]);
            used = 0;
        }

        state.CopyTo(blocks[^1].AsSpan(used));
        states[node] = ((long)(blocks.Count - 1) << 28) | ((long)used << 8) | (long)state.Length;
        used += state.Length;
    }

    public int Parent(int node) => parents[node];

    public int Move(int node) => moves[node];

    public int Score(int node) => scores[node];

    public ReadOnlySpan<byte> State(int node)
    {
        long s = states[node];
        return blocks[(int)(s >> 28)].AsSpan((int)((s >> 8) & (BlockSize - 1)), (int)(s & 255));
    }

    /// <summary>The moves from the first position to this one.</summary>
    public List<SolverMove> Path(int node)
    {
        var path = new List<SolverMove>();
        for (int n = node; parents[n] >= 0; n = parents[n])
        {
            path.Add(Unpack(moves[n]));
        }

        path.Reverse();
        return path;
    }

    public static int Pack(SolverMove move) => move.IsDeal ? -1 : move.From | (move.To << 8) | (move.Count << 16);

    public static SolverMove Unpack(int move) => move < 0 ? SolverMove.Deal : new SolverMove(move & 255, (move >> 8) & 255, move >> 16);
}
