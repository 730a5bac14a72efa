namespace Spider.Tools.Soak;

/// <summary>
/// When one soak round kills the game: a delay after start, or after the n-th move or deal, or a
/// while after it is ready. Two quit signals after a move end it the way a double Ctrl+C does;
/// every other kill is a SIGKILL.
/// </summary>
public sealed record KillPlan(string Kind, int Count, int DelayMs)
{
    public const string StartUp = "start-up";
    public const string AfterMove = "after a move";
    public const string MidDeal = "mid-deal";
    public const string Idle = "while playing";
    public const string TwoSignals = "two SIGTERMs after a move";

    public static KillPlan Pick(Random random) => random.Next(100) switch
    {
        < 20 => new KillPlan(StartUp, 0, random.Next(150, 3000)),
        < 50 => new KillPlan(AfterMove, random.Next(1, 13), random.Next(0, 40)),
        < 65 => new KillPlan(TwoSignals, random.Next(1, 13), random.Next(0, 40)),
        < 82 => new KillPlan(MidDeal, random.Next(1, 3), random.Next(0, 350)),
        _ => new KillPlan(Idle, 0, random.Next(500, 8000)),
    };

    public bool BySignals => Kind == TwoSignals;

    /// <summary>The line that arms the delay: null for a delay from the start.</summary>
    public string? Trigger => Kind switch
    {
        AfterMove or TwoSignals => "move",
        MidDeal => "deal",
        Idle => "ready",
        _ => null,
    };
}
