namespace Spider.Game.Deal;

/// <summary>
/// One letter of a deal string is one card: the upper-cased letter gives the rank, its case picks
/// between two suits ('A'..'M' suit 1, 'N'..'Z' suit 2, 'a'..'m' suit 3, 'n'..'z' suit 0).
/// </summary>
public static class DealLetter
{
    public static bool IsCard(char letter) => letter is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');

    public static bool TryDecode(char letter, out int rank, out int suit)
    {
        switch (letter)
        {
            case >= 'A' and <= 'M':
                rank = letter - 'A' + 1;
                suit = 1;
                return true;
            case >= 'N' and <= 'Z':
                rank = letter - 'N' + 1;
                suit = 2;
                return true;
            case >= 'a' and <= 'm':
                rank = letter - 'a' + 1;
                suit = 3;
                return true;
            case >= 'n' and <= 'z':
                rank = letter - 'n' + 1;
                suit = 0;
                return true;
            default:
                rank = -1;
                suit = -1;
                return false;
        }
    }

    public static char Encode(int rank, int suit)
    {
        if (rank is < 1 or > DealShape.RunLength)
        {
            throw new ArgumentOutOfRangeException(nameof(rank), rank, "a rank is 1 to 13");
        }

        return suit switch
        {
            0 => (char)('n' + rank - 1),
            1 => (char)('A' + rank - 1),
            2 => (char)('N' + rank - 1),
            3 => (char)('a' + rank - 1),
            _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "a suit is 0 to 3"),
        };
    }
}
