/*
 * Checks how PickDeal turns a suit count and a level index into deal data for the current mode. It
 * covers a given index, the index -1 that asks for a random level, and a request the table can't
 * meet. The mode is set before the call because it chooses both the level table and the fallback
 * deal.
 */
using Spider.Game.Deal;
using Spider.Game.State;
using Spider.Services.Level;

namespace Spider.Tests.Game.State;

public class PickDealTests
{
    [Theory]
    [InlineData(GameMode.Standard, 2, 17)]
    [InlineData(GameMode.Easy, 2, 17)]
    [InlineData(GameMode.Easy, 4, 1999)]
    public void A_given_level_is_the_deal_of_its_row_in_the_table_of_the_mode(GameMode mode, int suits, int index)
    {
        using var client = TestGame.Boot();
        var game = client.Client.Game;
        game.Mode = mode;

        game.PickDeal(suits, index, out var data, out int dataIndex);

        // The deal comes with an empty second part, the two-part form in which deal data is kept.
        Assert.Equal([client.Client.Level.GetLevelConfig(index, suits, mode)!, ""], data);
        Assert.Equal(index, dataIndex);
        Assert.True(DealValidator.IsLegal(data[0], game.Shape));
    }

    [Fact]
    public void Level_minus_one_is_a_random_level_of_the_suit_count()
    {
        using var client = TestGame.Boot();
        var game = client.Client.Game;

        game.PickDeal(3, -1, out var data, out int dataIndex);

        // The index handed back is the level actually drawn, not -1, so the same row can be looked
        // up again.
        Assert.InRange(dataIndex, 0, LevelModule.GetLevelCount(3) - 1);
        Assert.Equal(client.Client.Level.GetLevelConfig(dataIndex, 3, GameMode.Standard), data[0]);
    }

    /// <summary>
    /// The first two ask for an index that has no row; the third asks for a random level of five
    /// suits.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Standard, 1, 5000)]
    [InlineData(GameMode.Easy, 3, 1945)]
    [InlineData(GameMode.Standard, 5, -1)]
    public void A_level_without_a_row_is_refused_and_the_built_in_deal_of_the_mode_is_used(GameMode mode, int suits, int index)
    {
        using var client = TestGame.Boot();
        var game = client.Client.Game;
        game.Mode = mode;

        game.PickDeal(suits, index, out var data, out int dataIndex);

        Assert.Equal([DefaultDeals.For(game.Shape), ""], data);
        // Here -1 marks the built-in deal, which has no row in a level table.
        Assert.Equal(-1, dataIndex);
        Assert.Contains(client.Errors, e => e.Contains("refused", StringComparison.Ordinal));
    }
}
