namespace Spider.Game.Command;

/// <summary>The logical board as the commands see it.</summary>
public interface IBoardModel
{
    void Move(int cardId, int targetId);

    void TurnCard(int cardId);

    void ShiftDeck();

    void UndoShiftDeck();

    void ReverseDeck(bool reverse);

    void Score(int points);

    void SetThronCardMove(int cardId, bool value);

    void SetCommunityCardMove(int cardId, bool value);
}
