/*
 * Passes the model half of a command on to the deal logic and the points to the game state. While
 * no logic is built the forwarded calls do nothing, and a deck reversal also needs a loaded board.
 */
using Spider.Game.Audio;
using Spider.Game.Command;

namespace Spider.Game.Table;

/// <summary>The board model of the commands: the deal's logic, and the score kept by the game-state module.</summary>
public sealed partial class GameManager : IBoardModel
{
    public void Move(int cardId, int targetId) => Logic?.MoveRun(cardId, targetId);

    void IBoardModel.TurnCard(int cardId) => Logic?.FlipCard(cardId);

    public void ShiftDeck() => Logic?.DrawFromStock();

    public void UndoShiftDeck() => Logic?.UndoDrawFromStock();

    public void ReverseDeck(bool reverse)
    {
        if (!LoadSuccess)
        {
            return;
        }

        AudioManager.PlaySfx(reverse ? SoundPaths.ToggleOn : SoundPaths.ToggleOff);
        // Reversing takes one off the count and turning back adds one, so a matched pair leaves it
        // unchanged.
        Game.CountDeckTurn += reverse ? -1 : 1;
        Logic?.SetStockCardsValue(reverse);
    }

    void IBoardModel.Score(int points) => Game.AddScore(points);

    public void SetThronCardMove(int cardId, bool value) => Logic?.SetCardFlagB(cardId, value);

    public void SetCommunityCardMove(int cardId, bool value) => Logic?.SetCardFlagA(cardId, value);
}
