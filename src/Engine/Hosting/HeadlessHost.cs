using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// A host without a window: a manual clock, frames stepped by the caller, a scripted pointer and a
/// recording renderer. Tests and --headless runs use it; every frame lasts
/// <see cref="HostOptions.FrameSeconds"/> on both clocks, and the window is
/// <see cref="HostOptions.Width"/> x <see cref="HostOptions.Height"/> pixels until resized.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private readonly HostOptions options;
    private readonly SceneRenderer scene;
    private bool quit;

    public HeadlessHost(HostOptions options, Logger? logger = null)
    {
        this.options = options;
        var resources = options.ResourceFolder is null ? ResourceStore.Default() : new ResourceStore(options.ResourceFolder);
        var data = new DataFolder(options.DataFolder ?? Storage.DataFolder.DefaultRoot(options.AppName));
        WallClock = options.WallClock as ManualWallClock ?? new ManualWallClock(DateTime.Now);
        World = new World(resources, data, options.WallClock ?? WallClock, logger);
        // Tests hear what the game plays through the recording backend.
        World.Audio.Backend = new Audio.RecordingAudioBackend();
        World.Screen.Set(options.Width, options.Height);
        // Its size is the caller's.
        World.Screen.SizeChosen = true;
        Pointer = new ScriptedPointer(this);
        scene = new SceneRenderer(World);
    }

    public World World { get; }

    /// <summary>The wall clock the frames move; tests jump it across midnight and days.</summary>
    public ManualWallClock WallClock { get; }

    public bool HasQuit => quit;

    /// <summary>The test's pointer; each of its calls runs one frame.</summary>
    public ScriptedPointer Pointer { get; }

    /// <summary>What the last frames drew.</summary>
    public RecordingRenderer Renderer { get; } = new();

    /// <summary>The monitor a requested window shape is fitted to.</summary>
    public (int Width, int Height) VirtualMonitor { get; set; } = (1920, 1080);

    /// <summary>Resizes the virtual window, as a player dragging its border would.</summary>
    public void Resize(int width, int height)
    {
        World.MakeCurrent();
        World.Screen.Set(width, height);
    }

    /// <summary>Runs one or more frames; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !quit; i++)
        {
            World.MakeCurrent();
            if (World.Screen.TakeRequest() is { } shape)
            {
                var (w, h) = WindowShape.Fit(shape, VirtualMonitor.Width, VirtualMonitor.Height);
                World.Screen.Set(w, h);
            }

            WallClock.AdvanceSeconds(options.FrameSeconds);
            World.Step(options.FrameSeconds);
            scene.Render(Renderer);
            // The edges of this frame's keys and button are spent.
            World.Keyboard.BeginFrame();
            World.Pointer.BeginFrame();
            if (World.Application.QuitRequested)
            {
                Quit();
            }
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (quit)
            {
                return false;
            }

            Step();
        }

        return condition();
    }

    public int Run()
    {
        var budget = options.Frames ?? int.MaxValue;
        for (var i = 0; i < budget && !quit; i++)
        {
            Step();
        }

        Quit();
        return 0;
    }

    public void Pause(bool paused)
    {
        World.MakeCurrent();
        World.SetPaused(paused);
    }

    /// <summary>Quits the way the window's close button does: the game hears it once.</summary>
    public void Quit()
    {
        if (quit)
        {
            return;
        }

        quit = true;
        World.MakeCurrent();
        World.NotifyQuit();
    }

    public void Dispose() => World.Dispose();
}
