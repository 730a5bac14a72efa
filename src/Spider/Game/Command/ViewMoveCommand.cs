/*
 * Carries a move to the card objects on screen and scores it, with the view's state deciding how
 * much of that Execute does.
 */
namespace Spider.Game.Command;

/// <summary>Moves a card object onto a target; its undo flies it back onto where it came from.</summary>
public sealed class ViewMoveCommand : ICommand
{
    public const int MovePoints = 100;

    private readonly IBoardView view;

    public ViewMoveCommand(IBoardView view, int cardId, int targetId, int sourceId, bool animate, bool hide)
    {
        this.view = view;
        CardId = cardId;
        TargetId = targetId;
        SourceId = sourceId;
        Animate = animate;
        Hide = hide;
    }

    public bool Executed { get; private set; }

    public int CardId { get; }

    public int TargetId { get; }

    public int SourceId { get; }

    public bool Animate { get; }

    public bool Hide { get; }

    public void Execute()
    {
        if (view.LoadSuccess)
        {
            view.MoveCard(CardId, TargetId, Animate, false, Hide);
        }

        // Checked apart from LoadSuccess, so moving and scoring can each happen without the other.
        if (view.AddScoreMove)
        {
            view.Score(MovePoints);
        }

        Executed = true;
    }

    public void Undo()
    {
        // A card taken back out of a completed run must lose its lock.
        view.SetCompleted(CardId, false);
        // The way back is animated and unhidden whatever Animate and Hide say.
        view.MoveCard(CardId, SourceId, true, false, false);
        view.Score(-MovePoints);
        Executed = false;
    }
}
