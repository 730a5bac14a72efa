namespace Spider.Tests.UI;

/// <summary>The drags that win <see cref="Game.Table.TableDeals.WonByScript"/> once its five deals are out (as the table's win test plays it).</summary>
public static class ScriptedWin
{
    public static readonly (int From, int Card, int To)[] Drags =
    [
        (5, 5, 0), (5, 0, 0), (6, 5, 1), (6, 0, 1), (7, 5, 2), (7, 0, 2), (8, 5, 3), (8, 0, 3), (9, 5, 4), (9, 0, 4),
        (5, 0, 0), (5, 0, 0), (5, 0, 0), (6, 0, 0), (6, 0, 0), (6, 0, 0), (7, 0, 0), (7, 0, 0), (7, 0, 0), (8, 0, 0), (8, 0, 0), (8, 0, 0),
        (0, 0, 1), (0, 0, 1), (0, 0, 1), (0, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (4, 0, 1), (9, 0, 1), (9, 0, 1), (9, 0, 1), (2, 0, 1),
        (3, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (1, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (2, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5), (3, 0, 5),
    ];
}
