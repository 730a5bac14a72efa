using Engine.Scene;

namespace Spider.Game.View;

/// <summary>Makes the card objects of a deal under one parent.</summary>
public sealed class CardFactory
{
    private readonly Transform parent;

    public CardFactory(Transform parent) => this.parent = parent;

    public CardItem CreateCard(int id, bool isOpen, int suit, int rank)
    {
        var card = CardTemplate.BuildCard(parent);
        card.InitCard(id, isOpen, suit, rank);
        return card;
    }
}
