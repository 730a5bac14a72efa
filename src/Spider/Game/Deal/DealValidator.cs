using System.Globalization;

namespace Spider.Game.Deal;

/// <summary>Says why a deal string is not a legal deal of a mode.</summary>
public static class DealValidator
{
    public static bool IsLegal(string? text, DealShape shape) => FindFault(text, shape) is null;

    /// <summary>
    /// Null for a legal deal: every group has a numeric flag, the columns and the stock have the
    /// shape's sizes, every letter is a card and the cards make complete runs (each suit present
    /// holds every rank equally often). Otherwise the first fault found, in words.
    /// </summary>
    public static string? FindFault(string? text, DealShape shape)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "the deal string is empty";
        }

        var columnLengths = new List<int>();
        int stockSize = 0;
        var counts = new int[4, DealShape.RunLength + 1];
        List<DealGroup> groups = DealGroup.Split(text);
        for (int index = 0; index < groups.Count; index++)
        {
            DealGroup group = groups[index];
            string where = Format("group {0} (\"{1}\")", index + 1, Shorten(group.Text));
            if (group.FieldCount < 2)
            {
                return where + " has no flag field";
            }

            if (group.FieldCount > 2)
            {
                return where + " has more than two fields";
            }

            if (group.Kind == DealGroupKind.Malformed)
            {
                return where + " has a flag that is not a number";
            }

            if (group.Kind == DealGroupKind.Ignored)
            {
                continue;
            }

            foreach (char letter in group.Letters)
            {
                if (!DealLetter.TryDecode(letter, out int rank, out int suit))
                {
                    return Format("{0} holds '{1}', which is not a card letter", where, letter);
                }

                counts[suit, rank]++;
            }

            if (group.Kind == DealGroupKind.Column)
            {
                columnLengths.Add(group.Letters.Length);
            }
            else
            {
                stockSize += group.Letters.Length;
            }
        }

        return ShapeFault(columnLengths, stockSize, shape) ?? RunFault(counts);
    }

    private static string? ShapeFault(List<int> columnLengths, int stockSize, DealShape shape)
    {
        if (columnLengths.Count != shape.ColumnCount)
        {
            return Format("{0} deals have {1} columns, this one has {2}", shape.Name, shape.ColumnCount, columnLengths.Count);
        }

        for (int column = 0; column < columnLengths.Count; column++)
        {
            if (columnLengths[column] != shape.ColumnLengths[column])
            {
                return Format("column {0} holds {1} cards instead of {2}", column + 1, columnLengths[column], shape.ColumnLengths[column]);
            }
        }

        if (stockSize != shape.StockSize)
        {
            return Format("the stock holds {0} cards instead of {1}", stockSize, shape.StockSize);
        }

        return null;
    }

    // With the card count fixed by the shape, equal rank counts per suit mean complete runs.
    private static string? RunFault(int[,] counts)
    {
        for (int suit = 0; suit < 4; suit++)
        {
            for (int rank = 2; rank <= DealShape.RunLength; rank++)
            {
                if (counts[suit, rank] != counts[suit, 1])
                {
                    return Format("the cards do not make complete runs: suit {0} has {1} of rank 1 but {2} of rank {3}",
                        suit, counts[suit, 1], counts[suit, rank], rank);
                }
            }
        }

        return null;
    }

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..21] + "...";

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
