/*
 * Stores solver verdicts as gzip-compressed ASCII lines and loads them back as entries in the same
 * order. Write and Read have to agree on the line format: a candidate number, a space, a verdict
 * word and, for a win, another space and the move code. PathOf only builds a file name from the
 * root and the table; Read and Write take whatever path they are given.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Spider.Tools.Solver;

/// <summary>
/// What the solver said of each candidate deal of a table, in candidate order: "N won CODE",
/// "N lost" or "N undecided" per line, gzip-compressed. The deals command rebuilds a table from it
/// by replaying the wins, without searching again.
/// </summary>
public static class DealVerdicts
{
    /// <summary>
    /// Read leaves Code empty unless the verdict is Won, and Write leaves it out for the others.
    /// </summary>
    public sealed record Entry(int Candidate, SolverVerdict Verdict, string Code);

    public static string PathOf(string root, string table) =>
        Path.Combine(root, "tools", "Spider.Tools", "Deals", "Verdicts", table + ".txt.gz");

    /// <summary>
    /// Null means there is no file, which differs from the empty list that a file written without
    /// entries gives.
    /// </summary>
    public static List<Entry>? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = File.OpenRead(path);
        using var unzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.ASCII);
        var entries = new List<Entry>();
        int lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var parts = line.Split(' ');
            // NumberStyles.None takes digits only, so a sign, a leading space or a blank line
            // stops the read.
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int candidate))
            {
                throw new InvalidDataException($"{path} line {lineNumber}: not \"N verdict [moves]\"");
            }

            // A win needs exactly three parts: "7 won D01" passes, while "7 won" falls through to
            // the last arm and throws.
            var verdict = parts[1] switch
            {
                "won" when parts.Length == 3 => SolverVerdict.Won,
                "lost" => SolverVerdict.Lost,
                "undecided" => SolverVerdict.Undecided,
                _ => throw new InvalidDataException($"{path} line {lineNumber}: unknown verdict \"{parts[1]}\""),
            };
            entries.Add(new Entry(candidate, verdict, verdict == SolverVerdict.Won ? parts[2] : string.Empty));
        }

        return entries;
    }

    public static void Write(string path, IEnumerable<Entry> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = new StringBuilder();
        foreach (var e in entries)
        {
            text.Append(e.Candidate.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(e.Verdict switch
            {
                SolverVerdict.Won => "won " + e.Code,
                SolverVerdict.Lost => "lost",
                _ => "undecided",
            }).Append('\n');
        }

        // The bytes go to a neighbouring file first, so a failure while writing leaves the one at
        // path as it was. The using block must end before the move, since closing the gzip stream
        // writes its last bytes.
        string partial = path + ".part";
        using (var file = File.Create(partial))
        using (var zip = new GZipStream(file, CompressionLevel.SmallestSize))
        {
            zip.Write(Encoding.ASCII.GetBytes(text.ToString()));
        }

        File.Move(partial, path, overwrite: true);
    }
}
