namespace Spider.Tools.Solver;

/// <summary>
/// One search of a deal's plan: best-first from the deal, or stage by stage keeping
/// <see cref="Keep"/> positions to deal on from, each with its way of rating.
/// </summary>
/// <param name="Share">Its part of the positions, against the other tries' parts.</param>
public sealed record SolverTry(SolverWeights Weights, int Keep, int Share = 1)
{
    public bool IsStaged => Keep > 0;
}
