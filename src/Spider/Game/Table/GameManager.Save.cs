namespace Spider.Game.Table;

/// <summary>
/// The board as saved: one pile per place, in a fixed order. Every save of the board asks for a
/// write, so a change reaches the disk within the client's save throttle.
/// </summary>
public sealed partial class GameManager
{
    public void SaveBoard() => SaveBoard(flush: true);

    /// <param name="flush">False when the caller writes the whole save itself straight after.</param>
    private void SaveBoard(bool flush)
    {
        if (!LoadSuccess || GameOver)
        {
            return;
        }

        var game = Game;
        game.ClearSavedPiles();
        foreach (var root in TableuStacks.Concat(FoundationStacks).Concat(StockStacks).Append(ContainerStack))
        {
            if (root.GetComponent<View.CardHeader>() is { } header)
            {
                var pile = header.GetAllChildCard();
                game.AddSavedPile(new State.SavedPile(pile.Id, pile.Cards));
            }
        }

        game.EndBoardChange();
        game.SaveInfo(flush);
    }
}
