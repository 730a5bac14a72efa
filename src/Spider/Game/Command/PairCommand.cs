/*
 * Joins two commands, the second optional, into one undoable step.
 */
namespace Spider.Game.Command;

public sealed class PairCommand : ICommand
{
    private bool executed;

    public PairCommand(ICommand first, ICommand? second)
    {
        First = first;
        Second = second;
    }

    public ICommand First { get; }

    public ICommand? Second { get; }

    public bool Executed => executed;

    public void Execute()
    {
        First.Execute();
        Second?.Execute();
        executed = true;
    }

    public void Undo()
    {
        // Undo runs in reverse order, so First is taken back from the state it left; a null Second
        // is skipped.
        Second?.Undo();
        First.Undo();
        executed = false;
    }
}
