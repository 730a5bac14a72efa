/*
 * Sets one card's throne-move flag on the logical board as an undoable step.
 */
namespace Spider.Game.Command;

public sealed class ThroneMoveCommand : ICommand
{
    private readonly IBoardModel model;

    public ThroneMoveCommand(IBoardModel model, int cardId)
    {
        this.model = model;
        CardId = cardId;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public void Execute()
    {
        model.SetThronCardMove(CardId, true);
        Executed = true;
    }

    public void Undo()
    {
        // Undo clears the flag rather than restoring a remembered value, as none is stored.
        model.SetThronCardMove(CardId, false);
        Executed = false;
    }
}
