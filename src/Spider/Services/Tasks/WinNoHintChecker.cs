using System.Globalization;
using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>Counts won deals played without a hint; the event's argument is the won deal's hint count.</summary>
public sealed class WinNoHintChecker : TaskChecker
{
    public override void OnEvent(GameEvent gameEvent, object[] args)
    {
        if (HintsUsed(args) <= 0)
        {
            CountWin();
        }
    }

    public override IReadOnlyList<GameEvent> GetEvents() => [GameEvent.GameWin, GameEvent.DailyChallengeWin];

    /// <summary>The hint count the event carries; a missing or odd argument counts as none used.</summary>
    public static int HintsUsed(object[]? args)
    {
        object? first = args is { Length: > 0 } ? args[0] : null;
        return first switch
        {
            int n => n,
            long n => n > int.MaxValue ? int.MaxValue : (int)n,
            string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
            _ => 0,
        };
    }
}
