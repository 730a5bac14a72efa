using Engine.Scene;

namespace Spider.Game.View;

/// <summary>The chain queries: the transform ones walk the hierarchy, the link ones the fields.</summary>
public sealed partial class CardItem
{
    /// <summary>This card and every card stacked on it.</summary>
    public int ChildCount => GameObject.GetComponentsInChildren<CardItem>(includeInactive: true).Count;

    public bool HasChildCard => HasCardBelow(Transform);

    // The HUD asks this of every stock pile every frame: stop at the first card, collect nothing.
    private static bool HasCardBelow(Transform node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<CardItem>() is not null || HasCardBelow(children[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest card object above in the transform hierarchy, or null.</summary>
    public CardItem? GetParentCard()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CardItem>() is { } card)
            {
                return card;
            }
        }

        return null;
    }

    /// <summary>The column head for a card in a column, the run place for a completed card.</summary>
    public CardItem GetRootCard()
    {
        var root = this;
        while (root.GetParentCard() is { } up)
        {
            root = up;
        }

        return root;
    }

    /// <summary>This object and the cards on it, bottom to top; empty when nothing lies on it.</summary>
    public List<CardItem> GetChildCardsList()
    {
        var all = GameObject.GetComponentsInChildren<CardItem>(includeInactive: true);
        return all.Count < 2 ? new List<CardItem>() : all;
    }

    /// <summary>The top card of the stack on this object, or the object itself.</summary>
    public CardItem GetChildesCard()
    {
        var all = GetChildCardsList();
        return all.Count > 0 ? all[^1] : this;
    }

    public CardItem? GetFirstChildCard()
    {
        var all = GetChildCardsList();
        return all.Count > 1 ? all[1] : null;
    }

    /// <summary>From the top down, the first face-down card lying on this object.</summary>
    public CardItem? GetFirstCloseChildCard()
    {
        var all = GetChildCardsList();
        for (int i = all.Count - 1; i >= 1; i--)
        {
            if (!all[i].IsOppened)
            {
                return all[i];
            }
        }

        return null;
    }

    /// <summary>This card and the cards beneath it that each stand one rank higher, suit not compared.</summary>
    public int LengthConnectCardInGroup()
    {
        int length = 1;
        for (var c = this; c.ParentCard is { } below && below.Rank == c.Rank + 1; c = below)
        {
            length++;
        }

        return length;
    }

    /// <summary>The column's card count plus one for the head.</summary>
    public int LengthInGroup()
    {
        int length = 1;
        for (var c = ParentCard; c is not null; c = c.ParentCard)
        {
            length++;
        }

        for (var c = ChildCard; c is not null; c = c.ChildCard)
        {
            length++;
        }

        return length;
    }

    public void ChildCardNull() => ChildCard = null;
}
