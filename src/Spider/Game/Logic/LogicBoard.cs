using System.Collections.Immutable;
using Spider.Game.Deal;

namespace Spider.Game.Logic;

/// <summary>
/// The record model of the deal's columns: the model half of every move and turn changes it, and
/// it can say what lies beneath a card (the undo target of a move) and go back to the deal.
/// It deals its columns from the front of the dealing order, so it is not a copy of the table's
/// columns; nothing outside reads its piles except <see cref="LocateCard"/>'s card beneath.
/// </summary>
public sealed class LogicBoard
{
    public const int NoneId = -1;
    public const int StockId = -100;
    public const int OpenDeckId = -300;
    public const int ColumnCount = 10;
    public const int EasyColumnCount = 7;

    /// <summary>The pile index that <see cref="LocateCard"/> reports as the stock.</summary>
    public const int StockIndex = 0;

    /// <summary>The first and last pile index that <see cref="LocateCard"/> reports as on the tableau.</summary>
    public const int TableauFirstIndex = 5;

    public const int TableauLastIndex = 11;

    public static readonly ImmutableArray<int> FoundationIds = [-101, -102, -103, -104, -105, -106, -107, -108];

    public static readonly ImmutableArray<int> ColumnIds = [-109, -110, -111, -112, -113, -114, -115, -116, -117, -118];

    private readonly Func<IEnumerable<ICardView>>? cardViewSource;
    private readonly LogicPile initialStock;
    private ICardView[] cardViews = [];

    /// <summary>
    /// Deals the shape's columns from the front of <paramref name="cards"/> (in dealing order);
    /// what is left is the stock, which lies on no pile. The list itself is not changed.
    /// </summary>
    /// <param name="cardViews">The table's card objects, fetched at the first view lookup and kept.</param>
    public LogicBoard(IReadOnlyList<LogicCard> cards, DealShape shape, Func<IEnumerable<ICardView>>? cardViews = null)
    {
        cardViewSource = cardViews;
        DealCards = cards.ToList();
        var piles = new LogicPile[shape.ColumnCount];
        int next = 0;
        for (int column = 0; column < piles.Length; column++)
        {
            piles[column] = new LogicPile(ColumnIds[column]);
            // A short list deals what it has rather than failing half-way through a deal.
            for (int k = 0; k < shape.ColumnLengths[column] && next < cards.Count; k++)
            {
                piles[column].Cards.Add(cards[next++].Clone());
            }
        }

        Piles = piles;
        Stock = new LogicPile(StockId, cards.Skip(next).Select(c => c.Clone()).ToList());
        InitialPiles = ClonePiles(Piles);
        initialStock = Stock.Clone();
    }

    /// <summary>The tableau columns; index i has the id <see cref="ColumnIds"/>[i].</summary>
    public LogicPile[] Piles { get; set; }

    public LogicPile[] InitialPiles { get; }

    /// <summary>The cards left after the columns were dealt; only the stock operations reach it.</summary>
    public LogicPile Stock { get; private set; }

    /// <summary>The deal's cards in dealing order, as handed in.</summary>
    public IReadOnlyList<LogicCard> DealCards { get; }

    public IReadOnlyList<ICardView> CardViews
    {
        get
        {
            if (cardViews.Length == 0 && cardViewSource is not null)
            {
                cardViews = cardViewSource().ToArray();
            }

            return cardViews;
        }
    }

    public static LogicPile[] ClonePiles(LogicPile[] piles) => piles.Select(p => p.Clone()).ToArray();

    public CardLocation LocateCard(int id)
    {
        var where = new CardLocation();
        for (int index = 0; index < Piles.Length; index++)
        {
            if (Piles[index].Id == id)
            {
                where.Id = id;
                where.Found = true;
                where.IsPile = true;
                where.PileIndex = index;
                return where;
            }
        }

        for (int index = 0; index < Piles.Length; index++)
        {
            LogicPile pile = Piles[index];
            for (int position = 0; position < pile.Cards.Count; position++)
            {
                if (pile.Cards[position].Id != id)
                {
                    continue;
                }

                where.Id = id;
                where.Found = true;
                where.IsCard = true;
                where.Card = pile.Cards[position];
                where.PileIndex = index;
                where.Position = position;
                // The locator's own pile indexes: the stock at 0, the tableau from 5 to 11, whatever the piles hold.
                where.OnTableau = index is >= TableauFirstIndex and <= TableauLastIndex;
                where.InStock = index == StockIndex;
                where.IsBottom = position == 0;
                where.IsTop = position == pile.Cards.Count - 1;
                where.IdBelow = position == 0 ? pile.Id : pile.Cards[position - 1].Id;
            }
        }

        if (!where.Found && Stock.Cards.Exists(c => c.Id == id))
        {
            where.Id = id;
            where.InStock = true;
        }

        return where;
    }

    /// <summary>Rank and suit of the card object with the id; a negative id always counts as a pile.</summary>
    public CardLocation LocateCardView(int id)
    {
        var where = new CardLocation();
        foreach (ICardView view in CardViews)
        {
            if (view.Id == id)
            {
                where.Id = id;
                where.Card.Rank = view.Rank;
                where.Card.Suit = view.Suit;
                where.OnTableau = true;
                where.IsCard = true;
                break;
            }
        }

        if (id < 0)
        {
            where.Id = id;
            where.OnTableau = false;
            where.IsPile = true;
            where.IsCard = true;
        }

        return where;
    }

    /// <summary>
    /// Moves the card and everything above it onto the end of the target's pile (the target may
    /// be a pile id or any card of the pile). False, and nothing changes, when either id is not on
    /// the board, the card is a pile, or both lie in the same pile.
    /// </summary>
    public bool MoveRun(int cardId, int targetId)
    {
        CardLocation from = LocateCard(cardId);
        CardLocation to = LocateCard(targetId);
        if (!from.Found || !to.Found || cardId == targetId || !from.IsCard || from.PileIndex == to.PileIndex)
        {
            return false;
        }

        List<LogicCard> source = Piles[from.PileIndex].Cards;
        List<LogicCard> target = Piles[to.PileIndex].Cards;
        int count = source.Count - from.Position;
        target.AddRange(source.GetRange(from.Position, count).Select(c => c.Clone()));
        source.RemoveRange(from.Position, count);
        return true;
    }

    /// <summary>Turns the card over; an id that is not on the board changes nothing.</summary>
    public void FlipCard(int cardId)
    {
        LogicCard card = LocateCard(cardId).Card;
        card.IsOpened = !card.IsOpened;
    }

    public void SetCommunityMove(int cardId, bool flag) => LocateCard(cardId).Card.CommunityMove = flag;

    public void SetThronMove(int cardId, bool flag) => LocateCard(cardId).Card.ThronMove = flag;

    public int GetIdBelow(int cardId) => LocateCard(cardId).IdBelow;

    public int PileSize(int index) => index >= 0 && index < Piles.Length ? Piles[index].Cards.Count : 0;

    public BoardPileIds GetPileIds() => new();

    public IReadOnlyList<LogicCard> GetCards() => DealCards;

    public List<int> GetCardIds() => DealCards.Select(c => c.Id).ToList();

    /// <summary>Back to the deal; the initial copy is never handed out, so every restore is equal.</summary>
    public void RestoreSnapshot()
    {
        Piles = ClonePiles(InitialPiles);
        Stock = initialStock.Clone();
    }

    /// <summary>Puts the stock's bottom card on top, face up; -1 when the stock is empty.</summary>
    public int DrawFromStock()
    {
        List<LogicCard> cards = Stock.Cards;
        if (cards.Count < 1)
        {
            return NoneId;
        }

        int first = cards[0].Id;
        if (cards.Count > 1)
        {
            MoveCardToTop(first);
        }

        cards[^1].IsOpened = true;
        return first;
    }

    public void UndoDrawFromStock()
    {
        List<LogicCard> cards = Stock.Cards;
        if (cards.Count == 0)
        {
            return;
        }

        cards[^1].IsOpened = false;
        MoveCardToBottom(cards[^1].Id);
    }

    public void SetStockCardsValue(bool opened)
    {
        foreach (LogicCard card in Stock.Cards)
        {
            card.IsOpened = opened;
        }
    }

    /// <summary>Moves a card to the top of its own pile (a column or the stock).</summary>
    public bool MoveCardToTop(int cardId)
    {
        if (!TryFindInPile(cardId, out List<LogicCard>? cards, out int position))
        {
            return false;
        }

        LogicCard card = cards[position];
        cards.RemoveAt(position);
        cards.Add(card.Clone());
        return true;
    }

    /// <summary>Moves a card to the bottom of its own pile (a column or the stock).</summary>
    public bool MoveCardToBottom(int cardId)
    {
        if (!TryFindInPile(cardId, out List<LogicCard>? cards, out int position))
        {
            return false;
        }

        LogicCard card = cards[position];
        cards.RemoveAt(position);
        cards.Insert(0, card.Clone());
        return true;
    }

    private bool TryFindInPile(int cardId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<LogicCard>? cards, out int position)
    {
        foreach (LogicPile pile in Piles.Append(Stock))
        {
            position = pile.Cards.FindIndex(c => c.Id == cardId);
            if (position >= 0)
            {
                cards = pile.Cards;
                return true;
            }
        }

        cards = null;
        position = -1;
        return false;
    }
}
