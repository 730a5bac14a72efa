namespace Spider.Game.Command;

/// <summary>A change of the table that can be taken back.</summary>
public interface ICommand
{
    void Execute();

    void Undo();
}
