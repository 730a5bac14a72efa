/*
 * Bundles commands so the history can execute and undo them as one. The group is filled through
 * Add before it is executed, and IsRowComplete decides what its undo restores on screen.
 */
namespace Spider.Game.Command;

/// <summary>The moves of one completed run (isRowComplete) or of one stock deal, as one step of the history.</summary>
public sealed class GroupCommand : ICommand
{
    private readonly List<ICommand> commands = new();
    private readonly IBoardView view;

    public GroupCommand(IBoardView view, bool isRowComplete, float delay)
    {
        this.view = view;
        IsRowComplete = isRowComplete;
        Delay = delay;
    }

    public bool IsRowComplete { get; }

    public float Delay { get; }

    public int Count => commands.Count;

    public IReadOnlyList<ICommand> Commands => commands;

    public void Add(ICommand command) => commands.Add(command);

    public void Execute()
    {
        if (Delay > 0f)
        {
            // Hands the view a copy of the list and returns at once, so the moves are still to
            // come when Execute ends.
            view.PlayDelayed(commands.ToArray(), Delay);
            return;
        }

        // Without a delay the last added runs first: a, b, c execute as c, b, a.
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            commands[i].Execute();
        }
    }

    public void Undo()
    {
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            commands[i].Undo();
        }

        // Only a deal used up a stock pile, so a completed run skips this.
        if (!IsRowComplete)
        {
            view.UpStockDealCard();
        }

        view.OffAllCardInContainerCard();
    }
}
