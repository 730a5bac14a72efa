/*
 * Holds one card's mutable state, which the board copies with Clone when it deals, moves or
 * restores cards, so a reference kept across such a step no longer points at the card in the pile.
 */
using System.Globalization;

namespace Spider.Game.Logic;

/// <summary>One card of the logical board; suits 0 and 1 are red, 2 and 3 black.</summary>
public sealed class LogicCard
{
    public const int AceRank = 1;
    public const int HighestRedSuit = 1;
    public const int KingRank = 13;

    public LogicCard(int id, int rank, int suit)
        : this(id, rank, suit, false, false, false)
    {
    }

    public LogicCard(int id, int rank, int suit, bool isOpened)
        : this(id, rank, suit, isOpened, false, false)
    {
    }

    public LogicCard(int id, int rank, int suit, bool isOpened, bool communityMove, bool thronMove)
    {
        Id = id;
        Rank = rank;
        Suit = suit;
        IsOpened = isOpened;
        CommunityMove = communityMove;
        ThronMove = thronMove;
    }

    /// <summary>
    /// Board lookups try column ids first, so a card numbered -109 would be reported as the first
    /// column.
    /// </summary>
    public int Id { get; set; }

    public int Rank { get; set; }

    public int Suit { get; set; }

    public bool IsOpened { get; set; }

    public bool CommunityMove { get; set; }

    public bool ThronMove { get; set; }

    // Unsigned, so the -1 of a placeholder is not red.
    public bool IsRed => (uint)Suit <= HighestRedSuit;

    public bool IsAce => Rank == AceRank;

    public bool IsKing => Rank == KingRank;

    /// <summary>
    /// The members are plain values, so changing the copy leaves the source alone; state not passed
    /// on here would be lost at the next move or restore.
    /// </summary>
    public LogicCard Clone() => new(Id, Rank, Suit, IsOpened, CommunityMove, ThronMove);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[Card: Id={0}, Rank={1}, Suit={2}, IsOpened={3}, IsRed={4}, IsAce={5}, IsKing={6}]",
        Id, Rank, Suit, IsOpened, IsRed, IsAce, IsKing);
}
