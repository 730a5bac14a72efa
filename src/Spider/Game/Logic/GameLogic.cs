using Spider.Game.Deal;

namespace Spider.Game.Logic;

/// <summary>
/// The logic of one deal, created by the table controller for each game: the board model that
/// the commands change and the drop test that the table asks before a move.
/// </summary>
public sealed class GameLogic
{
    /// <param name="cards">The decoded deal in dealing order; not changed, and handed back by <see cref="GetCards"/>.</param>
    /// <param name="shape">The mode's shape, which fixes the column lengths the board deals.</param>
    /// <param name="cardViews">The table's card objects, for the drop test.</param>
    public GameLogic(IReadOnlyList<LogicCard> cards, DealShape shape, Func<IEnumerable<ICardView>>? cardViews = null)
    {
        Board = new LogicBoard(cards, shape, cardViews);
    }

    public LogicBoard Board { get; }

    /// <summary>The searches over the live columns; null until the table gives its columns.</summary>
    public HintFinder? Finder { get; private set; }

    /// <summary>Joins the searches to the table's live columns.</summary>
    public void AttachTable(ITableColumns table) => Finder = new HintFinder(Board, table);

    public int FirstTargetOf(int cardId) => Finder?.FirstTargetOf(cardId) ?? LogicBoard.NoneId;

    public bool HasTarget(int cardId) => Finder?.HasTarget(cardId) ?? false;

    public bool IsWon() => Finder?.IsWon() ?? false;

    /// <summary>At most one hint; empty when no move and no deal is left.</summary>
    public List<HintMove> GetHint() => Finder?.GetHint() ?? [];

    public List<IColumnCard> HintTargetsOf(IColumnCard card) => Finder?.HintTargetsOf(card) ?? [];

    /// <summary>The board may be finished automatically.</summary>
    public bool GetEmptyColumnState() => Finder?.GetEmptyColumnState() ?? false;

    public IReadOnlyList<LogicCard> GetCards() => Board.GetCards();

    public List<int> GetCardIds() => Board.GetCardIds();

    public BoardPileIds GetPileIds() => Board.GetPileIds();

    public void MoveRun(int cardId, int targetId) => Board.MoveRun(cardId, targetId);

    public void FlipCard(int cardId) => Board.FlipCard(cardId);

    public void SetCardFlagA(int cardId, bool flag) => Board.SetCommunityMove(cardId, flag);

    public void SetCardFlagB(int cardId, bool flag) => Board.SetThronMove(cardId, flag);

    /// <summary>The card or pile beneath; the undo target of a move. -1 for an id not on the board.</summary>
    public int GetIdBelow(int cardId) => Board.GetIdBelow(cardId);

    public void RestoreSnapshot() => Board.RestoreSnapshot();

    /// <summary>
    /// The drop test on the card objects: any card may go onto a pile id, and onto a card one rank
    /// higher of any suit. The caller offers only top cards and empty columns as targets and has
    /// already checked that the dragged run may be lifted.
    /// </summary>
    public bool CanMove(int fromId, int toId)
    {
        CardLocation from = Board.LocateCardView(fromId);
        CardLocation to = Board.LocateCardView(toId);
        if (to.IsPile && from.IsCard)
        {
            return true;
        }

        return to.OnTableau && from.IsCard && to.Card.Rank - from.Card.Rank == 1;
    }

    /// <summary>Always -1: the view locator never knows the card beneath, and the undo of a move relies on the -1.</summary>
    public int GetOpenPileBelow(int cardId) => LogicBoard.NoneId;

    public int DrawFromStock() => Board.DrawFromStock();

    public void UndoDrawFromStock() => Board.UndoDrawFromStock();

    public void SetStockCardsValue(bool opened) => Board.SetStockCardsValue(opened);
}
