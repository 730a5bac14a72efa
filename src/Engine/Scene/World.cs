using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Native;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI.Fonts;
using Engine.UI.Layouts;
using Engine.Windows;

namespace Engine.Scene;

/// <summary>
/// Everything one running game owns: the scene roots, the behaviours, routines, clocks, log,
/// resources and data folder. A host creates one and steps it once per frame.
/// </summary>
public sealed class World : IDisposable
{
    // An AsyncLocal, not [ThreadStatic]: awaits that resume on another thread and tasks started from
    // a world's code keep seeing that world, while worlds begun on other threads or tests stay apart.
    // A world made in a plain call is current for its caller from then on.
    private static readonly AsyncLocal<World?> CurrentOfCaller = new();

    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<object> pendingDestroy = new();
    private readonly List<Action> endOfFrame = new();
    private bool behavioursChanged;
    private Behaviour[] snapshot = [];
    private WindowManager? windows;

    public World(ResourceStore resources, DataFolder data, IWallClock? wallClock = null, Logger? logger = null)
    {
        Resources = resources;
        Data = data;
        WallClock = wallClock ?? new SystemWallClock();
        Logger = logger ?? new Logger();
        Preferences = new Preferences(data, Logger);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(this);
        Application = new ApplicationState();
        Native = new NoNativePlatform(Logger);
        Sprites = new SpriteStore(this, new HeadlessTextureBackend());
        EventSystem = new EventSystem(this);
        Fonts = new FontLibrary(this, new HeadlessFontBackend());
        Layouts = new LayoutLoader(this);
        CurrentOfCaller.Value = this;
    }

    /// <summary>The world running here (the last one created or stepped on this flow of work), if any.</summary>
    public static World? Current => CurrentOfCaller.Value;

    /// <summary>The objects this world has one of: the game's root, its table, its managers.</summary>
    public WorldServices Services { get; } = new();

    public FrameClock Clock { get; } = new();

    public IWallClock WallClock { get; set; }

    public Logger Logger { get; }

    public ResourceStore Resources { get; }

    public DataFolder Data { get; }

    public Preferences Preferences { get; }

    public RoutineRunner Routines { get; }

    /// <summary>The tweens, ticked once per frame after the routines.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Clips, sources and the sound backend (silent until the host sets one).</summary>
    public AudioSystem Audio { get; }

    public ApplicationState Application { get; }

    /// <summary>The phone SDK, as the game installs it; its answers arrive at the start of a later frame.</summary>
    public INativePlatform Native { get; set; }

    public Keyboard Keyboard { get; } = new();

    /// <summary>The pointer as the host last fed it, in window pixels.</summary>
    public Pointer Pointer { get; } = new();

    /// <summary>Sends the pointer's gestures to the user-interface objects, each frame before the updates.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The window's size, set by the host; canvases scale to it.</summary>
    public Screen Screen { get; } = new();

    /// <summary>Textures, sprites and atlases by resource path.</summary>
    public SpriteStore Sprites { get; }

    /// <summary>Who makes off-screen pictures for cameras (in memory until the host sets a GPU one).</summary>
    public IRenderTargetBackend RenderTargets { get; set; } = new MemoryRenderTargets();

    /// <summary>The fonts texts are drawn with (size-only metrics until the host sets a real backend).</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Layout files by resource path, parsed once, instantiated on demand.</summary>
    public LayoutLoader Layouts { get; }

    /// <summary>The window framework; its canvas and layers are made on first use.</summary>
    public WindowManager Windows => windows ??= new WindowManager(this);

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Set whenever the scene changed in a way that shows; the renderer clears it after drawing.</summary>
    public bool Dirty { get; set; } = true;

    public static World Require() =>
        CurrentOfCaller.Value ?? throw new InvalidOperationException("No world is running on this thread");

    /// <summary>Makes this world the one that new objects and the static helpers use.</summary>
    public void MakeCurrent()
    {
        // Setting the value copies the execution context; a frame mostly finds it set already.
        if (CurrentOfCaller.Value != this)
        {
            CurrentOfCaller.Value = this;
        }
    }

    /// <summary>
    /// Counts the scene's changes, shown or not (what catches the pointer too): while it stands
    /// still and so does the pointer, what lies under the pointer is the same.
    /// </summary>
    public long SceneChanges { get; private set; }

    public void MarkDirty()
    {
        Dirty = true;
        SceneChanges++;
    }

    /// <summary>Tells the pointer that what catches it changed, where nothing that shows did.</summary>
    public void MarkHitsChanged() => SceneChanges++;

    /// <summary>Runs the action once after this frame's late updates.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    /// <summary>Runs one frame: starts, updates, routines, tweens, late updates, destruction, then audio.</summary>
    public void Step(double realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        Native.Deliver();
        // The SDK's own screens take the input before the game sees it.
        Native.TakeInput();

        foreach (var b in Snapshot())
        {
            if (b.IsActiveAndEnabled && !b.Started)
            {
                b.Started = true;
                Guard(b, "Start", b, static b => b.InvokeStart());
            }
        }

        // Input comes before the updates, so they see this frame's presses handled.
        Guard(null, "EventSystem", EventSystem.Process);

        foreach (var b in Snapshot())
        {
            if (b.Hooks.Update && b.IsActiveAndEnabled && b.Started)
            {
                Guard(b, "Update", b, static b => b.InvokeUpdate());
            }
        }

        Routines.Tick();
        Tweens.Tick();

        foreach (var b in Snapshot())
        {
            if (b.Hooks.LateUpdate && b.IsActiveAndEnabled && b.Started)
            {
                Guard(b, "LateUpdate", b, static b => b.InvokeLateUpdate());
            }
        }

        if (endOfFrame.Count > 0)
        {
            var actions = endOfFrame.ToArray();
            endOfFrame.Clear();
            foreach (var a in actions)
            {
                Guard(null, "end of frame", a);
            }
        }

        FlushDestroyed();
        Audio.Update(Clock.UnscaledDeltaTime);
    }

    /// <summary>Tells every behaviour the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused)
        {
            return;
        }

        Application.IsPaused = paused;
        foreach (var b in Snapshot())
        {
            if (!b.IsDestroyed)
            {
                Guard(b, "OnApplicationPause", () => b.InvokePause(paused));
            }
        }
    }

    /// <summary>Tells every behaviour the application quits. Called once by the host.</summary>
    public void NotifyQuit()
    {
        foreach (var b in Snapshot())
        {
            if (!b.IsDestroyed)
            {
                Guard(b, "OnApplicationQuit", b.InvokeQuit);
            }
        }

        Application.MarkQuitHeard();
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var b in Snapshot())
        {
            if (b is T t && !b.IsDestroyed)
            {
                yield return t;
            }
        }
    }

    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name)
            {
                return r;
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var r in roots.ToArray())
        {
            r.DestroyNow();
        }

        Audio.Dispose();
        Fonts.UnloadAll();
        Sprites.UnloadAll();

        if (CurrentOfCaller.Value == this)
        {
            CurrentOfCaller.Value = null;
        }
    }

    /// <summary>Runs a callback of game code; an exception is logged with its stack and the frame goes on.</summary>
    internal void Guard(Component? owner, string callback, Action action) => Guard(owner, callback, action, static a => a());

    // The state goes to a static callback, so a behaviour's own callbacks every frame allocate no delegate.
    private void Guard<T>(Component? owner, string callback, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            var where = owner is null ? callback : $"{owner.GetType().Name}.{callback} on {owner.GameObject.Name}";
            Logger.Exception(where, e);
        }
    }

    internal void Register(Behaviour b)
    {
        behaviours.Add(b);
        behavioursChanged = true;
    }

    internal void Unregister(Behaviour b)
    {
        behaviours.Remove(b);
        behavioursChanged = true;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void QueueDestroy(object target)
    {
        if (!pendingDestroy.Contains(target))
        {
            pendingDestroy.Add(target);
        }
    }

    private void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component c when !c.IsDestroyed:
                        c.GameObject.RemoveComponentNow(c);
                        break;
                }
            }
        }
    }

    private Behaviour[] Snapshot()
    {
        if (behavioursChanged)
        {
            snapshot = behaviours.ToArray();
            behavioursChanged = false;
        }

        return snapshot;
    }
}
