using System.Globalization;
using System.Text;

namespace Spider.Tools.Deals;

/// <summary>
/// `deals [--tables DIR]`: builds the deal tables Suit1Data .. Suit4Data and EasySuit1Data ..
/// EasySuit4Data from fixed seeds and writes them as Tables/&lt;Name&gt;.json under the resources
/// folder (by default the game project's own). The output is the same, byte for byte, on every run.
/// </summary>
public static class DealsCommand
{
    public static int Run(string[] args) =>
        FolderCommand.Run(args, "deals", "--tables", "the tables", Path.Combine("src", "Spider", "Resources", "Tables"), WriteAll);

    private static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (DealTable table in DealTableCatalog.All)
        {
            List<string> deals = DealGenerator.Generate(table);
            byte[] bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(DealTableWriter.Write(table.Name, deals));
            string file = Path.Combine(folder, table.Name + ".json");
            // Write beside the target and swap, so an interrupted run never leaves half a table.
            string partial = file + ".part";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, file, overwrite: true);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "deals: {0}.json  {1} deals  {2} suits  {3:N0} bytes", table.Name, deals.Count, table.RunsBySuit.Count(r => r > 0), bytes.Length));
        }

        Console.WriteLine($"deals: written under {folder}");
    }
}
