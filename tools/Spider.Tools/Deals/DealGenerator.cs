using System.Text;
using Spider.Game.Deal;

namespace Spider.Tools.Deals;

/// <summary>Shuffled deal strings of one table: a fresh pack per deal, no deal twice.</summary>
public static class DealGenerator
{
    public static List<string> Generate(DealTable table) => Candidates(table).Take(table.Rows).ToList();

    /// <summary>The table's shuffles in seed order, each deal once; endless.</summary>
    public static IEnumerable<string> Candidates(DealTable table)
    {
        var random = new DealRandom(table.Seed);
        List<char> pack = Pack(table);
        if (pack.Count != table.Shape.CardCount)
        {
            throw new InvalidOperationException($"{table.Name}: the runs make {pack.Count} cards instead of {table.Shape.CardCount}");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            random.Shuffle(pack);
            string deal = Format(pack, table.Shape);
            if (seen.Add(deal))
            {
                yield return deal;
            }
        }
    }

    /// <summary>The deal's cards, run by run, in a fixed order the shuffle starts from.</summary>
    private static List<char> Pack(DealTable table)
    {
        var pack = new List<char>();
        for (int suit = 0; suit < table.RunsBySuit.Length; suit++)
        {
            for (int run = 0; run < table.RunsBySuit[suit]; run++)
            {
                for (int rank = 1; rank <= DealShape.RunLength; rank++)
                {
                    pack.Add(DealLetter.Encode(rank, suit));
                }
            }
        }

        return pack;
    }

    /// <summary>The columns (bottom card first) and then one stock group, from the shuffled pack.</summary>
    public static string Format(IReadOnlyList<char> cards, DealShape shape)
    {
        var text = new StringBuilder(cards.Count + 3 * (shape.ColumnCount + 1));
        int next = 0;
        foreach (int length in shape.ColumnLengths)
        {
            for (int k = 0; k < length; k++)
            {
                text.Append(cards[next++]);
            }

            text.Append(",1;");
        }

        while (next < cards.Count)
        {
            text.Append(cards[next++]);
        }

        return text.Append(",0").ToString();
    }
}
