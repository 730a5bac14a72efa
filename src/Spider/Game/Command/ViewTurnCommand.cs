namespace Spider.Game.Command;

/// <summary>Turns a card object face up (or down once kept face down); its undo gives back the initial face.</summary>
public sealed class ViewTurnCommand : ICommand
{
    private readonly IBoardView view;

    public ViewTurnCommand(IBoardView view, int cardId, bool initialFace)
    {
        this.view = view;
        CardId = cardId;
        InitialFace = initialFace;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public bool InitialFace { get; }

    public bool KeepsFaceDown { get; private set; }

    public ViewTurnCommand KeepFaceDown()
    {
        KeepsFaceDown = true;
        return this;
    }

    public void Execute()
    {
        view.TurnCard(CardId, !KeepsFaceDown);
        Executed = true;
    }

    public void Undo()
    {
        view.TurnCard(CardId, InitialFace);
        Executed = false;
    }
}
