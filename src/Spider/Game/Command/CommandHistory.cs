using Spider.Game.State;

namespace Spider.Game.Command;

/// <summary>
/// The undo stack. Each recorded command matches one step of the game-state module's step record,
/// and each group its saved group record; undo takes them back together.
/// </summary>
public sealed class CommandHistory
{
    private readonly List<ICommand> commands = new();
    private readonly GameModule game;
    private readonly Action<bool>? runUndoing;

    /// <param name="runUndoing">Told true before and false after the undo of a completed run.</param>
    public CommandHistory(GameModule game, Action<bool>? runUndoing = null)
    {
        this.game = game;
        this.runUndoing = runUndoing;
    }

    public IReadOnlyList<ICommand> Commands => commands;

    public bool HasCommands() => commands.Count > 0;

    public void Execute(ICommand command, bool record)
    {
        command.Execute();
        if (record)
        {
            commands.Add(command);
        }
    }

    /// <summary>
    /// Takes back the last command; a completed run goes together with the command before it
    /// (the move or deal that completed it), and a run with nothing before it goes alone.
    /// </summary>
    public void UndoLast()
    {
        if (commands.Count == 0)
        {
            throw new InvalidOperationException("no commands found");
        }

        while (true)
        {
            var last = commands[^1];
            commands.RemoveAt(commands.Count - 1);
            UndoOne(last);
            if (last is not GroupCommand { IsRowComplete: true } || commands.Count == 0)
            {
                return;
            }
        }
    }

    /// <summary>Empties the history and the step record.</summary>
    public void Clear()
    {
        commands.Clear();
        game.ClearSteps();
    }

    private void UndoOne(ICommand command)
    {
        switch (command)
        {
            case GroupCommand { IsRowComplete: true }:
                runUndoing?.Invoke(true);
                try
                {
                    command.Undo();
                }
                finally
                {
                    runUndoing?.Invoke(false);
                }

                RemoveLast(game.DataInCompleteGroup);
                break;
            case GroupCommand:
                RemoveLast(game.DataInDealGroup);
                command.Undo();
                break;
            default:
                command.Undo();
                break;
        }

        game.PopStep();
    }

    private static void RemoveLast(List<SavedPile> records)
    {
        if (records.Count > 0)
        {
            records.RemoveAt(records.Count - 1);
        }
    }
}
