using Engine.Scene;
using Spider.Game.State;

namespace Spider.Game.View;

/// <summary>On every pile root the board is saved from: builds that pile's saved record.</summary>
public sealed class CardHeader : Behaviour
{
    public CardItem? Card { get; private set; }

    public SavedPile Pile { get; } = new();

    public void Init(int id, CardItem card)
    {
        Card = card;
        Pile.Id = id;
    }

    /// <summary>The root itself first, then its cards bottom to top; a card turning face up counts as face up.</summary>
    public SavedPile GetAllChildCard()
    {
        Pile.Cards.Clear();
        if (Card is null)
        {
            return Pile;
        }

        foreach (var c in Card.GetChildCardsList())
        {
            Pile.Cards.Add(new SavedCard(c.Id, 0, 0, c.IsOppened || c.IsTurning || c.TurnUpOnArrival));
        }

        return Pile;
    }
}
