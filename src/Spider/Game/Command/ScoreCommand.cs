/*
 * Changes the logical score by a fixed amount as an undoable step.
 */
namespace Spider.Game.Command;

public sealed class ScoreCommand : ICommand
{
    private readonly IBoardModel model;

    public ScoreCommand(IBoardModel model, int points)
    {
        this.model = model;
        Points = points;
    }

    public bool Executed { get; private set; }

    public int Points { get; }

    public void Execute()
    {
        model.Score(Points);
        Executed = true;
    }

    public void Undo()
    {
        // Undo scores the negated amount: 100 points are taken back as -100, and a penalty of -5
        // as +5.
        model.Score(-Points);
        Executed = false;
    }
}
