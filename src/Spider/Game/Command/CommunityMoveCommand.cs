/*
 * Sets one card's community-move flag on the logical board as an undoable step.
 */
namespace Spider.Game.Command;

public sealed class CommunityMoveCommand : ICommand
{
    private readonly IBoardModel model;

    public CommunityMoveCommand(IBoardModel model, int cardId)
    {
        this.model = model;
        CardId = cardId;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public void Execute()
    {
        model.SetCommunityCardMove(CardId, true);
        Executed = true;
    }

    public void Undo()
    {
        // No earlier value is stored, so undo writes false whatever the flag was before Execute.
        model.SetCommunityCardMove(CardId, false);
        Executed = false;
    }
}
