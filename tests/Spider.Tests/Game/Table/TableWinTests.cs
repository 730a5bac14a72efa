namespace Spider.Tests.Game.Table;

public sealed class TableWinTests
{
    /// <summary>The drags that finish <see cref="TableDeals.WonByScript"/> once its five deals are out.</summary>
    private static readonly (int From, int Card, int To)[] WinningDrags =
    [
        // Each 7..2 onto a K..8, then the ace it uncovered.
        (5, 5, 0), (5, 0, 0), (6, 5, 1), (6, 0, 1), (7, 5, 2), (7, 0, 2), (8, 5, 3), (8, 0, 3), (9, 5, 4), (9, 0, 4),
        // Q..A card by card onto the king left on column 0.
        (5, 0, 0), (5, 0, 0), (5, 0, 0), (6, 0, 0), (6, 0, 0), (6, 0, 0), (7, 0, 0), (7, 0, 0), (7, 0, 0), (8, 0, 0), (8, 0, 0), (8, 0, 0),
        // Onto the king left on column 1, the ace from column 2.
        (0, 0, 1), (0, 0, 1), (0, 0, 1), (0, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (9, 0, 1), (9, 0, 1), (9, 0, 1), (2, 0, 1),
        // The last king to the empty column 5, then everything onto it.
        (3, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5),
    ];

    [Fact]
    public void A_scripted_game_is_won_with_eight_runs_and_can_be_played_again()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        for (int deal = 0; deal < 5; deal++)
        {
            game.ClickStock();
        }

        foreach (var (from, card, to) in WinningDrags)
        {
            game.Drag(from, card, to);
        }

        Assert.Equal(8, game.Table.RowsComplete);
        Assert.True(game.RunUntil(() => game.Table.GameOver, 600));
        Assert.Equal(1, game.State.WinCount);

        // Playing the deal again deals new cards instead of the destroyed ones.
        game.Table.RestartGame(null);
        game.RunUntilIdle();
        Assert.False(game.Table.GameOver);
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot && !c.IsDestroyed));
        Assert.Equal("c0: (9s) (Ts) (Js) (Qs) (Ks) Ks", game.Describe().Split('\n')[0]);
    }
}
