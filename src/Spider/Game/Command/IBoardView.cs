namespace Spider.Game.Command;

/// <summary>The card objects on screen as the commands see them, with the table state the commands read.</summary>
public interface IBoardView
{
    /// <summary>The table is dealt or restored; view operations act only while true.</summary>
    bool LoadSuccess { get; }

    /// <summary>View moves score while true: off while a deal is laid out or restored.</summary>
    bool AddScoreMove { get; }

    void MoveCard(int cardId, int targetId, bool animate, bool hint, bool hide);

    void TurnCard(int cardId, bool faceUp);

    void ShakeCard(int cardId);

    void ShiftDeck(bool flag);

    void TurnDeck(bool flag);

    /// <summary>Adds to the game's score (never below 0).</summary>
    void Score(int points);

    /// <summary>The card object's face, false when there is none.</summary>
    bool IsFaceUp(int cardId);

    /// <summary>Marks a card object as part of a completed run (locked), or clears that.</summary>
    void SetCompleted(int cardId, bool completed);

    /// <summary>Plays the commands in order, waiting the delay before each, then saves the board.</summary>
    void PlayDelayed(IReadOnlyList<ICommand> commands, float delay);

    /// <summary>After the undo of a stock deal: that pile shows again.</summary>
    void UpStockDealCard();

    /// <summary>After the undo of a group: every stock card lies face down.</summary>
    void OffAllCardInContainerCard();
}
