namespace Spider.Tools.Bench;

/// <summary>
/// A program the bench starts: its name in the figures, the executable, its arguments and
/// environment, and what to do once its window is up (the game is given a tap, so its clock runs).
/// </summary>
public sealed record BenchProgram(string Name, string File, IReadOnlyList<string> Arguments)
{
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>Called with the display and the program's window once it is mapped, before memory and CPU are read.</summary>
    public Action<XDisplay, IntPtr>? AfterMapped { get; init; }

    /// <summary>A window point that shows a card face once the table is dealt (the last column's card face up); the run then times the launch until it does.</summary>
    public (int X, int Y)? DealtAt { get; init; }

    /// <summary>Makes the fresh folders a run needs; called before each start.</summary>
    public Action? Prepare { get; init; }
}
