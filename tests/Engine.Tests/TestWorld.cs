using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>A headless host over a temporary data folder, with a recording, quiet log.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Logger = new Logger { EchoToConsole = false, Record = true };
        Host = new HeadlessHost(new HostOptions { DataFolder = DataDir, FrameSeconds = 0.1 }, Logger);
    }

    public string DataDir { get; }

    public Logger Logger { get; }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
