/*
 * Builds a card's objects through CardTemplate, then has InitCard give it identity, side and first
 * paint; the order matters because InitCard looks up the painter that the template attached.
 */
using Engine.Scene;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>Makes the card objects of a deal under one parent.</summary>
public sealed class CardFactory
{
    private readonly Transform parent;
    private readonly GameManager table;

    public CardFactory(Transform parent, GameManager table)
    {
        this.parent = parent;
        this.table = table;
    }

    public CardItem CreateCard(int id, bool isOpen, int suit, int rank)
    {
        var card = CardTemplate.BuildCard(parent, table);
        card.InitCard(id, isOpen, suit, rank);
        return card;
    }
}
