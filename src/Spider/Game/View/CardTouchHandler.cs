/*
 * Passes pointer events to the card's table, and does nothing until Init has supplied a card that
 * has one. The pressed flag links the handlers: a press on a card without Hide sets it, the start
 * of a drag clears it, and a release becomes a click only if it is still set.
 */
using Engine.Input;
using Engine.Scene;
using Spider.Game.Audio;

namespace Spider.Game.View;

/// <summary>Turns the pointer events on one card into the table's press, tap, drag and drop.</summary>
public sealed class CardTouchHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private CardItem? card;
    private bool pressed;

    public bool HandlerEnabled { get; } = true;

    public void Init(CardItem target) => card = target;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (card?.Table is not { } table)
        {
            return;
        }

        if (card.Hide)
        {
            table.OnLockedCardPress(card);
            return;
        }

        table.OnCardPress(card);
        pressed = true;
        AudioManager.PlaySfx(SoundPaths.CardTouch);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Cleared before the checks, so the release that follows a drag is not also reported as a
        // click.
        pressed = false;
        if (card is { Hide: false } && HandlerEnabled)
        {
            card.Table?.OnCardDragStart(card);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (card is { Hide: false } && HandlerEnabled)
        {
            card.Table?.OnCardDrag(eventData.Position);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Hide is not tested here, so a card that became hidden in mid-drag still has its drag
        // ended.
        if (card is not null && HandlerEnabled)
        {
            card.Table?.OnCardDragEnd(card);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        if (card is { Hide: false })
        {
            card.Table?.OnCardClick(card);
        }
    }
}
