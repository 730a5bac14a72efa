using System.Numerics;
using Spider.Foundation.Util;
using Spider.Game.Command;
using Spider.Game.Logic;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// Finds a finished king-to-ace run on top of a column, locks it and sends it to a free run place
/// as one undoable group; and locks every card of a column below its movable run.
/// </summary>
public sealed class SolitaireSpiderCheck
{
    public const float SendDelay = 0.04f;

    private readonly GameManager table;
    private readonly HashSet<int> reservedPlaces = new();

    public SolitaireSpiderCheck(GameManager table) => this.table = table;

    /// <summary>The run places in the order they are filled.</summary>
    public IReadOnlyList<int> PositionPlaceCardomplete { get; } = LogicBoard.FoundationIds;

    public List<CardItem> Cards { get; } = new();

    public List<CardItem> CardsPosition { get; } = new();

    /// <summary>Run places holding at least one card.</summary>
    public int RowsComplete => table.FoundationStacks.Count(f => f.HasChildCard);

    /// <summary>True while a run found here has not yet been sent to its place.</summary>
    public bool Sending => reservedPlaces.Count > 0;

    public void CompleteSpider(CardItem columnHead, bool record)
    {
        if (!FindRun(columnHead, Cards))
        {
            return;
        }

        // The run's step and group are recorded now, its place on the board once it has flown there.
        table.Game.BeginBoardChange();
        var king = Cards[^1];
        if (record && king.ParentCard is { } below)
        {
            table.Game.RecordStep(0, 0, below.Id, below.IsOppened);
        }

        foreach (var card in Cards)
        {
            card.MoveComplete = true;
            card.Hide = true;
        }

        Send(Cards.ToList());
    }

    /// <summary>The column ends in a finished king-to-ace run that has not been sent yet.</summary>
    public static bool HasRun(CardItem columnHead) =>
        columnHead.GetChildesCard() is { MoveComplete: false } && FindRun(columnHead, new List<CardItem>(13));

    /// <summary>Locks every card under the first break of the column's top same-suit run.</summary>
    public static void VisibleClickedCard(IReadOnlyList<CardItem> objects)
    {
        if (objects.Count == 0)
        {
            return;
        }

        var p = objects[^1];
        p.VisibleCard(false);
        p.Hide = false;
        bool inRun = true;
        for (int i = objects.Count - 2; i >= 1; i--)
        {
            var o = objects[i];
            bool continues = o.Rank == p.Rank + 1 && o.Suit == p.Suit;
            if (inRun && continues)
            {
                p.Hide = false;
                o.Hide = false;
                o.VisibleCard(false);
                p = o;
            }
            else
            {
                inRun = false;
                o.Hide = true;
                o.VisibleCard(true);
            }
        }
    }

    public void RemoveLastGroup() => RemoveLast(table.Game.DataInCompleteGroup);

    public void RemoveDealCardGroup() => RemoveLast(table.Game.DataInDealGroup);

    /// <summary>Forgets places held for runs that are no longer on their way (a new or restarted deal).</summary>
    public void Reset() => reservedPlaces.Clear();

    // Two runs completed in one go go to two places: a place counts as taken from the moment a
    // run is sent to it, not only once its first card has landed.
    private void Send(List<CardItem> run)
    {
        int place = FreePlace();
        if (place == LogicBoard.NoneId)
        {
            return;
        }

        reservedPlaces.Add(place);
        var group = new GroupCommand(table, true, SendDelay);
        table.Game.DataInCompleteGroup.Add(new SavedPile());
        CardsPosition.Clear();
        CardsPosition.AddRange(run);
        table.SendingRun(() => reservedPlaces.Remove(place));
        foreach (var card in run)
        {
            table.CompleteCardSpider(card, place, group, true);
        }

        IntervalTimer.RunAfter(table, 1.2f, () =>
        {
            foreach (var card in run)
            {
                if (!card.IsDestroyed && card.Mover is not { MoveType: CardMoveState.Clicked })
                {
                    card.Rect.AnchoredPosition = Vector2.Zero;
                }
            }
        });
    }

    // The run on top of the column, ace first, into cards; false when it is shorter than 13.
    private static bool FindRun(CardItem columnHead, List<CardItem> cards)
    {
        cards.Clear();
        var objects = columnHead.GetChildCardsList();
        if (objects.Count < 12)
        {
            return false;
        }

        var p = objects[^1];
        cards.Add(p);
        for (int i = objects.Count - 2; i >= 0; i--)
        {
            var o = objects[i];
            if (o.MoveComplete || !o.IsOppened)
            {
                continue;
            }

            if (o.Rank != p.Rank + 1 || o.Suit != p.Suit)
            {
                break;
            }

            cards.Add(o);
            p = o;
        }

        return cards.Count >= 13;
    }

    private int FreePlace()
    {
        for (int i = 0; i < table.FoundationStacks.Count; i++)
        {
            var root = table.FoundationStacks[i];
            if (!root.HasChildCard && !reservedPlaces.Contains(root.Id))
            {
                return root.Id;
            }
        }

        return LogicBoard.NoneId;
    }

    private static void RemoveLast(List<SavedPile> records)
    {
        if (records.Count > 0)
        {
            records.RemoveAt(records.Count - 1);
        }
    }
}
