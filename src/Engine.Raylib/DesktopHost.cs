using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the world in a resizable raylib window: vsync off, the frame rate the game sets, the
/// close button quits, minimising pauses and restoring resumes, Escape goes to the game. The mouse
/// feeds the pointer; the canvases are drawn, or the loading screen while there is none. Input is
/// read every frame, but a still table is stepped only now and then (<see cref="StepGate"/>), sleeps
/// between those steps until input wakes it (<see cref="WindowEventWait"/>), and a frame is
/// presented only when its picture changed (<see cref="PresentGate"/>), so it costs next to nothing.
/// </summary>
public sealed class DesktopHost : IHost
{
    private readonly HostOptions options;
    private readonly TextureChanges textureChanges = new();
    private readonly OpaqueTexels opacity = new();
    private readonly MemoryTrim trim = new();
    private readonly RaylibRenderer renderer;
    private readonly SceneRenderer scene;
    private readonly DesktopWindowState window;
    private bool minimised;

    public DesktopHost(HostOptions options, Logger? logger = null)
    {
        if (!HasDisplay())
        {
            throw new InvalidOperationException("No display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)");
        }

        this.options = options;
        logger ??= new Logger();
        // The window comes first: the player sees it while everything else loads. Only where it
        // was left is read before it.
        var data = new DataFolder(options.DataFolder ?? DataFolder.DefaultRoot(options.AppName));
        window = new DesktopWindowState(options, data, logger);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        SoftwareGlThreads.Choose();
        RL.InitWindow(window.Width, window.Height, options.Title);
        RL.SetWindowMinSize(options.MinWidth, options.MinHeight);
        window.Restore();
        // Escape is the game's back key, not raylib's quit key.
        RL.SetExitKey(KeyboardKey.Null);

        var resources = options.ResourceFolder is null ? ResourceStore.Default() : new ResourceStore(options.ResourceFolder);
        World = new World(resources, data, options.WallClock, logger);
        World.Audio.Backend = Audio.RaylibAudioBackend.Open(World.Logger);

        World.Sprites.Backend = new RaylibTextureBackend(textureChanges, opacity);
        World.Fonts.Backend = new RaylibFontBackend(textureChanges);
        World.RenderTargets = new RaylibRenderTargets(textureChanges, World.Logger);
        renderer = new RaylibRenderer(textureChanges, SubBufferPresent.ForCurrentContext(), opacity);
        var wait = WindowEventWait.ForCurrentContext();
        Pacer.Idle = wait.Wait;
        World.Screen.Set(RL.GetScreenWidth(), RL.GetScreenHeight());
        World.Screen.SizeChosen = window.SizeChosen;
        scene = new SceneRenderer(World);
    }

    public World World { get; }

    /// <summary>Paces the frames and times them.</summary>
    public FramePacer Pacer { get; } = new();

    /// <summary>Decides which frames step the world.</summary>
    public StepGate Steps { get; } = new();

    /// <summary>Decides which frames are presented.</summary>
    public PresentGate Present { get; } = new();

    /// <summary>Draw the whole picture anew on every change, as if every pixel had changed (for measuring).</summary>
    public bool RedrawWholePicture
    {
        get => renderer.AlwaysWhole;
        set => renderer.AlwaysWhole = value;
    }

    /// <summary>Draws one frame's picture in place of the canvases (or the loading screen when there is none).</summary>
    public Action<World>? Draw { get; set; }

    /// <summary>True when a window can be opened: raylib crashes without a display.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public int Run()
    {
        var budget = options.Frames ?? int.MaxValue;
        var status = 0;
        var last = Pacer.Now;
        var rest = double.NegativeInfinity;
        for (var frame = 0; ; frame++)
        {
            // Raylib's own frame end would present and spin; the pacer sleeps and input is polled here.
            var now = Pacer.BeginFrame(World.Application.TargetFrameRate, rest);
            RL.PollInputEvents();
            var closing = RL.WindowShouldClose() || World.Application.QuitRequested || frame >= budget;
            World.MakeCurrent();
            var windowChanged = Present.Observe();
            TrackMinimised();
            window.Update();
            ReadKeys();
            WindowShaper.Apply(World.Screen);
            World.Screen.Set(RL.GetScreenWidth(), RL.GetScreenHeight());
            ReadPointer();

            var lastFrame = closing || frame + 1 >= budget;
            var stirred = windowChanged || World.Pointer.WentDown || World.Pointer.WentUp || World.Pointer.ScreenDelta != Vector2.Zero || World.Pointer.ScrollDelta != Vector2.Zero;
            var stepped = Steps.ShouldStep(World, now, stirred) || lastFrame;
            if (stepped)
            {
                World.Step(now - last);
                last = now;
            }
            else
            {
                // Music streams need feeding every frame, stepped or not.
                World.Audio.Backend.Update(0f);
            }

            lastFrame |= World.Application.QuitRequested;
            var shot = lastFrame && options.ScreenshotFile is not null;
            // Nothing but a step changes the scene.
            var changed = Draw is not null || (stepped && scene.IsStale(renderer));
            Steps.Shown(changed);
            var present = Present.ShouldPresent(changed, shot);
            if (present)
            {
                RL.BeginDrawing();
                if (Present.Exposed || shot)
                {
                    renderer.WindowLost();
                }

                var inPlace = false;
                if (Draw is not null)
                {
                    Draw(World);
                }
                else if (scene.Render(renderer))
                {
                    inPlace = renderer.ShownInPlace;
                }
                else
                {
                    DrawLoading(World, options.Loading);
                }

                if (shot && !SaveScreenshot(options.ScreenshotFile!))
                {
                    status = 1;
                }

                Rlgl.DrawRenderBatchActive();
                if (!inPlace)
                {
                    RL.SwapScreenBuffer();
                    // The back buffer the picture is kept in is gone with a swap.
                    renderer.WindowLost();
                }
            }

            Pacer.EndFrame(present);
            trim.Tick(Steps.StillFrames > MemoryTrim.StillFrames, now, () => World.Sprites.ReleaseUnused());
            rest = MayRest() ? Steps.RestUntil(World) : double.NegativeInfinity;
            if (lastFrame)
            {
                break;
            }
        }

        window.Save();
        World.NotifyQuit();
        return status;
    }

    public void Dispose()
    {
        // Textures and the kept picture go before the GL context does.
        World.Dispose();
        renderer.Dispose();
        if (RL.IsWindowReady())
        {
            RL.CloseWindow();
        }
    }

    // A scripted run counts frames at the frame rate, a picture drawn from outside may change
    // every frame, and music streams must be fed every frame.
    private bool MayRest() =>
        options.Frames is null && Draw is null && !Present.Always &&
        World.Audio.Backend is not Audio.RaylibAudioBackend { IsStreaming: true };

    /// <summary>A plain backdrop with the start-up progress as a bar, until the game draws its own.</summary>
    private static void DrawLoading(World world, LoadingLook look)
    {
        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        RL.ClearBackground(Bytes(look.Backdrop));
        RL.DrawRectangleGradientV(0, 0, w, h, Bytes(look.Top), Bytes(look.Bottom));
        if (world.Application.LoadingProgress is not float progress)
        {
            return;
        }

        var barW = Math.Max(120, w * 6 / 10);
        var barH = Math.Max(10, h / 60);
        var x = (w - barW) / 2;
        var y = h * 3 / 4;
        var outer = new Rectangle(x - 3, y - 3, barW + 6, barH + 6);
        RL.DrawRectangleRounded(outer, 1f, 12, new Color(0, 0, 0, 90));
        var fill = Math.Clamp(progress, 0f, 1f) * barW;
        if (fill > 1)
        {
            RL.DrawRectangleRounded(new Rectangle(x, y, fill, barH), 1f, 12, Bytes(look.Bar));
        }
    }

    private static Color Bytes(Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>False when the picture could not be written; the reason is one line on the terminal.</summary>
    private bool SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var full = Path.GetFullPath(file);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            if (RL.ExportImage(image, full))
            {
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        finally
        {
            RL.UnloadImage(image);
        }

        Console.Error.WriteLine($"Could not save the screenshot to {full}");
        return false;
    }

    private void TrackMinimised()
    {
        var now = RL.IsWindowMinimized();
        if (now != minimised)
        {
            minimised = now;
            World.SetPaused(now);
        }
    }

    private void ReadPointer()
    {
        var pointer = World.Pointer;
        if (pointer.SystemCursorVisible == RL.IsCursorHidden())
        {
            Action toggle = pointer.SystemCursorVisible ? RL.ShowCursor : RL.HideCursor;
            toggle();
        }

        pointer.BeginFrame();
        if (options.PointerFeed is { } feed)
        {
            feed(pointer);
            return;
        }

        pointer.MoveTo(RL.GetMousePosition());
        pointer.Scroll(RL.GetMouseWheelMoveV());
        if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            pointer.Press();
        }

        // A release lost outside the window still ends the press.
        if (RL.IsMouseButtonReleased(MouseButton.Left) || !RL.IsMouseButtonDown(MouseButton.Left))
        {
            pointer.Release();
        }
    }

    private void ReadKeys()
    {
        var keys = World.Keyboard;
        keys.BeginFrame();
        foreach (var (code, key) in KeyMap)
        {
            if (RL.IsKeyDown(key))
            {
                keys.Press(code);
            }
            else
            {
                keys.Release(code);
            }
        }
    }

    private static readonly (KeyCode Code, KeyboardKey Key)[] KeyMap =
    [
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Enter, KeyboardKey.Enter),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Z, KeyboardKey.Z),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.H, KeyboardKey.H),
        (KeyCode.N, KeyboardKey.N),
        (KeyCode.F12, KeyboardKey.F12),
    ];
}
