/*
 * Reverses the model's deck as an undoable step, telling the model the direction by flag: false to
 * execute, true to undo.
 */
namespace Spider.Game.Command;

public sealed class ReverseDeckCommand : ICommand
{
    private readonly IBoardModel model;

    public ReverseDeckCommand(IBoardModel model) => this.model = model;

    public bool Executed { get; private set; }

    public void Execute()
    {
        model.ReverseDeck(false);
        Executed = true;
    }

    public void Undo()
    {
        model.ReverseDeck(true);
        Executed = false;
    }
}
