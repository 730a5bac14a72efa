namespace Spider.Tools.Art;

/// <summary>The three court figures, numbered by card rank.</summary>
public enum CourtRank
{
    Jack = 11,
    Queen = 12,
    King = 13,
}
