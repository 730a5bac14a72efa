namespace Spider.Tools.Bench;

/// <summary>
/// A program the bench starts: its name in the figures, the executable, its arguments and
/// environment, and what to do once its window is up (the game is given a tap, so its clock runs).
/// </summary>
public sealed record BenchProgram(string Name, string File, IReadOnlyList<string> Arguments)
{
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>Called with the display, the program's window and its launch (a Stopwatch timestamp) once its opening deal is shown, before memory and CPU are read.</summary>
    public Action<XDisplay, IntPtr, long>? AfterMapped { get; init; }

    /// <summary>A window point that shows a card face once the table is dealt (the last column's card face up); the run then times the launch until it does.</summary>
    public (int X, int Y)? DealtAt { get; init; }

    /// <summary>Where the n-th tap of a long game of legal moves falls (0 first); null when the program cannot be played by taps.</summary>
    public Func<int, (int X, int Y)>? MoveTap { get; init; }

    /// <summary>Why the program's moves are not measured, when <see cref="MoveTap"/> is null.</summary>
    public string NoMoves { get; init; } = "";

    /// <summary>Where a drag starts; null to take the lowest card face seen on the table.</summary>
    public (int X, int Y)? DragFrom { get; init; }

    /// <summary>The window is given the bench's size once mapped (a program that picks its own).</summary>
    public (int Width, int Height)? ResizeTo { get; init; }

    /// <summary>Makes the fresh folders a run needs; called before each start.</summary>
    public Action? Prepare { get; init; }
}
