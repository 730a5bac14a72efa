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
        PlayAllButLastDrag(game);
        PlayLastDrag(game);
        if (!game.RunUntil(() => game.Table.GameOver, 600))
        {
            throw new InvalidOperationException("The scripted deal was not won:\n" + game.Describe());
        }
    }

    /// <summary>The five deals and every drag but the one that completes the last run.</summary>
    public static void PlayAllButLastDrag(TestGame game)
    {
        for (int deal = 0; deal < 5; deal++)
        {
            game.ClickStock();
        }

        foreach (var (from, card, to) in Drags.SkipLast(1))
        {
            game.Drag(from, card, to);
        }
    }

    /// <summary>The drag that completes the last run; waits for the table unless told not to.</summary>
    public static void PlayLastDrag(TestGame game, bool wait = true)
    {
        var (from, card, to) = Drags[^1];
        game.Drag(from, card, to, wait);
    }
}
