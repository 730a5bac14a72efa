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
    private const string Usage = "usage: deals [--tables DIR]   (default: src/Spider/Resources/Tables of this repository)";

    public static int Run(string[] args)
    {
        string? tables = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "-h":
                case "--help":
                    Console.WriteLine(Usage);
                    return 0;
                case "--tables" when i + 1 < args.Length:
                    tables = args[++i];
                    break;
                case "--tables":
                    Console.Error.WriteLine("deals: --tables needs a folder");
                    Console.Error.WriteLine(Usage);
                    return 2;
                default:
                    Console.Error.WriteLine($"deals: unknown argument \"{args[i]}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        tables ??= DefaultTables();
        if (tables is null)
        {
            Console.Error.WriteLine("deals: cannot find the repository (no Spider.slnx above the current folder); pass --tables DIR");
            return 1;
        }

        string folder = Path.GetFullPath(tables);
        try
        {
            WriteAll(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"deals: could not write the tables under {folder}: {e.Message}");
            return 1;
        }
    }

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

    private static string? DefaultTables() =>
        RepositoryRoot.TryFind() is { } root ? Path.Combine(root, "src", "Spider", "Resources", "Tables") : null;
}
