/*
 * Checks the ways a table can start: from a refused deal, in easy mode, after leaving with a card
 * in flight, and from a new game that interrupts a stock deal. Each test boots its own TestGame,
 * drives it with clicks, drags and frames, then compares card counts, saved data or the text from
 * Describe. Calls with wait: false return while cards still fly; RunUntilIdle lets them land.
 */
using Spider.Game.Deal;

namespace Spider.Tests.Game.Table;

public sealed class TableStartTests
{
    [Fact]
    public void A_given_deal_that_is_not_legal_is_refused_with_an_error_and_a_deal_is_played_anyway()
    {
        using var game = TestGame.BootTable("RYXOXP,1;TNRSQW,0");
        Assert.Contains(game.Errors, e => e.Contains("not a legal deal", StringComparison.Ordinal));
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot));
        Assert.True(DealValidator.IsLegal(game.State.Data[0], DealShape.Standard));
    }

    [Fact]
    public void Leaving_while_a_run_is_on_its_way_saves_the_run_in_its_place_with_its_undo()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        for (int i = 0; i < 5; i++)
        {
            game.ClickStock();
        }

        game.Drag(5, 5, 0);
        string beforeAce = game.Describe();
        game.Drag(5, 0, 0, wait: false); // the ace is still flying when the player quits

        using var again = game.Restart();
        Assert.Equal(1, again.Table.RowsComplete);
        // A single undo must bring back both the run and the ace's drag, which shows that the
        // restart kept them together as one step.
        again.Undo();
        Assert.Equal(beforeAce, again.Describe());
    }

    [Fact]
    public void The_card_dealt_onto_column_0_turns_face_up_though_the_deal_flies_it_again()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        int before = game.Table.History.Commands.Count;
        game.ClickStock(wait: false);
        // Stops as soon as the deal is recorded in the history, early enough to look at the card
        // before it lands.
        Assert.True(game.RunUntil(() => game.Table.History.Commands.Count > before));
        var first = game.CardAt(0, 0);
        Assert.Equal(Spider.Game.View.CardMoveState.Clicked, first.Mover!.MoveType); // its first flight was replaced

        game.RunUntilIdle();
        Assert.True(first.IsOppened);
    }

    [Fact]
    public void A_new_game_in_the_middle_of_a_stock_deal_starts_clean()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        game.ClickStock(wait: false);
        game.Frames(5);
        game.Table.NewGame(null);
        game.RunUntilIdle();

        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot));
        // Five full piles of ten: no card of the interrupted deal is missing from the stock.
        Assert.Equal("stock: 10 10 10 10 10", game.Describe().Split('\n')[^1]);
        Assert.False(game.Table.History.HasCommands());
        Assert.Empty(game.State.DataInDealGroup);
    }

    [Fact]
    public void A_first_start_in_easy_mode_deals_an_easy_deal_without_error()
    {
        using var game = TestGame.BootTable(null, s => s.Mode = Spider.Game.State.GameMode.Easy);
        Assert.Empty(game.Errors);
        Assert.Equal(52, game.Table.CardsById.Values.Count(c => !c.IsRoot));
        Assert.True(DealValidator.IsLegal(game.State.Data[0], DealShape.Easy));
        // 3 + 7 + 7 + 7 = 24 of the 52 cards stay in the stock, which leaves 28 for the columns.
        Assert.Equal("stock: 3 7 7 7 -", game.Describe().Split('\n')[^1]);
    }
}
