using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>Counts every won deal, normal or daily challenge.</summary>
public sealed class WinChecker : TaskChecker
{
    public override void OnEvent(GameEvent gameEvent, object[] args) => CountWin();

    public override IReadOnlyList<GameEvent> GetEvents() => [GameEvent.GameWin, GameEvent.DailyChallengeWin];
}
