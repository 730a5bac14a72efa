using System.Text;
using Spider.Game.Deal;

namespace Spider.Tests.Game.Table;

/// <summary>
/// The fixture deals of the table tests, each named for what it shows. Columns are written bottom
/// card first; in a one-suit deal the letters N..Z are the spades A..K (N=A, O=2 ... W=10, X=J,
/// Y=Q, Z=K); 'A'..'M' are diamonds and 'n'..'z' hearts. A '.' is a filler card, taken from what
/// the eight runs still need.
/// </summary>
public static class TableDeals
{
    public const string Default = DefaultDeals.Standard;

    public const string DefaultEasy = DefaultDeals.Easy;

    /// <summary>
    /// Won by five stock deals and 42 drags. The deals build K..8 on columns 0-4 and 7..2 on
    /// columns 5-9; each 7..2 run goes onto a K..8, and the ace it uncovers finishes the run.
    /// The cards left then come out in order onto a king, three more times (the last king goes
    /// to an emptied column first).
    /// </summary>
    public static string WonByScript { get; } = Standard(
        ["VWXYZZ", "VWXYZZ", "RSTUNZ", "NOPQZZ", "RSTUZ", "WXYNT", "TUVNT", "QRSNT", "NOPNT", "OPQNT"],
        "OOOOOUUUUU" + "PPPPPVVVVV" + "QQQQQWWWWW" + "RRRRRXXXXX" + "SSSSSYYYYY");

    /// <summary>
    /// Kings on columns 0 and 2; Q..7 on columns 1 and 3 and 6..2 on columns 4 and 5 come out card
    /// by card onto them; the first stock deal then puts an ace on both kings' runs.
    /// </summary>
    public static string TwoRunsByOneDeal { get; } = Standard(
        [".....Z", "TUVWXY", ".....Z", "TUVWXY", "OPQRS", "OPQRS", ".....", ".....", ".....", "....."],
        new string('.', 40) + ".......N.N");

    /// <summary>Column 4 holds 2..6 under nothing but itself and column 3 ends in a 7: five drags empty column 4.</summary>
    public static string EmptiesColumnFour { get; } = Standard(
        ["......", "......", "......", ".....T", "OPQRS", ".....", ".....", ".....", ".....", "....."],
        new string('.', 50));

    /// <summary>
    /// Two suits. The 6 of hearts on column 4 has two 7s to go to: spades on column 1, hearts on
    /// column 6; the 9 of hearts on column 8 has none; the jack of spades on column 9 can cover
    /// the queen of hearts on column 2. Every other column ends in a king.
    /// </summary>
    public static string TwoSuitTargets { get; } = Standard(
        [".....Z", ".....T", ".....y", ".....z", "....s", "....Z", "....t", "....z", "....v", "....X"],
        new string('.', 50), suits: "Sh");

    /// <summary>
    /// Column 9 ends in the 5 of spades. The first stock deal gives column 9 a 4 of spades (so
    /// the 5 and 4 move together), column 1 a 6 of spades and every other column a king.
    /// </summary>
    public static string RunGrowsInDeal { get; } = Standard(
        ["......", "......", "......", "......", ".....", ".....", ".....", ".....", ".....", "....R"],
        new string('.', 40) + "QZZZZZZZSZ");

    /// <summary>A column of a given letter sequence for the long-column spacing: column 0 ends in a king, column 1 holds Q..8.</summary>
    public static string LongColumn { get; } = Standard(
        [".....Z", "UVWXY.", "......", "......", ".....", ".....", ".....", ".....", ".....", "....."],
        new string('.', 50));

    /// <summary>
    /// A Standard deal from its columns and stock; fillers complete the eight runs of the suits
    /// ("S" spades only, "Sh" spades and hearts, "SDhC" all four), shuffled by a fixed seed.
    /// </summary>
    public static string Standard(string[] columns, string stock, string suits = "S")
    {
        var needed = new List<char>();
        string[] letters = suits.Select(Letters).ToArray();
        int copies = 8 / letters.Length;
        foreach (string suit in letters)
        {
            for (int c = 0; c < copies; c++)
            {
                needed.AddRange(suit);
            }
        }

        foreach (char letter in string.Concat(columns) + stock)
        {
            if (letter != '.' && !needed.Remove(letter))
            {
                throw new ArgumentException($"The fixture uses '{letter}' more often than eight runs hold");
            }
        }

        var random = new Random(7);
        var fillers = needed.OrderBy(_ => random.Next()).ToList();
        int next = 0;
        string Fill(string part) => new(part.Select(ch => ch == '.' ? fillers[next++] : ch).ToArray());
        var deal = new StringBuilder();
        foreach (string column in columns)
        {
            deal.Append(Fill(column)).Append(",1;");
        }

        deal.Append(Fill(stock)).Append(",0");
        string text = deal.ToString();
        if (DealValidator.FindFault(text, DealShape.Standard) is { } fault)
        {
            throw new ArgumentException("Not a legal fixture: " + fault);
        }

        return text;
    }

    private static string Letters(char suit) => suit switch
    {
        'S' => "NOPQRSTUVWXYZ",
        'D' => "ABCDEFGHIJKLM",
        'C' => "abcdefghijklm",
        'h' => "nopqrstuvwxyz",
        _ => throw new ArgumentException($"No suit '{suit}'"),
    };
}
