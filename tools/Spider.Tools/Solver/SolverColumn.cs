namespace Spider.Tools.Solver;

/// <summary>
/// One column of a position: face-down cards at the bottom, face-up cards above them. Columns
/// never change once made, so positions share the columns a move leaves alone.
/// </summary>
public sealed class SolverColumn
{
    public const int RunLength = 13;

    public static readonly SolverColumn Empty = new([], 0);

    public SolverColumn(byte[] cards, int down)
    {
        Cards = cards;
        Down = down;
        Run = MovableRun(cards, down);
        Hash = HashOf(cards, down);
        (Suited, Ordered, Broken) = PairsOf(cards, down);
    }

    /// <summary>Bottom card first; a card is suit * 16 + rank.</summary>
    public byte[] Cards { get; }

    /// <summary>How many cards at the bottom lie face down.</summary>
    public int Down { get; }

    /// <summary>The same-suit descending run on top, which may be lifted whole or in part.</summary>
    public int Run { get; }

    public ulong Hash { get; }

    /// <summary>Face-up neighbours one rank apart in the same suit.</summary>
    public int Suited { get; }

    /// <summary>Face-up neighbours one rank apart in different suits.</summary>
    public int Ordered { get; }

    /// <summary>Face-up neighbours out of order.</summary>
    public int Broken { get; }

    public int Count => Cards.Length;

    public bool IsEmpty => Cards.Length == 0;

    public byte Top => Cards[^1];

    public static int Rank(byte card) => card & 15;

    public static int Suit(byte card) => card >> 4;

    public static byte Card(int rank, int suit) => (byte)((suit << 4) | rank);

    /// <summary>The column with the cards put on top, face up.</summary>
    public SolverColumn Add(ReadOnlySpan<byte> cards)
    {
        var next = new byte[Cards.Length + cards.Length];
        Cards.CopyTo(next, 0);
        cards.CopyTo(next.AsSpan(Cards.Length));
        return new SolverColumn(next, Down);
    }

    /// <summary>The column without its top cards; the card they uncover turns face up.</summary>
    public SolverColumn Remove(int count)
    {
        int left = Cards.Length - count;
        if (left == 0)
        {
            return Empty;
        }

        return new SolverColumn(Cards[..left], Math.Min(Down, left - 1));
    }

    /// <summary>A finished king-to-ace run on top leaves the table.</summary>
    public bool HasCompleteRun => Run >= RunLength;

    private static int MovableRun(byte[] cards, int down)
    {
        if (cards.Length == 0)
        {
            return 0;
        }

        int run = 1;
        for (int i = cards.Length - 2; i >= down; i--)
        {
            byte below = cards[i];
            byte above = cards[i + 1];
            if (Suit(below) != Suit(above) || Rank(below) != Rank(above) + 1)
            {
                break;
            }

            run++;
        }

        return run;
    }

    private static ulong HashOf(byte[] cards, int down)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)down;
        foreach (byte c in cards)
        {
            h = (h ^ c) * 0x100000001B3UL;
            h ^= h >> 29;
        }

        return Mix(h + (ulong)cards.Length);
    }

    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static (int Suited, int Ordered, int Broken) PairsOf(byte[] cards, int down)
    {
        int suited = 0;
        int ordered = 0;
        int broken = 0;
        for (int i = down + 1; i < cards.Length; i++)
        {
            byte below = cards[i - 1];
            byte above = cards[i];
            if (Rank(below) != Rank(above) + 1)
            {
                broken++;
            }
            else if (Suit(below) == Suit(above))
            {
                suited++;
            }
            else
            {
                ordered++;
            }
        }

        return (suited, ordered, broken);
    }
}
