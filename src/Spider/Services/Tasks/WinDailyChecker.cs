/*
 * Adds one step per DailyChallengeWin event through CountWin, which ignores wins while the device
 * is offline.
 */
using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>Counts won daily challenges.</summary>
public sealed class WinDailyChecker : TaskChecker
{
    public override void OnEvent(GameEvent gameEvent, object[] args) => CountWin();

    public override IReadOnlyList<GameEvent> GetEvents() => [GameEvent.DailyChallengeWin];
}
