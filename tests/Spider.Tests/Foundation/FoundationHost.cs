using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Timing;

namespace Spider.Tests.Foundation;

/// <summary>
/// A headless world over a temporary data folder with a quiet, recording log. Resources are the
/// game's own unless a test gives its own folder.
/// </summary>
public sealed class FoundationHost : IDisposable
{
    private readonly List<string> tempDirs = new();

    /// <param name="ownResources">Use an empty temporary resource folder (<see cref="ResourceDir"/>) instead of the game's.</param>
    public FoundationHost(bool ownResources = false, ManualWallClock? clock = null, double frameSeconds = 0.1, string? dataFolder = null, Action<HostOptions>? configure = null)
    {
        DataDir = dataFolder ?? NewTempDir();
        ResourceDir = ownResources ? NewTempDir() : null;
        Clock = clock ?? new ManualWallClock(new DateTime(2024, 3, 10, 12, 0, 0));
        Logger = new Logger { EchoToConsole = false, Record = true };
        var options = new HostOptions { DataFolder = DataDir, ResourceFolder = ResourceDir, WallClock = Clock, FrameSeconds = frameSeconds };
        configure?.Invoke(options);
        Host = new HeadlessHost(options, Logger);
    }

    public string DataDir { get; }

    public string? ResourceDir { get; }

    public ManualWallClock Clock { get; }

    public Logger Logger { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    /// <summary>Writes a resource file into <see cref="ResourceDir"/>.</summary>
    public void WriteResource(string fileName, string text) =>
        File.WriteAllText(Path.Combine(ResourceDir ?? throw new InvalidOperationException("no own resources"), fileName), text);

    /// <summary>A fresh temporary folder, deleted with the host.</summary>
    public string NewTempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "spider-foundation-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        tempDirs.Add(dir);
        return dir;
    }

    public void Dispose()
    {
        Host.Dispose();
        foreach (var dir in tempDirs)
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

    private List<string> Lines(LogLevel level) =>
        Logger.Lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
}
