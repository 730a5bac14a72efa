namespace Spider.Tools.Solver;

/// <param name="Positions">Distinct positions reached.</param>
/// <param name="Moves">The winning moves; empty unless won.</param>
public sealed record SolverResult(SolverVerdict Verdict, long Positions, TimeSpan Time, IReadOnlyList<SolverMove> Moves);
