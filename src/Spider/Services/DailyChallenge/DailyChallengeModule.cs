using Spider.Core;

namespace Spider.Services.DailyChallenge;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class DailyChallengeModule : ModBase
{
    public override string GetName() => "ModDailyChallenge";
}
