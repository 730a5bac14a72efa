/*
 * Moves a card on the logical board by id, and undoes that with a second Move in the other
 * direction.
 */
namespace Spider.Game.Command;

public sealed class ModelMoveCommand : ICommand
{
    private readonly IBoardModel model;

    /// <summary>
    /// The caller must supply sourceId as the card's place before the move, because undo relies on
    /// it and never asks the model.
    /// </summary>
    public ModelMoveCommand(IBoardModel model, int cardId, int targetId, int sourceId)
    {
        this.model = model;
        CardId = cardId;
        TargetId = targetId;
        SourceId = sourceId;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public int TargetId { get; }

    public int SourceId { get; }

    public void Execute()
    {
        model.Move(CardId, TargetId);
        Executed = true;
    }

    public void Undo()
    {
        model.Move(CardId, SourceId);
        Executed = false;
    }
}
