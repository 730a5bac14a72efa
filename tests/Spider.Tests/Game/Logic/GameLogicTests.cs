/*
 * Tests GameLogic as the layer between the table and its LogicBoard. The drop test takes its ranks
 * from card views supplied by a callback, while moves, flips and flags act on the board built from
 * the card list. The tests therefore pass a fake table where CanMove is asked and leave the
 * callback out where the board alone matters.
 */
using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Tests.Game.Logic;

public class GameLogicTests
{
    // The table as the player sees it: a 5 of suit 2, a 6 of another suit, a 6 and a 7 of its own, a column head.
    private static readonly FakeCardView[] Table =
    [
        new(-112, -1, -1),
        new(5, 5, 2),
        new(6, 6, 1),
        new(8, 6, 2),
        new(7, 7, 2),
    ];

    [Theory]
    [InlineData(5, -112, true)]  // onto a pile, whatever it holds
    [InlineData(5, -115, true)]  // a pile id needs no card object
    [InlineData(5, 6, true)]     // one rank higher of another suit
    [InlineData(5, 8, true)]
    [InlineData(5, 7, false)]    // two ranks higher
    [InlineData(7, 5, false)]    // lower
    [InlineData(6, 8, false)]    // the same rank
    [InlineData(999, 6, false)]  // no card object with that id
    [InlineData(999, -112, false)]
    [InlineData(5, 999, false)]
    public void The_drop_test_reads_the_card_objects(int from, int to, bool legal)
    {
        // The views and the board disagree on purpose-made numbers: board cards 5 and 6 have ranks
        // 9 and 8, the views 5 and 6. Dropping 5 on 6 is legal by the views alone, which shows
        // where the ranks are read.
        var logic = new GameLogic(BoardFixture.Cards(104), DealShape.Standard, () => Table);

        Assert.Equal(legal, logic.CanMove(from, to));
    }

    [Fact]
    public void The_card_objects_are_fetched_once()
    {
        int fetched = 0;
        var logic = new GameLogic(BoardFixture.Cards(104), DealShape.Standard, () =>
        {
            fetched++;
            return Table;
        });

        // One drop onto a card and one onto a pile; the second must reuse the views fetched
        // before.
        logic.CanMove(5, 6);
        logic.CanMove(5, -112);

        Assert.Equal(1, fetched);
    }

    [Fact]
    public void The_model_half_of_a_move_and_its_undo_round_trip_through_the_card_below()
    {
        var logic = new GameLogic(BoardFixture.Cards(104), DealShape.Standard);
        string initial = BoardFixture.Describe(logic.Board);

        // Has to be read before the move: card 10 lies on 9 now, but on 6 once it is in column 0.
        int source = logic.GetIdBelow(10);
        logic.MoveRun(10, -109);
        logic.FlipCard(9);
        // The way back names a card, not a pile. Card 9 ends column 1 after the move, so 10, 11
        // and 12 land where they were.
        logic.MoveRun(10, source);
        logic.FlipCard(9);

        Assert.Equal(9, source);
        Assert.Equal(initial, BoardFixture.Describe(logic.Board));
    }

    [Fact]
    public void The_move_flags_are_set_on_the_boards_card()
    {
        var logic = new GameLogic(BoardFixture.Cards(104), DealShape.Standard);

        logic.SetCardFlagA(3, true);
        logic.SetCardFlagB(4, true);
        // Card 60 lies in the stock, which the flag must not reach.
        logic.SetCardFlagA(60, true);

        Assert.True(logic.Board.LocateCard(3).Card.CommunityMove);
        Assert.True(logic.Board.LocateCard(4).Card.ThronMove);
        Assert.False(logic.Board.LocateCard(4).Card.CommunityMove);
        Assert.DoesNotContain(logic.Board.Stock.Cards, c => c.CommunityMove);
    }

    [Fact]
    public void The_deals_cards_come_back_in_dealing_order()
    {
        List<LogicCard> cards = DealDecoder.DecodeDeal(DefaultDeals.Standard, DealShape.Standard, out _);
        var logic = new GameLogic(cards, DealShape.Standard);

        // Takes the whole first column onto the second, so the order on the board no longer
        // matches the deal's.
        logic.MoveRun(cards[0].Id, -110);

        Assert.Equal(cards.Select(c => c.Id), logic.GetCardIds());
        Assert.Equal(cards, logic.GetCards());
        Assert.Equal(-1, logic.GetOpenPileBelow(cards[1].Id));
    }
}
