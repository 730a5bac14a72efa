using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine.Rendering;
using Engine.Scene;
using Engine.Shapes;

namespace Engine.Windows;

/// <summary>
/// The window framework of a world (<see cref="World.Windows"/>). It knows window classes by the
/// identifier on their <see cref="WindowAttribute"/> (found by <see cref="Register(Assembly)"/>),
/// makes each window once from its layout, shows it on one of three layers of its own canvas,
/// closes it, sends it messages while it is open, and preloads windows one per frame. It also
/// holds the shared input <see cref="Blocker"/> and <see cref="Dimmer"/>.
/// </summary>
public sealed class WindowManager
{
    private readonly World world;
    private readonly Dictionary<int, WindowRegistration> registry = new();
    private readonly Dictionary<int, WindowBase> windows = new();
    private readonly Dictionary<Type, string> components = new();
    private readonly HashSet<int> reported = new();
    private Canvas? canvas;
    private Transform[] layers = [];
    private WindowRoot? root;
    private Dimmer? dimmer;
    private int sortOrder = 100;

    internal WindowManager(World world)
    {
        this.world = world;
        Blocker = new InputBlocker(world);
    }

    public World World => world;

    public InputBlocker Blocker { get; }

    /// <summary>The windows' canvas (made on first use), drawn above canvases of a lower sort order.</summary>
    public Canvas Canvas
    {
        get
        {
            EnsureRoot();
            return canvas!;
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (canvas is not null)
            {
                canvas.SortOrder = value;
            }
        }
    }

    public Transform BottomLayer => Layer(WindowLayer.Bottom);

    public Transform CentreLayer => Layer(WindowLayer.Centre);

    public Transform TopLayer => Layer(WindowLayer.Top);

    public Dimmer Dimmer => dimmer ??= MakeDimmer();

    public IReadOnlyCollection<WindowRegistration> Registered => registry.Values;

    /// <summary>The game has a window class for this id.</summary>
    public bool IsRegistered(int id) => registry.ContainsKey(id);

    /// <summary>The component classes the launcher found, with their layout paths.</summary>
    public IReadOnlyDictionary<Type, string> RegisteredComponents => components;

    public Transform Layer(WindowLayer layer)
    {
        EnsureRoot();
        return layers[Math.Clamp((int)layer, 0, 2)];
    }

    /// <summary>
    /// The launcher: registers every window class of the assembly (by its attribute) and every
    /// component class and every behaviour that layouts may name, as the build described them
    /// (<see cref="TypeShapes"/>). Returns the number of windows registered.
    /// </summary>
    public int Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var count = 0;
        foreach (var type in TypeShapes.In(assembly).Select(s => s.Type).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition)
            {
                continue;
            }

            if (typeof(WindowBase).IsAssignableFrom(type))
            {
                count += Register(type) ? 1 : 0;
            }
            else if (typeof(UIComponentBase).IsAssignableFrom(type))
            {
                components[type] = LayoutOf(type);
            }
            else if (typeof(Behaviour).IsAssignableFrom(type))
            {
                world.Layouts.Types.Register(type);
            }
        }

        return count;
    }

    /// <summary>Registers one window class; false (logged) when it has no attribute or its identifier is taken.</summary>
    public bool Register(Type windowType)
    {
        if (!typeof(WindowBase).IsAssignableFrom(windowType) || windowType.IsAbstract)
        {
            world.Logger.Error($"{windowType.Name} is not a window class");
            return false;
        }

        var shape = TypeShapes.Of(windowType);
        var attribute = shape?.Window;
        if (attribute is null)
        {
            world.Logger.Error($"Window class {windowType.Name} has no [Window(id)] attribute; it cannot be shown");
            return false;
        }

        if (shape?.Create is null)
        {
            world.Logger.Error($"Window class {windowType.Name} needs a constructor without parameters");
            return false;
        }

        if (registry.TryGetValue(attribute.Id, out var taken) && taken.Type != windowType)
        {
            world.Logger.Error(string.Format(CultureInfo.InvariantCulture,
                "Window id {0} is declared by both {1} and {2}; {1} keeps it", attribute.Id, taken.Type.Name, windowType.Name));
            return false;
        }

        registry[attribute.Id] = new WindowRegistration(attribute.Id, windowType, attribute.Layout ?? "Windows/" + windowType.Name, attribute.Layer);
        return true;
    }

    /// <summary>Shows a window: made on first use, put on top of its layer, then opened with the message.</summary>
    public WindowBase? Show(int id, WindowMessage? message = null, WindowLayer? layer = null)
    {
        var window = Load(id);
        if (window is null)
        {
            return null;
        }

        var target = layer ?? registry[id].Layer;
        var parent = Layer(target);
        if (window.Transform.Parent != parent)
        {
            window.Transform.SetParent(parent, keepWorld: false);
        }

        window.Layer = target;
        window.Transform.SetAsLastSibling();
        world.Guard(window, "Open", () => window.Open(message));
        return window;
    }

    public WindowBase? Show(Enum id, WindowMessage? message = null, WindowLayer? layer = null) => Show(ToId(id), message, layer);

    /// <summary>Closes a window that is open (a closed or closing window is left as it is).</summary>
    public void Close(int id)
    {
        if (windows.TryGetValue(id, out var window) && window.IsOpen)
        {
            world.Guard(window, "Close", window.Close);
        }
    }

    public void Close(Enum id) => Close(ToId(id));

    public void Close(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            Close(id);
        }
    }

    /// <summary>Raised when a window or a component has been made from its layout and initialised, before it first opens.</summary>
    public event Action<UIView>? Made;

    /// <summary>Raised for every message sent to a window, delivered or not (tools and tests watch the traffic here).</summary>
    public event Action<int, WindowMessage>? Sending;

    /// <summary>Sends a message to an open window's handler; false when it is not open or has no handler for the type.</summary>
    public bool Send(int id, WindowMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Sending?.Invoke(id, message);
        if (!windows.TryGetValue(id, out var window) || !window.IsOpen)
        {
            return false;
        }

        var delivered = false;
        world.Guard(window, "OnMessage", () => delivered = window.Deliver(message));
        if (!delivered)
        {
            world.Logger.Warning($"{window.GetType().Name} has no handler for {message.GetType().Name}");
        }

        return delivered;
    }

    public bool Send(Enum id, WindowMessage message) => Send(ToId(id), message);

    public bool IsOpen(int id) => windows.TryGetValue(id, out var w) && w.IsOpen;

    public bool IsOpen(Enum id) => IsOpen(ToId(id));

    /// <summary>The window if it has been made.</summary>
    public WindowBase? Get(int id) => windows.GetValueOrDefault(id);

    public WindowBase? Get(Enum id) => Get(ToId(id));

    public T? Get<T>() where T : WindowBase => windows.Values.OfType<T>().FirstOrDefault();

    /// <summary>Makes the window (layout, bindings, Init) without showing it; null (logged once) for an unknown identifier.</summary>
    public WindowBase? Load(int id)
    {
        if (windows.TryGetValue(id, out var known))
        {
            return known;
        }

        if (!registry.TryGetValue(id, out var registration))
        {
            if (reported.Add(id))
            {
                world.Logger.Error(string.Format(CultureInfo.InvariantCulture, "No window class is registered for id {0}", id));
            }

            return null;
        }

        var window = (WindowBase)TypeShapes.Of(registration.Type)!.Create!();
        window.Id = id;
        window.Layer = registration.Layer;
        Attach(window, registration.Layout, Layer(registration.Layer));
        windows[id] = window;
        world.Guard(window, "Init", window.RunInit);
        Made?.Invoke(window);
        window.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Makes the windows one per frame, reporting each as it is ready; yield it from a routine
    /// (<c>yield return World.Windows.Preload(ids, _ =&gt; Step())</c>).
    /// </summary>
    public IEnumerator Preload(IEnumerable<int> ids, Action<int>? loaded = null)
    {
        foreach (var id in ids.ToArray())
        {
            world.Guard(null, "Preload", () => Load(id));
            if (loaded is not null)
            {
                world.Guard(null, "Preload callback", () => loaded(id));
            }

            yield return null;
        }
    }

    /// <summary>The same preload on the framework's own routine, with a completion.</summary>
    public void Preload(IEnumerable<int> ids, Action<int>? loaded, Action? done)
    {
        EnsureRoot();
        root!.StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Preload(ids, loaded);
            done?.Invoke();
        }
    }

    /// <summary>
    /// Makes a component from its layout ("Windows/" and the class name, or its attribute's path),
    /// closed, under the parent (the top layer when none). When the layout does not load the
    /// component runs on an empty object and <see cref="UIView.IsLoaded"/> is false.
    /// </summary>
    public T CreateComponent<T>(Transform? parent = null) where T : UIComponentBase, new()
    {
        var component = new T();
        Attach(component, LayoutOf(typeof(T)), parent ?? TopLayer);
        world.Guard(component, "Init", component.RunInit);
        Made?.Invoke(component);
        component.GameObject.SetActive(false);
        return component;
    }

    internal void EnsureRoot()
    {
        if (canvas is not null && !canvas.IsDestroyed)
        {
            return;
        }

        canvas = Canvas.Create("Windows", world);
        canvas.SortOrder = sortOrder;
        root = canvas.GameObject.AddComponent(new WindowRoot(this));
        layers = new Transform[3];
        string[] names = ["Bottom", "Centre", "Top"];
        for (var i = 0; i < 3; i++)
        {
            var layer = GameObject.CreateUI(names[i], canvas.Transform);
            layer.RectTransform!.Stretch();
            layers[i] = layer.Transform;
        }
    }

    private static string LayoutOf(Type component) =>
        TypeShapes.Of(component)?.Component?.Layout ?? "Windows/" + component.Name;

    private static int ToId(Enum id) => Convert.ToInt32(id, CultureInfo.InvariantCulture);

    private void Attach(UIView view, string layout, Transform parent)
    {
        var go = world.Layouts.Instantiate(layout, parent, stretchRootByDefault: true);
        view.IsLoaded = go is not null;
        if (go is null)
        {
            go = GameObject.CreateUI(view.GetType().Name, parent);
            go.RectTransform!.Stretch();
        }

        view.LayoutPath = layout;
        // Awake and the bindings run with the tree awake; the caller puts it to sleep after Init.
        go.SetActive(true);
        go.AddComponent(view);
        view.BindLayout();
    }

    private Dimmer MakeDimmer()
    {
        var go = GameObject.CreateUI("Dimmer", TopLayer);
        go.SetActive(false);
        go.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        return go.AddComponent(new Dimmer(this));
    }
}
