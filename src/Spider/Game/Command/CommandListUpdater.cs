using Engine.Scene;
using Spider.Game.Table;

namespace Spider.Game.Command;

/// <summary>Plays a list of commands one step every tenth frame, waiting while cards fly (hint playback).</summary>
public sealed class CommandListUpdater : Behaviour
{
    private Action? stepAction;
    private Action? finishAction;

    public CommandQueue Queue { get; } = new();

    public bool Paused { get; private set; }

    public bool Running { get; private set; }

    /// <summary>Appends to the queue; its index is not reset, so call <see cref="Reset"/> first.</summary>
    public void ExecuteList(IEnumerable<ICommand> commands, Action? perStep, Action? finish)
    {
        stepAction = perStep;
        finishAction = finish;
        foreach (var command in commands)
        {
            Queue.Add(command);
        }

        Paused = false;
    }

    public void Reset()
    {
        Queue.Clear();
        stepAction = null;
        finishAction = null;
    }

    public void Pause() => Paused = true;

    public void Continue() => Paused = false;

    public void Step()
    {
        if (GameManager.Inst is not { } table || table.AnyCardFlying || Paused)
        {
            return;
        }

        if (Queue.HasNext())
        {
            Queue.ExecuteNext();
            stepAction?.Invoke();
            Running = true;
        }
        else if (Running)
        {
            Running = false;
            finishAction?.Invoke();
        }
    }

    protected override void Update()
    {
        if (World.Clock.FrameCount % 10 == 0)
        {
            Step();
        }
    }
}
