using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Spider.Core;

namespace Spider.Tests;

/// <summary>
/// The whole client on a headless host: a temporary data folder, a manual clock, a quiet
/// recording log. <see cref="Restart"/> starts a new client over the same data folder.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool ownsFolder;

    private TestGame(string dataDir, DateTime start, bool ownsFolder, bool withMainScreen = true)
    {
        DataDir = dataDir;
        this.ownsFolder = ownsFolder;
        Logger = new Logger { EchoToConsole = false, Record = true };
        Clock = new ManualWallClock(start);
        Host = new HeadlessHost(new HostOptions { DataFolder = dataDir, WallClock = Clock }, Logger);
        Client = GameScene.Load(Host.World, withMainScreen);
    }

    public static DateTime DefaultStart => new(2026, 3, 14, 10, 0, 0);

    public string DataDir { get; }

    public Logger Logger { get; }

    public ManualWallClock Clock { get; }

    public HeadlessHost Host { get; }

    public Client Client { get; }

    public IEnumerable<string> Lines => Logger.Lines.Select(l => l.Text);

    public IEnumerable<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A client over a new data folder; the main screen starts it on the first frame.</summary>
    /// <param name="withMainScreen">False: the test calls PreLoad and InitStart itself.</param>
    public static TestGame Create(DateTime? start = null, bool withMainScreen = true) =>
        new(Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N")), start ?? DefaultStart, ownsFolder: true, withMainScreen);

    /// <summary>A client booted until it is ready.</summary>
    public static TestGame Boot(DateTime? start = null)
    {
        var game = Create(start);
        game.RunUntilReady();
        return game;
    }

    public void RunUntilReady()
    {
        if (!Host.RunUntil(() => Client.Inited, 10_000))
        {
            throw new InvalidOperationException("The client did not become ready:\n" + string.Join("\n", Lines.TakeLast(20)));
        }
    }

    public void Frames(int n) => Host.Step(n);

    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000) => Host.RunUntil(condition, maxFrames);

    /// <summary>Quits like the close button, then boots a new client over the same data folder.</summary>
    public TestGame Restart(DateTime? at = null)
    {
        Host.Quit();
        Host.Dispose();
        var again = new TestGame(DataDir, at ?? Clock.Now, ownsFolder: true);
        again.RunUntilReady();
        return again;
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
