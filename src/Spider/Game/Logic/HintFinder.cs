namespace Spider.Game.Logic;

/// <summary>
/// Answers the table's questions about possible moves from its live columns: where a tapped card
/// goes, which one move to suggest as a hint, whether the game is won, and whether the board may
/// be finished automatically.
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

    /// <summary>Where a hint would send the card: a top card one rank higher, or an empty column; empty when none.</summary>
    public List<IColumnCard> HintTargetsOf(IColumnCard card)
    {
        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            var column = table.Column(i);
            for (int k = 0; k < column.Count; k++)
            {
                if (column[k].Id == card.Id)
                {
                    return HintTargetsOf(column, k);
                }
            }
        }

        return [];
    }

    /// <summary>
    /// The hint: one move of a movable run (same-suit targets first, then the target with the
    /// shorter run), else a deal from the stock while one is left; empty when nothing is left.
    /// </summary>
    public List<HintMove> GetHint()
    {
        var found = new List<(HintMove Move, IColumnCard From, IColumnCard To)>();
        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            var column = table.Column(i);
            for (int k = 0; k < column.Count; k++)
            {
                var a = column[k];
                if (a.IsHead || !a.IsFaceUp || a.IsLocked || !HeadsRunToTop(column, k))
                {
                    continue;
                }

                foreach (var t in HintTargetsOf(column, k))
                {
                    found.Add((new HintMove(HintMoveType.Move, a.Id, t.Id), a, t));
                }
            }
        }

        if (found.Count > 0)
        {
            // Stable, so that hints that compare equal keep the order of the columns.
            return [found.OrderBy(h => h, Comparer<(HintMove, IColumnCard From, IColumnCard To)>.Create(CompareHints)).First().Move];
        }

        if (!table.StockUsedUp && table.CurrentStockId != LogicBoard.NoneId)
        {
            return [new HintMove(HintMoveType.ShiftDeckOnce, table.CurrentStockId, table.CurrentStockId)];
        }

        return [];
    }

    public bool IsWon() => table.RowsComplete >= (table.IsEasy ? 4 : 8);

    /// <summary>The board can be finished automatically: no stock left, and every column card face up and movable.</summary>
    public bool GetEmptyColumnState()
    {
        if (!table.StockUsedUp)
        {
            return false;
        }

        for (int i = 0; i < table.AllColumnCount; i++)
        {
            foreach (var card in table.Column(i))
            {
                if (!card.IsHead && (!card.IsFaceUp || card.IsLocked))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Always -1: the board's view locator knows neither the card beneath nor whether it was found.</summary>
    public int GetOpenPileBelow(int cardId) => LogicBoard.NoneId;

    private List<IColumnCard> HintTargetsOf(IReadOnlyList<IColumnCard> own, int index)
    {
        var card = own[index];
        var below = index > 0 ? own[index - 1] : null;
        bool onFaceUpCard = below is { IsHead: false, IsFaceUp: true };
        if (card.IsFaceUp && !card.IsLocked && onFaceUpCard && below!.Suit == card.Suit && below.Rank == card.Rank + 1)
        {
            // Already where it belongs.
            return [];
        }

        // Trading one foreign-suit support for another gains nothing.
        bool onForeignSuit = onFaceUpCard && below!.Suit != card.Suit;
        IColumnCard? best = null;
        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            var column = table.Column(i);
            for (int k = 0; k < column.Count; k++)
            {
                var t = column[k];
                bool hasChild = k < column.Count - 1;
                if (!t.IsFaceUp || hasChild || t.IsLocked || t.Rank != card.Rank + 1)
                {
                    continue;
                }

                if (t.Suit != card.Suit && onForeignSuit)
                {
                    continue;
                }

                if (best is null || Beats(t, best, card.Suit))
                {
                    best = t;
                }
            }
        }

        if (best is not null)
        {
            return [best];
        }

        bool worthAnEmptyColumn = below is { IsHead: false } && (!below.IsFaceUp || card.Rank == 13);
        if (!worthAnEmptyColumn)
        {
            return [];
        }

        for (int i = 0; i < table.SearchedColumnCount; i++)
        {
            var column = table.Column(i);
            if (column.Count == 1)
            {
                return [column[0]];
            }
        }

        return [];
    }

    // The card and the cards on it descend one rank at a time, suit not compared, up to the column's top.
    private static bool HeadsRunToTop(IReadOnlyList<IColumnCard> column, int index)
    {
        for (int k = index; k < column.Count - 1; k++)
        {
            if (column[k + 1].Rank != column[k].Rank - 1)
            {
                return false;
            }
        }

        return true;
    }

    private static int CompareHints((HintMove Move, IColumnCard From, IColumnCard To) l, (HintMove Move, IColumnCard From, IColumnCard To) r)
    {
        bool sameL = l.From.Suit == l.To.Suit;
        bool sameR = r.From.Suit == r.To.Suit;
        if (sameL != sameR)
        {
            return sameL ? -1 : 1;
        }

        return l.To.RunLength - r.To.RunLength;
    }

    private static bool Beats(IColumnCard candidate, IColumnCard best, int suit)
    {
        if (best.Suit == suit)
        {
            return candidate.Suit == suit && candidate.RunLength > best.RunLength;
        }

        return candidate.Suit == suit || candidate.RunLength > best.RunLength;
    }
}
