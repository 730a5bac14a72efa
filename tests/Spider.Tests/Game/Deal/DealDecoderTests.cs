/*
 * Checks how a deal string becomes the ordered list of cards that is laid out. A string is a row
 * of groups parted by semicolons, each with letters and a flag, where 1 makes a column and 0 the
 * stock. DecodeDeal numbers the cards as they stand in the string but returns them in dealing
 * order, so entry i of its list belongs to slot i of DealPattern.Slots. DecodeLegalDeal adds a
 * check by DealValidator, and on a fault logs it and decodes the built-in deal instead.
 */
using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Tests.Game.Deal;

public class DealDecoderTests
{
    [Fact]
    public void Default_deal_numbers_its_cards_in_string_order()
    {
        List<LogicCard> order = DealDecoder.DecodeDeal(TestDeals.Default, DealShape.Standard, out int columns);

        Assert.Equal(10, columns);
        Assert.Equal(Enumerable.Range(1, 104), order.Select(c => c.Id).Order());
        List<DealSlot> slots = DealPattern.Slots(DealShape.Standard);
        // Slot i receives card i, so filtering the order by slot gives what lands on the first
        // column: its own six letters, ids 1 to 6, although the cards of other columns are dealt
        // in between.
        Assert.Equal([1, 2, 3, 4, 5, 6], order.Where((_, i) => slots[i] is { ToStock: false, Pile: 0 }).Select(c => c.Id));
        // The columns take 54 cards, so the stock starts at id 55 and runs to 104.
        Assert.Equal(Enumerable.Range(55, 50), order.Skip(54).Select(c => c.Id));
        LogicCard first = order.Single(c => c.Id == 1);
        // The string begins with 'R', the fifth letter counted from 'N', hence rank 5 of suit 2.
        Assert.Equal((5, 2), (first.Rank, first.Suit));
    }

    [Theory]
    [InlineData('A', 1, 1)]
    [InlineData('M', 13, 1)]
    [InlineData('N', 1, 2)]
    [InlineData('Z', 13, 2)]
    [InlineData('a', 1, 3)]
    [InlineData('m', 13, 3)]
    [InlineData('n', 1, 0)]
    [InlineData('z', 13, 0)]
    public void Letters_decode_to_rank_and_suit(char letter, int rank, int suit)
    {
        LogicCard card = DealDecoder.DecodeCard(7, letter);

        Assert.Equal((7, rank, suit), (card.Id, card.Rank, card.Suit));
        Assert.False(card.IsOpened || card.CommunityMove || card.ThronMove);
        // Encoding the result must give the same letter back, which keeps the two directions of
        // the mapping in step.
        Assert.Equal(letter, DealLetter.Encode(rank, suit));
    }

    /// <summary>
    /// 'é' counts as a letter in Unicode, so a test with char.IsLetter would wrongly let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData('1')]
    [InlineData(' ')]
    [InlineData('é')]
    public void A_character_outside_the_letters_is_no_card(char letter) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DealDecoder.DecodeCard(1, letter));

    /// <summary>
    /// Expected cards read id:rank/suit in dealing order, so ids may jump: in "Mm,1;zA,1;B,-1" the
    /// ids are M 1, m 2, z 3, A 4, and dealing by rows gives 1, 3, 2, 4.
    /// </summary>
    [Theory]
    // An ignored group and a malformed one take no ids; the next letter gets the next free id.
    [InlineData("NO,2;aZ,1;n,0", "1:1/3 2:13/2 3:1/0", 1)]
    [InlineData("NO;aZ,1;n,0", "1:1/3 2:13/2 3:1/0", 1)]
    [InlineData("Mm,1;zA,1;B,-1", "1:13/1 3:13/0 2:13/3 4:1/1", 2)]
    // Row by row: the first card of each column, then the second ones.
    [InlineData("NO,1;PQ,1;R,0", "1:1/2 3:3/2 2:2/2 4:4/2 5:5/2", 2)]
    // An empty column group counts as a column and receives nothing.
    [InlineData(",1;N,1", "1:1/2", 2)]
    // The seventh letter of a Standard column takes an id but stays out of the game.
    [InlineData("NOPQRST,1;U,0", "1:1/2 2:2/2 3:3/2 4:4/2 5:5/2 6:6/2 8:8/2", 1)]
    public void Decoding_follows_the_string_and_the_dealing_order(string deal, string expected, int columnCount)
    {
        List<LogicCard> order = DealDecoder.DecodeDeal(deal, DealShape.Standard, out int columns);

        Assert.Equal(expected, string.Join(' ', order.Select(c => $"{c.Id}:{c.Rank}/{c.Suit}")));
        Assert.Equal(columnCount, columns);
    }

    [Fact]
    public void Columns_past_the_modes_count_are_left_out()
    {
        string eightColumns = string.Concat(Enumerable.Range(0, 8).Select(k => $"{(char)('N' + k)},1;"));

        List<LogicCard> order = DealDecoder.DecodeDeal(eightColumns, DealShape.Easy, out int columns);

        // The count reports the columns written in the string, not those dealt, so a caller can
        // see 8 where the mode has 7; the card with id 8 is dropped.
        Assert.Equal(8, columns);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], order.Select(c => c.Id));
    }

    /// <summary>
    /// The last case is a sound Standard deal judged by the Easy shape, so legality depends on the
    /// mode as well as on the string.
    /// </summary>
    [Theory]
    [InlineData(TestDeals.RunsBroken, false)]
    [InlineData(TestDeals.GroupWithoutFlag, false)]
    [InlineData(TestDeals.Default, true)]
    public void An_illegal_deal_is_refused_for_the_built_in_one(string deal, bool easy)
    {
        DealShape shape = DealShape.For(easy);
        using var log = new RecordedLog();

        List<LogicCard> order = DealDecoder.DecodeLegalDeal(deal, shape, out int columns);

        string error = Assert.Single(log.Errors);
        Assert.Contains(DealValidator.FindFault(deal, shape)!, error, StringComparison.Ordinal);
        List<LogicCard> builtIn = DealDecoder.DecodeDeal(DefaultDeals.For(shape), shape, out int builtInColumns);
        // Cards are compared by their text, so the check does not depend on how LogicCard defines
        // equality.
        Assert.Equal(builtIn.Select(c => c.ToString()), order.Select(c => c.ToString()));
        Assert.Equal(builtInColumns, columns);
        Assert.Equal(shape.ColumnCount, columns);
    }

    [Fact]
    public void A_legal_deal_decodes_without_a_word()
    {
        using var log = new RecordedLog();

        List<LogicCard> order = DealDecoder.DecodeLegalDeal(TestDeals.FourSuits, DealShape.Standard, out _);

        Assert.Empty(log.Errors);
        Assert.Equal(DealDecoder.DecodeDeal(TestDeals.FourSuits, DealShape.Standard, out _).Select(c => c.ToString()),
            order.Select(c => c.ToString()));
    }

    /// <summary>
    /// SevenInColumnOne decoded as it stands would lack id 7, the seventh card of its column. The
    /// full run 1 to 104 shows that the ids come from the deal that replaces a refused one, as they
    /// do for null.
    /// </summary>
    [Theory]
    // The ignored group's letters must not count, or a saved board would be given ids without cards.
    [InlineData(TestDeals.IgnoredGroupFirst, false, 104)]
    [InlineData(TestDeals.SevenInColumnOne, false, 104)]
    [InlineData(TestDeals.Default, true, 52)]
    [InlineData(null, false, 104)]
    public void The_ids_a_saved_board_must_hold_are_those_of_the_cards_laid_out(string? deal, bool easy, int count) =>
        Assert.Equal(Enumerable.Range(1, count), DealDecoder.CardIdsOnTable(deal, DealShape.For(easy)));
}
