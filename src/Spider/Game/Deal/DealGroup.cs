using System.Globalization;

namespace Spider.Game.Deal;

/// <summary>One ';'-separated group of a deal string: its letters and what its flag makes of it.</summary>
public sealed record DealGroup(string Text, string Letters, DealGroupKind Kind, int Flag, int FieldCount)
{
    /// <summary>Splits at every ';' (empty groups are kept) and reads each group's flag.</summary>
    public static List<DealGroup> Split(string text)
    {
        var groups = new List<DealGroup>();
        foreach (string part in text.Split(';'))
        {
            groups.Add(Read(part));
        }

        return groups;
    }

    private static DealGroup Read(string part)
    {
        string[] fields = part.Split(',');
        if (fields.Length < 2
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int flag))
        {
            return new DealGroup(part, fields[0], DealGroupKind.Malformed, 0, fields.Length);
        }

        DealGroupKind kind = flag switch
        {
            0 => DealGroupKind.Stock,
            1 => DealGroupKind.Column,
            _ => DealGroupKind.Ignored,
        };
        return new DealGroup(part, fields[0], kind, flag, fields.Length);
    }
}
