using System.Text.Json;

namespace Spider.Tools.Solver;

/// <summary>Reads the deal strings of a deal table file (Tables/&lt;Name&gt;.json), in row order.</summary>
public static class DealTableFile
{
    public static List<string> Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var table = doc.RootElement.EnumerateObject().First().Value;
        var deals = new List<string>();
        foreach (var row in table.GetProperty("Values").EnumerateArray())
        {
            deals.Add(row[1].GetString() ?? string.Empty);
        }

        return deals;
    }
}
