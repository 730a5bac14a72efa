using System.Collections.Immutable;
using Spider.Game.Deal;

namespace Spider.Tools.Deals;

/// <summary>
/// The eight deal tables. One suit uses suit 2 ('N'..'Z'); two suits a red and a black one in equal
/// numbers; three suits split the runs as evenly as they go; four suits hold every suit equally.
/// The row counts are the level counts of each suit count, the same for both modes. The tables
/// marked won-only keep just the shuffles the solver has won, in seed order.
/// </summary>
public static class DealTableCatalog
{
    public static ImmutableArray<DealTable> All { get; } =
    [
        // The last column is the runs of suit 0, 1, 2 and 3.
        new DealTable("Suit1Data", DealShape.Standard, 5000, 0x53504445_414C5331UL, [0, 0, 8, 0], WonOnly: true),
        new DealTable("Suit2Data", DealShape.Standard, 2050, 0x53504445_414C5332UL, [0, 4, 4, 0], WonOnly: true),
        new DealTable("Suit3Data", DealShape.Standard, 1945, 0x53504445_414C5333UL, [0, 3, 3, 2], WonOnly: true),
        new DealTable("Suit4Data", DealShape.Standard, 2000, 0x53504445_414C5334UL, [2, 2, 2, 2], WonOnly: true),
        new DealTable("EasySuit1Data", DealShape.Easy, 5000, 0x45415359_44454131UL, [0, 0, 4, 0], WonOnly: true),
        new DealTable("EasySuit2Data", DealShape.Easy, 2050, 0x45415359_44454132UL, [0, 2, 2, 0], WonOnly: true),
        new DealTable("EasySuit3Data", DealShape.Easy, 1945, 0x45415359_44454133UL, [0, 1, 2, 1], WonOnly: true),
        new DealTable("EasySuit4Data", DealShape.Easy, 2000, 0x45415359_44454134UL, [1, 1, 1, 1], WonOnly: true),
    ];
}
