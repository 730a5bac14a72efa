using Spider.Game.Deal;
using Spider.Game.Logic;

namespace Spider.Tests.Game.Logic;

/// <summary>Plain cards 1..N for the board: ids in dealing order, so the board's columns are easy to read.</summary>
public static class BoardFixture
{
    /// <summary>Standard: column 0 holds 1-6, 1 holds 7-12, 2 13-18, 3 19-24, 4 25-29 ... 9 50-54; the stock 55-104.</summary>
    public static LogicBoard Standard() => new(Cards(104), DealShape.Standard);

    public static List<LogicCard> Cards(int count) =>
        Enumerable.Range(1, count).Select(id => new LogicCard(id, 13 - (id - 1) % 13, 2)).ToList();

    /// <summary>"-109: 1 2 3 | -110: ..." with a '*' after a face-up card.</summary>
    public static string Describe(LogicBoard board) => string.Join(" | ", board.Piles.Select(p =>
        $"{p.Id}:" + string.Concat(p.Cards.Select(c => $" {c.Id}{(c.IsOpened ? "*" : "")}"))));

    public static string DescribeStock(LogicBoard board) =>
        string.Join(' ', board.Stock.Cards.Select(c => $"{c.Id}{(c.IsOpened ? "*" : "")}"));
}
