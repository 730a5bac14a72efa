/*
 * Shifts the model's deck as an undoable step, leaving the model to restore it since no deck state
 * is kept here.
 */
namespace Spider.Game.Command;

public sealed class ShiftDeckCommand : ICommand
{
    private readonly IBoardModel model;

    public ShiftDeckCommand(IBoardModel model) => this.model = model;

    public bool Executed { get; private set; }

    public void Execute()
    {
        model.ShiftDeck();
        Executed = true;
    }

    public void Undo()
    {
        model.UndoShiftDeck();
        Executed = false;
    }
}
