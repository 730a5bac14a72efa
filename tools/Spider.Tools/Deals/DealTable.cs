using System.Collections.Immutable;
using Spider.Game.Deal;

namespace Spider.Tools.Deals;

/// <summary>One deal table to build: its name, mode, row count, seed and how many runs of each suit a deal holds.</summary>
/// <param name="RunsBySuit">Runs per suit number (index = suit, 0 to 3).</param>
/// <param name="WonOnly">Only deals the solver has won are kept; the others are plain shuffles.</param>
public sealed record DealTable(string Name, DealShape Shape, int Rows, ulong Seed, ImmutableArray<int> RunsBySuit, bool WonOnly = false);
