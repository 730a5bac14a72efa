namespace Spider.Game.Logic;

/// <summary>
/// Answers where a tapped card goes and whether the game is won, from the live columns of the
/// table. The hint and the auto-complete test join here with the HUD.
/// </summary>
public sealed class HintFinder
{
    private readonly LogicBoard board;
    private readonly ITableColumns table;

    public HintFinder(LogicBoard board, ITableColumns table)
    {
        this.board = board;
        this.table = table;
    }

    /// <summary>
    /// The tap target: the top card of another column one rank higher (a same-suit one first, then
    /// the longer run, the earlier column on a tie), else the first empty column; empty when none.
    /// </summary>
    public List<int> TargetsOf(int cardId)
    {
        var c = board.LocateCardView(cardId).Card;
        int own = table.ColumnOf(cardId);
        IColumnCard? best = null;
        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            if (i == own)
            {
                continue;
            }

            var column = table.Column(i);
            var t = column[^1];
            if (t.IsCompleted || t.Rank - c.Rank != 1)
            {
                continue;
            }

            if (best is null || Beats(t, best, c.Suit))
            {
                best = t;
            }
        }

        if (best is not null)
        {
            return [best.Id];
        }

        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            var column = table.Column(i);
            if (column.Count == 1)
            {
                return [column[0].Id];
            }
        }

        return [];
    }

    public int FirstTargetOf(int cardId) => TargetsOf(cardId) is [var first, ..] ? first : LogicBoard.NoneId;

    public bool HasTarget(int cardId) => TargetsOf(cardId).Count > 0;

    public bool IsWon() => table.RowsComplete >= (table.IsEasy ? 4 : 8);

    private static bool Beats(IColumnCard candidate, IColumnCard best, int suit)
    {
        if (best.Suit == suit)
        {
            return candidate.Suit == suit && candidate.RunLength > best.RunLength;
        }

        return candidate.Suit == suit || candidate.RunLength > best.RunLength;
    }
}
