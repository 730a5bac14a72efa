namespace Spider.Game.Command;

/// <summary>Shakes a card that has nowhere to go. Nothing to undo.</summary>
public sealed class ShakeCardCommand : ICommand
{
    private readonly IBoardView view;

    public ShakeCardCommand(IBoardView view, int cardId)
    {
        this.view = view;
        CardId = cardId;
    }

    public int CardId { get; }

    public void Execute() => view.ShakeCard(CardId);

    public void Undo()
    {
    }
}
