using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>
/// A headless host over a temporary data folder and a temporary resource folder, with a recording,
/// quiet log. The virtual window is 540 x 960 unless the options say otherwise.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(Action<HostOptions>? configure = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        ResourceDir = DataDir + "-res";
        Directory.CreateDirectory(ResourceDir);
        Logger = new Logger { EchoToConsole = false, Record = true };
        var options = new HostOptions { DataFolder = DataDir, ResourceFolder = ResourceDir, FrameSeconds = 0.1 };
        configure?.Invoke(options);
        Host = new HeadlessHost(options, Logger);
    }

    public string DataDir { get; }

    public string ResourceDir { get; }

    public Logger Logger { get; }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Writes a resource file (path relative to the resource folder, extension included).</summary>
    public string WriteResource(string relative, byte[] bytes)
    {
        var path = Path.Combine(ResourceDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string WriteResource(string relative, string text) => WriteResource(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Host.Dispose();
        foreach (var dir in new[] { DataDir, ResourceDir })
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
