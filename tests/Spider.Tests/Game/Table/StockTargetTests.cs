/*
 * Clicks world points on the stock through the pointer, then lets the game run idle and reads the
 * board, to show that the pile dealt is the front one left, whichever pile's area is hit.
 */
using System.Numerics;

namespace Spider.Tests.Game.Table;

public sealed class StockTargetTests
{
    [Fact]
    public void Clicking_where_the_front_pile_was_deals_the_whole_stock()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        // Read once, before any deal: pile 4 is used up by the first click, yet the same point
        // must go on dealing the other four.
        var front = game.Table.StockStacks[4].Rect.WorldRect.Center;
        for (int deal = 0; deal < 5; deal++)
        {
            game.Host.Pointer.Click(front);
            game.RunUntilIdle();
        }

        Assert.Equal("stock: - - - - -", game.Describe().Split('\n')[^1]);
        Assert.Equal(5, game.State.DataInDealGroup.Count);

        // With the stock used up the place takes no click.
        game.Host.Pointer.Click(front);
        game.RunUntilIdle();
        Assert.Equal(5, game.State.DataInDealGroup.Count);
    }

    [Fact]
    public void The_edge_of_a_pile_behind_the_front_one_deals_the_front_pile()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var back = game.Table.StockStacks[0].Rect.WorldRect;
        Assert.True(back.XMin < game.Table.StockStacks[1].Rect.WorldRect.XMin); // only its edge shows

        game.Host.Pointer.Click(new Vector2(back.XMin + 3f, back.Center.Y));
        game.RunUntilIdle();

        Assert.Equal("stock: 10 10 10 10 -", game.Describe().Split('\n')[^1]);
    }
}
