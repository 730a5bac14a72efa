/*
 * Flips one card of the logical board by id and records in Executed whether the flip stands.
 */
namespace Spider.Game.Command;

/// <summary>Toggles the logical card's face; its undo toggles it back.</summary>
public sealed class ModelTurnCommand : ICommand
{
    private readonly IBoardModel model;

    public ModelTurnCommand(IBoardModel model, int cardId)
    {
        this.model = model;
        CardId = cardId;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public void Execute()
    {
        model.TurnCard(CardId);
        Executed = true;
    }

    public void Undo()
    {
        // The same call as Execute, so the face is restored only when the two alternate.
        model.TurnCard(CardId);
        Executed = false;
    }
}
