namespace Spider.Game.Logic;

/// <summary>
/// What the board reads of a live card object on the table: the drop test compares the ranks of
/// the objects the player sees, not the board's own records. Pile roots are card objects too,
/// with their negative pile id and rank and suit -1.
/// </summary>
public interface ICardView
{
    int Id { get; }

    int Rank { get; }

    int Suit { get; }
}
