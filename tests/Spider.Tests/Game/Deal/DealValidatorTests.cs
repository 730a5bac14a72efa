/*
 * Checks DealValidator.FindFault, which returns null for a legal deal and otherwise a text naming
 * the fault. The fixtures in TestDeals mostly change one thing in the default deal, and the same
 * string can pass for one mode and fail for the other.
 */
using Spider.Game.Deal;

namespace Spider.Tests.Game.Deal;

public class DealValidatorTests
{
    /// <summary>
    /// An ignored group and a stock split over two flag-0 groups are both legal.
    /// </summary>
    [Theory]
    [InlineData(DefaultDeals.Standard, false)]
    [InlineData(DefaultDeals.Easy, true)]
    [InlineData(TestDeals.IgnoredGroupFirst, false)]
    [InlineData(TestDeals.SplitStock, false)]
    [InlineData(TestDeals.FourSuits, false)]
    public void Legal_deals_pass(string deal, bool easy) =>
        Assert.Null(DealValidator.FindFault(deal, DealShape.For(easy)));

    /// <summary>
    /// The texts are compared whole, and groups and columns count from 1. Where a deal breaks
    /// several rules, one is named: StockShort also breaks a run, yet the stock size is reported,
    /// and SevenInColumnOne names the column although its stock is a card short too.
    /// </summary>
    [Theory]
    [InlineData(TestDeals.Empty, false, "the deal string is empty")]
    [InlineData(TestDeals.NotALetter, false, "group 1 (\"RYXOX1,1\") holds '1', which is not a card letter")]
    [InlineData(TestDeals.GroupWithoutFlag, false, "group 1 (\"NOP\") has no flag field")]
    [InlineData(TestDeals.TrailingSemicolon, false, "group 12 (\"\") has no flag field")]
    [InlineData(TestDeals.FlagNotANumber, false, "group 1 (\"RYXOXP,one\") has a flag that is not a number")]
    [InlineData(TestDeals.ThreeFields, false, "group 1 (\"RYXOXP,1,0\") has more than two fields")]
    [InlineData(TestDeals.NineColumns, false, "Standard deals have 10 columns, this one has 9")]
    [InlineData(TestDeals.ColumnsSwapped, false, "column 1 holds 5 cards instead of 6")]
    [InlineData(TestDeals.SevenInColumnOne, false, "column 1 holds 7 cards instead of 6")]
    [InlineData(TestDeals.StockShort, false, "the stock holds 49 cards instead of 50")]
    [InlineData(TestDeals.RunsBroken, false, "the cards do not make complete runs: suit 2 has 7 of rank 1 but 9 of rank 2")]
    [InlineData(TestDeals.CaseChanged, false, "the cards do not make complete runs: suit 0 has 1 of rank 1 but 0 of rank 2")]
    [InlineData(DefaultDeals.Standard, true, "Easy deals have 7 columns, this one has 10")]
    [InlineData(DefaultDeals.Easy, false, "Standard deals have 10 columns, this one has 7")]
    public void Illegal_deals_are_refused_with_the_reason(string deal, bool easy, string fault) =>
        Assert.Equal(fault, DealValidator.FindFault(deal, DealShape.For(easy)));
}
