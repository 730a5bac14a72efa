namespace Spider.Tools.Soak;

/// <summary>When one soak round kills the game: a delay after start, or after the n-th move or deal, or a while after it is ready.</summary>
public sealed record KillPlan(string Kind, int Count, int DelayMs)
{
    public const string StartUp = "start-up";
    public const string AfterMove = "after a move";
    public const string MidDeal = "mid-deal";
    public const string Idle = "while playing";

    public static KillPlan Pick(Random random) => random.Next(100) switch
    {
        < 25 => new KillPlan(StartUp, 0, random.Next(150, 3000)),
        < 60 => new KillPlan(AfterMove, random.Next(1, 13), random.Next(0, 40)),
        < 80 => new KillPlan(MidDeal, random.Next(1, 3), random.Next(0, 350)),
        _ => new KillPlan(Idle, 0, random.Next(500, 8000)),
    };

    /// <summary>The line that arms the delay: null for a delay from the start.</summary>
    public string? Trigger => Kind switch
    {
        AfterMove => "move",
        MidDeal => "deal",
        Idle => "ready",
        _ => null,
    };
}
