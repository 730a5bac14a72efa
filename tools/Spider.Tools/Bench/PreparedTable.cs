namespace Spider.Tools.Bench;

/// <summary>
/// Window points of the bench's prepared table: a card whose tap starts the clock (and moves
/// nothing), and a card that the first tap moves from <see cref="From"/> onto another column
/// (<see cref="First"/>) and the next taps send between there and <see cref="Second"/>; and the
/// resource paths of the pictures the game had loaded once its table was dealt.
/// </summary>
public sealed record PreparedTable((int X, int Y) ClockTap, (int X, int Y) From, (int X, int Y) First, (int X, int Y) Second)
{
    public IReadOnlyList<string> Pictures { get; init; } = [];
}
