using System.Globalization;
using System.Text;

namespace Spider.Tools.Deals;

/// <summary>
/// Writes a deal table in the table file format, one row per line so that a change of one deal
/// shows as one line in a diff.
/// </summary>
public static class DealTableWriter
{
    public static string Write(string name, IReadOnlyList<string> deals)
    {
        var text = new StringBuilder();
        text.Append("{\"").Append(name).Append("\": {\"Columes\": [\"Id\", \"LevelConfig\"], \"Values\": [\n");
        for (int id = 0; id < deals.Count; id++)
        {
            // Deal strings hold only letters, digits, ',' and ';': nothing to escape.
            if (deals[id].Any(c => !char.IsAsciiLetterOrDigit(c) && c != ',' && c != ';'))
            {
                throw new ArgumentException($"{name} row {id} holds a character a deal string never has", nameof(deals));
            }

            text.Append('[').Append(id.ToString(CultureInfo.InvariantCulture)).Append(", \"").Append(deals[id]).Append("\"]");
            text.Append(id < deals.Count - 1 ? ",\n" : "\n");
        }

        text.Append("]}}\n");
        return text.ToString();
    }
}
