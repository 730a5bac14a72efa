namespace Spider.Tools.Solver;

public enum SolverVerdict
{
    /// <summary>A sequence of moves wins the deal.</summary>
    Won,

    /// <summary>Every reachable position was searched and none wins.</summary>
    Lost,

    /// <summary>The search ran out of positions or time first.</summary>
    Undecided,
}
