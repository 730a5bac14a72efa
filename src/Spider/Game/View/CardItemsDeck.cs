/*
 * Prepares the root places of a deck or stock pile, and turns a click into a deal by the table.
 * Each time the object is enabled, a delayed routine also pulls the pile's cards back onto one
 * spot.
 */
using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>The deck view and each stock pile view: a click deals that pile.</summary>
public sealed class CardItemsDeck : Behaviour, IPointerClickHandler
{
    public int SlotCard { get; set; }

    public CardItem? DeckHiddenContainer { get; set; }

    public CardItem? DeckOpenedContainer { get; set; }

    public CardItem InitDeck(int id)
    {
        var root = DeckHiddenContainer ?? throw new InvalidOperationException($"{Name} has no hidden container");
        // Suit and rank -1 mark a place that has no card face to paint.
        root.InitCard(id, false, -1, -1);
        return root;
    }

    public CardItem InitDeckFaceUp(int id)
    {
        var root = DeckOpenedContainer ?? throw new InvalidOperationException($"{Name} has no face-up container");
        root.InitCard(id, false, -1, -1);
        return root;
    }

    /// <summary>The stock is one target: a click on any pile deals the current one.</summary>
    public void OnPointerClick(PointerEventData eventData) => GameManager.Inst?.DealStock();

    protected override void OnEnable() => StartRoutine(SettleCards());

    private IEnumerator SettleCards()
    {
        // The container is read only after the wait, so one assigned within that half second is
        // still found.
        yield return new WaitForSeconds(0.5f);
        if (DeckHiddenContainer is not { } root)
        {
            yield break;
        }

        foreach (var card in root.GetChildCardsList())
        {
            // The list begins with the root itself, which must not move. A card in flight is left
            // to its mover, which sets its position every frame.
            if (card != root && card.Mover is not { MoveType: CardMoveState.Clicked })
            {
                card.Rect.AnchoredPosition = Vector2.Zero;
            }
        }
    }
}
