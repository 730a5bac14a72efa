using Engine.Diagnostics;
using Engine.Hosting;
using Spider.Services.Tables;

namespace Spider.Tests.Services.Tables;

/// <summary>A resource folder of hand-written tables, a world over it with a recording log, and a reader.</summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "spider-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources", "Tables"));
        Logger = new Logger { EchoToConsole = false, Record = true };
        Host = new HeadlessHost(
            new HostOptions { DataFolder = Path.Combine(Root, "Data"), ResourceFolder = Path.Combine(Root, "Resources") },
            Logger);
        Reader = new TableReader(Host.World.Resources);
    }

    public string Root { get; }

    public Logger Logger { get; }

    public HeadlessHost Host { get; }

    public TableReader Reader { get; }

    public IReadOnlyList<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    /// <summary>Writes Tables/&lt;table&gt;.json as the given text.</summary>
    public void WriteFile(string table, string text) =>
        File.WriteAllText(Path.Combine(Root, "Resources", "Tables", table + ".json"), text);

    /// <summary>Writes a table file from its columns and the JSON text of each row.</summary>
    public void Write(string table, string[] columns, params string[] rows) =>
        WriteFile(table, $"{{\"{table}\":{{\"Columes\":[{string.Join(",", columns.Select(c => $"\"{c}\""))}],\"Values\":[{string.Join(",", rows)}]}}}}");

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
