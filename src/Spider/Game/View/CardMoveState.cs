/*
 * Tells CardMoveAnim whether a card rests, flies or follows the pointer.
 */
namespace Spider.Game.View;

public enum CardMoveState
{
    None = 0,
    Clicked = 1,
    Drag = 2,
}
