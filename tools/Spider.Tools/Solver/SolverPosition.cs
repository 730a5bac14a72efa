namespace Spider.Tools.Solver;

/// <summary>
/// A position of the search: the columns, how many stock deals are left, the runs gone, and the
/// way back to the deal (the position before and the move that led here).
/// </summary>
public sealed class SolverPosition
{
    public SolverPosition(SolverColumn[] columns, int dealsLeft, int runsDone, SolverPosition? parent, SolverMove move)
    {
        Columns = columns;
        DealsLeft = dealsLeft;
        RunsDone = runsDone;
        Parent = parent;
        Move = move;
        Depth = parent is null ? 0 : parent.Depth + 1;
        Hash = HashOf(columns, dealsLeft);
    }

    public SolverColumn[] Columns { get; }

    public int DealsLeft { get; }

    public int RunsDone { get; }

    public SolverPosition? Parent { get; }

    public SolverMove Move { get; }

    public int Depth { get; }

    public ulong Hash { get; }

    /// <summary>The search's rating of the position.</summary>
    public int Score { get; set; }

    /// <summary>The moves from the deal to here.</summary>
    public List<SolverMove> Path()
    {
        var moves = new List<SolverMove>(Depth);
        for (var p = this; p.Parent is not null; p = p.Parent)
        {
            moves.Add(p.Move);
        }

        moves.Reverse();
        return moves;
    }

    // While the stock lasts the columns are told apart by where its cards land; once it is empty,
    // positions that differ only in the order of their columns are the same.
    private static ulong HashOf(SolverColumn[] columns, int dealsLeft)
    {
        ulong h = SolverColumn.Mix(0xD1B54A32D192ED03UL + (ulong)dealsLeft);
        for (int i = 0; i < columns.Length; i++)
        {
            h += dealsLeft == 0
                ? SolverColumn.Mix(columns[i].Hash)
                : SolverColumn.Mix(columns[i].Hash + 0x9E3779B97F4A7C15UL * (ulong)(i + 1));
        }

        return h;
    }
}
