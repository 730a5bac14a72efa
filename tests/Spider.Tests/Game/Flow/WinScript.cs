using Spider.Tests.Game.Table;

namespace Spider.Tests.Game.Flow;

/// <summary>Wins <see cref="TableDeals.WonByScript"/> as a player would: its five stock deals, then 54 drags.</summary>
public static class WinScript
{
    private static readonly (int From, int Card, int To)[] Drags =
    [
        (5, 5, 0), (5, 0, 0), (6, 5, 1), (6, 0, 1), (7, 5, 2), (7, 0, 2), (8, 5, 3), (8, 0, 3), (9, 5, 4), (9, 0, 4),
        (5, 0, 0), (5, 0, 0), (5, 0, 0), (6, 0, 0), (6, 0, 0), (6, 0, 0), (7, 0, 0), (7, 0, 0), (7, 0, 0), (8, 0, 0), (8, 0, 0), (8, 0, 0),
        (0, 0, 1), (0, 0, 1), (0, 0, 1), (0, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (9, 0, 1), (9, 0, 1), (9, 0, 1), (2, 0, 1),
        (3, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5),
    ];

    /// <summary>Plays the deal out and waits until the won table has been cleared.</summary>
    public static void Play(TestGame game)
    {
        for (int deal = 0; deal < 5; deal++)
        {
            game.ClickStock();
        }

        foreach (var (from, card, to) in Drags)
        {
            game.Drag(from, card, to);
        }

        if (!game.RunUntil(() => game.Table.GameOver, 600))
        {
            throw new InvalidOperationException("The scripted deal was not won:\n" + game.Describe());
        }
    }
}
