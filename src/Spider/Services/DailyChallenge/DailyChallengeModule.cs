using Spider.Core;

namespace Spider.Services.DailyChallenge;

/// <summary>Not built yet: completes every phase at once and saves nothing; no challenge is ever played.</summary>
public sealed class DailyChallengeModule : ModBase
{
    /// <summary>A daily-challenge game is in progress.</summary>
    public bool IsIng { get; set; }

    /// <summary>The calendar has been looked at today.</summary>
    public bool IsTodayShow { get; set; }

    public override string GetName() => "ModDailyChallenge";

    /// <summary>No calendar yet: today is never completed.</summary>
    public bool IsTodayCompleted() => false;

    public void ExitChallenge() => IsIng = false;

    public void OnChallengeWin()
    {
    }
}
