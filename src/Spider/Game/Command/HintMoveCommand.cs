namespace Spider.Game.Command;

/// <summary>Shows a hint: the card flies toward its target and back. Nothing to undo.</summary>
public sealed class HintMoveCommand : ICommand
{
    private readonly IBoardView view;

    public HintMoveCommand(IBoardView view, int cardId, int targetId)
    {
        this.view = view;
        CardId = cardId;
        TargetId = targetId;
    }

    public int CardId { get; }

    public int TargetId { get; }

    public void Execute() => view.MoveCard(CardId, TargetId, true, true, false);

    public void Undo()
    {
    }
}
