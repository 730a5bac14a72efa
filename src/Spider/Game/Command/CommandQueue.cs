/*
 * Runs commands in the order they were added, using Index as a cursor; played commands stay in the
 * list until Clear, which also rewinds the cursor.
 */
namespace Spider.Game.Command;

public sealed class CommandQueue
{
    private readonly List<ICommand> commands = new();

    public int Index { get; private set; }

    public int Count => commands.Count;

    public void Add(ICommand command) => commands.Add(command);

    public void Clear()
    {
        commands.Clear();
        Index = 0;
    }

    public bool HasNext() => Index < commands.Count;

    public void ExecuteNext()
    {
        if (!HasNext())
        {
            throw new InvalidOperationException("no next command");
        }

        // Index advances before Execute runs, so a command that throws is not tried again.
        commands[Index++].Execute();
    }
}
