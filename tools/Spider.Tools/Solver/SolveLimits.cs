namespace Spider.Tools.Solver;

/// <param name="Positions">Positions one deal may reach.</param>
/// <param name="Time">Time one deal may take; null for none.</param>
/// <param name="Threads">Deals solved at once.</param>
public sealed record SolveLimits(long Positions, TimeSpan? Time, int Threads);
