namespace Spider.Tools.Solver;

/// <summary>
/// One search of a deal's plan, with its way of rating: best-first from the deal when
/// <see cref="Keep"/> is 0, else stage by stage, dealing on from that many positions.
/// </summary>
public sealed record SolverTry(SolverWeights Weights, int Keep)
{
    public bool IsStaged => Keep > 0;
}
