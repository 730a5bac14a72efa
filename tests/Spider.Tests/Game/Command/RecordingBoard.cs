/*
 * Stands in for both the board model and the view, so that command tests run without a table. Most
 * calls become a line in Calls, in the order they arrive, which lets a test compare a whole
 * sequence at once. Score is summed in Points instead, and a few view calls leave no trace.
 */
using Spider.Game.Command;

namespace Spider.Tests.Game.Command;

/// <summary>A board model and view that writes down what the commands ask of it.</summary>
public sealed class RecordingBoard : IBoardModel, IBoardView
{
    public List<string> Calls { get; } = new();

    public int Points { get; private set; }

    public bool LoadSuccess { get; set; } = true;

    public bool AddScoreMove { get; set; } = true;

    /// <summary>
    /// The "model" prefix keeps this apart from the view's MoveCard, which writes a plain "move".
    /// </summary>
    public void Move(int cardId, int targetId) => Calls.Add($"model move {cardId}>{targetId}");

    public void TurnCard(int cardId) => Calls.Add($"model turn {cardId}");

    public void ShiftDeck() => Calls.Add("shift");

    public void UndoShiftDeck() => Calls.Add("unshift");

    public void ReverseDeck(bool reverse) => Calls.Add($"reverse {reverse}");

    public void Score(int points) => Points += points;

    public void SetThronCardMove(int cardId, bool value) => Calls.Add($"throne {cardId} {value}");

    public void SetCommunityCardMove(int cardId, bool value) => Calls.Add($"community {cardId} {value}");

    public void MoveCard(int cardId, int targetId, bool animate, bool hint, bool hide) => Calls.Add($"move {cardId}>{targetId}");

    public void TurnCard(int cardId, bool faceUp) => Calls.Add($"turn {cardId} {faceUp}");

    public void ShakeCard(int cardId) => Calls.Add($"shake {cardId}");

    /// <summary>
    /// Writes nothing, so a "shift" line can only come from the model's ShiftDeck.
    /// </summary>
    public void ShiftDeck(bool flag)
    {
    }

    public void TurnDeck(bool flag)
    {
    }

    /// <summary>
    /// Commands that ask always find the card face down.
    /// </summary>
    public bool IsFaceUp(int cardId) => false;

    public void SetCompleted(int cardId, bool completed) => Calls.Add($"completed {cardId} {completed}");

    public void PlayDelayed(IReadOnlyList<ICommand> commands, float delay)
    {
        Calls.Add($"play {commands.Count} every {delay}");
        // The delay is noted but not waited for: the commands run at once and in list order, so
        // their effects are in Calls when this returns.
        foreach (var command in commands)
        {
            command.Execute();
        }
    }

    public void UpStockDealCard() => Calls.Add("stock up");

    public void OffAllCardInContainerCard() => Calls.Add("stock down");
}
