namespace Spider.Tools.Solver;

/// <summary>
/// Shortens a won line of moves: wherever one move leads from a position of the line straight to a
/// later one, the moves between are left out. Best-first lines wander, so this takes out a fifth of them or more.
/// </summary>
public static class PathShortener
{
    public static List<SolverMove> Shorten(SolverDeal deal, IReadOnlyList<SolverMove> moves)
    {
        var line = new List<SolverPosition> { SolverRules.Start(deal) };
        foreach (var move in moves)
        {
            line.Add(SolverRules.Apply(line[^1], move, deal));
        }

        // Positions are told apart column by column here, so a shortcut keeps the columns' places.
        var at = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < line.Count; i++)
        {
            at[Key(line[i])] = i;
        }

        var shorter = new List<SolverMove>(moves.Count);
        var options = new List<SolverMove>(64);
        for (int i = 0; i < moves.Count;)
        {
            int best = i + 1;
            var step = moves[i];
            options.Clear();
            SpiderSolver.Moves(line[i], options, prune: false);
            foreach (var move in options)
            {
                if (at.TryGetValue(Key(SolverRules.Apply(line[i], move, deal)), out int j) && j > best)
                {
                    best = j;
                    step = move;
                }
            }

            shorter.Add(step);
            i = best;
        }

        return shorter;
    }

    private static string Key(SolverPosition p) => Convert.ToBase64String(BoardSearch.Pack(p));
}
