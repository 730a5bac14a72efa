/*
 * Tests LogicBoard, the model that holds the columns and the stock as lists of cards. Most tests
 * deal the numbered cards of BoardFixture, change the board and compare its text with a known
 * layout or with the text taken before. Pile ids are negative and count down from -109 for column
 * 0, card ids are positive, and a move may name either as its target. The board's text leaves out
 * the stock and the move flags, so those are checked separately.
 */
using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Tests.Game.Logic;

public class LogicBoardTests
{
    [Fact]
    public void A_standard_deal_fills_ten_columns_and_leaves_the_stock_off_the_board()
    {
        LogicBoard board = BoardFixture.Standard();

        Assert.Equal(Enumerable.Range(0, 10).Select(i => -109 - i), board.Piles.Select(p => p.Id));
        // Four columns of 6 and six of 5 take 54 of the 104 cards, which leaves 50 for the stock.
        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], board.Piles.Select(p => p.Cards.Count));
        Assert.Equal(Enumerable.Range(1, 54), board.Piles.SelectMany(p => p.Cards).Select(c => c.Id));
        Assert.Equal(Enumerable.Range(55, 50), board.Stock.Cards.Select(c => c.Id));

        CardLocation stockCard = board.LocateCard(55);
        // A stock card counts as not found although its place is known, and it has no card below:
        // the answer is -1.
        Assert.False(stockCard.Found);
        Assert.True(stockCard.InStock);
        Assert.Equal(-1, board.GetIdBelow(55));
    }

    [Fact]
    public void An_easy_deal_fills_seven_columns_of_one_to_seven()
    {
        var board = new LogicBoard(BoardFixture.Cards(52), DealShape.Easy);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], board.Piles.Select(p => p.Cards.Count));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => -109 - i), board.Piles.Select(p => p.Id));
        // The columns take 1 + 2 + ... + 7 = 28 of the 52 cards.
        Assert.Equal(24, board.Stock.Cards.Count);
    }

    [Fact]
    public void A_short_card_list_deals_what_it_has()
    {
        var board = new LogicBoard(BoardFixture.Cards(20), DealShape.Standard);

        // Columns are filled one after another, so 20 cards give 6 + 6 + 6 + 2 and the rest stay
        // empty.
        Assert.Equal([6, 6, 6, 2, 0, 0, 0, 0, 0, 0], board.Piles.Select(p => p.Cards.Count));
        Assert.Empty(board.Stock.Cards);
    }

    [Fact]
    public void The_board_does_not_share_or_consume_the_list_it_is_dealt_from()
    {
        List<LogicCard> cards = BoardFixture.Cards(104);
        var board = new LogicBoard(cards, DealShape.Standard);

        // The turn shows on the board's own card and not on the one in the list, while GetCards
        // hands back the list's cards themselves.
        board.FlipCard(1);

        Assert.Equal(104, cards.Count);
        Assert.False(cards[0].IsOpened);
        Assert.Same(cards[0], board.GetCards()[0]);
    }

    [Fact]
    public void Locating_a_card_tells_its_place_and_what_lies_beneath()
    {
        LogicBoard board = BoardFixture.Standard();

        CardLocation bottom = board.LocateCard(7);
        CardLocation top = board.LocateCard(12);
        CardLocation pile = board.LocateCard(-112);

        // Beneath a bottom card lies the pile itself, so IdBelow is -110 here; for card 12 it is
        // the card 11.
        Assert.Equal((true, true, 1, 0, true, false, -110), (bottom.Found, bottom.IsCard, bottom.PileIndex, bottom.Position, bottom.IsBottom, bottom.IsTop, bottom.IdBelow));
        Assert.Equal((5, true, 11), (top.Position, top.IsTop, top.IdBelow));
        // The pile indexes the locator names: the stock at 0, the tableau from 5 to 11.
        Assert.Equal((false, false), (top.OnTableau, top.InStock));
        // Both flags go by the pile index. Card 1 in column 0 reports InStock, card 12 in column 1
        // neither, and card 35 in column 6 OnTableau. InStock alone thus does not tell a stock
        // card from one in column 0; Found does.
        Assert.Equal((false, true), (board.LocateCard(1).OnTableau, board.LocateCard(1).InStock));
        Assert.Equal((true, false), (board.LocateCard(35).OnTableau, board.LocateCard(35).InStock));
        Assert.Same(board.Piles[1].Cards[5], top.Card);
        // The index follows from the id: -109 - (-112) = 3.
        Assert.Equal((true, true, false, 3), (pile.Found, pile.IsPile, pile.IsCard, pile.PileIndex));
        Assert.False(board.LocateCard(999).Found);
    }

    [Theory]
    [InlineData(3, 3)]      // onto itself
    [InlineData(-109, 7)]   // a pile named as the card
    [InlineData(999, -110)] // no such card
    [InlineData(1, 999)]    // no such target
    [InlineData(60, -110)]  // a stock card
    [InlineData(1, 60)]     // onto a stock card
    [InlineData(3, 6)]      // within its own pile, which would lose the run
    [InlineData(3, -109)]
    public void Moves_the_board_cannot_make_change_nothing(int card, int target)
    {
        LogicBoard board = BoardFixture.Standard();
        // The text holds the order and the face of the column cards, so a half-made move would
        // show.
        string before = BoardFixture.Describe(board);

        Assert.False(board.MoveRun(card, target));
        Assert.Equal(before, BoardFixture.Describe(board));
    }

    [Fact]
    public void A_run_goes_onto_the_end_of_the_targets_pile_whatever_the_target_card()
    {
        LogicBoard board = BoardFixture.Standard();
        board.FlipCard(5);

        // Card 8 lies in the middle of column 1, yet the run lands after 12. Card 4 has rank 10
        // and card 12 rank 2, so MoveRun does not judge ranks; that is left to the drop test.
        Assert.True(board.MoveRun(4, 8));

        Assert.Equal("-109: 1 2 3", BoardFixture.Describe(board)[..11]);
        // The run keeps its order, and card 5 stays face up on the way.
        Assert.Equal("-110: 7 8 9 10 11 12 4 5* 6", BoardFixture.Describe(board).Split(" | ")[1]);
        Assert.Equal(12, board.GetIdBelow(4));
        Assert.Equal(3, board.LocateCard(3).Card.Id);
        Assert.True(board.LocateCard(3).IsTop);
    }

    [Fact]
    public void Moving_a_bottom_card_empties_its_column_which_then_takes_any_run()
    {
        LogicBoard board = BoardFixture.Standard();

        Assert.True(board.MoveRun(1, -113));
        Assert.Empty(board.Piles[0].Cards);
        // Column 4 held 25 to 29, so card 1 now lies on 29.
        Assert.Equal(29, board.GetIdBelow(1));

        Assert.True(board.MoveRun(10, -109));
        // On an emptied column the card below is the pile's own id.
        Assert.Equal(-109, board.GetIdBelow(10));
        Assert.Equal([10, 11, 12], board.Piles[0].Cards.Select(c => c.Id));
    }

    [Fact]
    public void Restoring_gives_back_the_initial_deal_every_time()
    {
        LogicBoard board = BoardFixture.Standard();
        string initial = BoardFixture.Describe(board);
        string initialStock = BoardFixture.DescribeStock(board);

        // Changes a column, a face, a flag and the stock, so that the restore has each of them to
        // put back.
        board.MoveRun(1, -113);
        board.FlipCard(29);
        board.SetThronMove(30, true);
        board.DrawFromStock();
        board.RestoreSnapshot();
        string once = BoardFixture.Describe(board);
        // A second round of changes shows that the first restore did not give the snapshot's own
        // lists to play with, which this move would have spoiled.
        board.MoveRun(7, -109);
        board.RestoreSnapshot();

        Assert.Equal(initial, once);
        Assert.Equal(initial, BoardFixture.Describe(board));
        Assert.Equal(initialStock, BoardFixture.DescribeStock(board));
        // The flag is not part of the text compared above.
        Assert.False(board.LocateCard(30).Card.ThronMove);
    }

    [Fact]
    public void Turning_a_card_twice_leaves_it_as_it_was_and_cards_off_the_board_do_not_turn()
    {
        LogicBoard board = BoardFixture.Standard();

        board.FlipCard(12);
        Assert.True(board.LocateCard(12).Card.IsOpened);
        board.FlipCard(12);
        Assert.False(board.LocateCard(12).Card.IsOpened);

        // Neither a stock card nor an unknown id is an error; both calls leave the cards alone.
        board.FlipCard(60);
        board.FlipCard(999);
        Assert.DoesNotContain(board.Stock.Cards, c => c.IsOpened);
        Assert.DoesNotContain(board.Piles.SelectMany(p => p.Cards), c => c.IsOpened);
    }

    [Fact]
    public void Drawing_from_the_stock_turns_its_bottom_card_up_on_top_and_undo_puts_it_back()
    {
        LogicBoard board = BoardFixture.Standard();
        string initial = BoardFixture.DescribeStock(board);

        // A draw takes the first card of the list, turns it up and puts it at the end, so the
        // stock keeps its 50 cards and the next draw finds 56 in front.
        Assert.Equal(55, board.DrawFromStock());
        Assert.Equal(56, board.DrawFromStock());
        Assert.StartsWith("57 58", BoardFixture.DescribeStock(board), StringComparison.Ordinal);
        Assert.EndsWith("104 55* 56*", BoardFixture.DescribeStock(board), StringComparison.Ordinal);

        // Undo works from the end of the list: 56 goes back to the front face down, then 55 before
        // it.
        board.UndoDrawFromStock();
        board.UndoDrawFromStock();
        Assert.Equal(initial, BoardFixture.DescribeStock(board));

        board.SetStockCardsValue(true);
        Assert.All(board.Stock.Cards, c => Assert.True(c.IsOpened));
        // Turning the whole stock must not touch the columns, so they are compared with a fresh
        // deal.
        Assert.Equal(BoardFixture.Describe(BoardFixture.Standard()), BoardFixture.Describe(board));
    }

    [Fact]
    public void An_empty_stock_has_nothing_to_draw()
    {
        // Easy columns take exactly these 28 cards, which leaves the stock empty from the start.
        var board = new LogicBoard(BoardFixture.Cards(28), DealShape.Easy);

        Assert.Equal(-1, board.DrawFromStock());
        // Must pass without an exception and without adding a card.
        board.UndoDrawFromStock();
        Assert.Empty(board.Stock.Cards);
    }
}
