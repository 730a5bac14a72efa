using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>Counts wins in a row: an unfinished random deal given up for a new one breaks the streak, until the goal is reached.</summary>
public sealed class WinStreakChecker : TaskChecker
{
    public override void OnEvent(GameEvent gameEvent, object[] args)
    {
        if (gameEvent != GameEvent.NewGame)
        {
            CountWin();
            return;
        }

        // Arguments: the new deal was given (a challenge), it was started from the win window.
        bool given = args is { Length: > 0 } && args[0] is true;
        bool fromWin = args is { Length: > 1 } && args[1] is true;
        if (!given && !fromWin && Progress < Goal)
        {
            ResetProgress();
        }
    }

    public override IReadOnlyList<GameEvent> GetEvents() => [GameEvent.GameWin, GameEvent.DailyChallengeWin, GameEvent.NewGame];
}
