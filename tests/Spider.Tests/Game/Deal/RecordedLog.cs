using Engine.Diagnostics;
using Engine.Scene;
using Engine.Storage;

namespace Spider.Tests.Game.Deal;

/// <summary>A world of its own on this thread, so that the static log writes to a quiet recording logger.</summary>
public sealed class RecordedLog : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "spider-log-" + Guid.NewGuid().ToString("N"));
    private readonly World world;

    public RecordedLog()
    {
        Logger = new Logger { EchoToConsole = false, Record = true };
        world = new World(new ResourceStore(folder), new DataFolder(folder), logger: Logger);
    }

    public Logger Logger { get; }

    public List<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public void Dispose()
    {
        world.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
