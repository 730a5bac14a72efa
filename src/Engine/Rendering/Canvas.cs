using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// The root of a user-interface tree. Its rectangle covers the window, in canvas units with the
/// origin at its bottom-left and y upward: the reference resolution of the current orientation
/// (portrait 1080 x 1920, landscape 1920 x 1080 by default) fits it whole and the canvas grows
/// along the window's longer side (see <see cref="CanvasFit"/>). Canvases draw in
/// <see cref="SortOrder"/>, higher on top. A canvas below the root of its tree does nothing.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultPortrait = new(1080f, 1920f);
    public static readonly Vector2 DefaultLandscape = new(1920f, 1080f);

    private Vector2 portrait = DefaultPortrait;
    private Vector2 landscape = DefaultLandscape;
    private int sortOrder;
    private Color letterbox = Color.Black;
    private bool subscribed;

    public Vector2 PortraitReference
    {
        get => portrait;
        set
        {
            portrait = value;
            Apply();
        }
    }

    public Vector2 LandscapeReference
    {
        get => landscape;
        set
        {
            landscape = value;
            Apply();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            World.MarkDirty();
        }
    }

    /// <summary>Fills the window behind the canvas (the lowest canvas's colour is used).</summary>
    public Color LetterboxColor
    {
        get => letterbox;
        set
        {
            letterbox = value;
            World.MarkDirty();
        }
    }

    public CanvasFit Fit { get; private set; }

    public ScreenOrientation Orientation => Fit.Orientation;

    /// <summary>The canvas size in canvas units: the reference resolution grown to the window's shape.</summary>
    public Vector2 Size => Fit.Size;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => Fit.Scale;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Raised after the canvas size or scale changed (the window was resized).</summary>
    public event Action<Canvas>? Resized;

    /// <summary>Raised after the orientation changed, following <see cref="Resized"/>.</summary>
    public event Action<Canvas>? OrientationChanged;

    /// <summary>A root object with a rect transform and a canvas.</summary>
    public static Canvas Create(string name = "Canvas", World? world = null)
    {
        var go = new GameObject(world ?? World.Require(), name, new RectTransform());
        return go.AddComponent<Canvas>();
    }

    /// <summary>The world's live root canvases, lowest sort order first (ties keep the root order).</summary>
    public static void CollectRoots(World world, List<Canvas> into)
    {
        into.Clear();
        foreach (var root in world.Roots)
        {
            if (!root.ActiveInHierarchy || root.GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas ||
                canvas.RectTransform is null)
            {
                continue;
            }

            var i = into.Count;
            while (i > 0 && into[i - 1].SortOrder > canvas.SortOrder)
            {
                i--;
            }

            into.Insert(i, canvas);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 pixel) => Fit.ScreenToCanvas(pixel);

    public Vector2 CanvasToScreen(Vector2 point) => Fit.CanvasToScreen(point);

    protected override void Awake()
    {
        if (RectTransform is null)
        {
            Log.Error($"Canvas on {Name} needs a RectTransform (use Canvas.Create or GameObject.CreateUI); it draws nothing");
            return;
        }

        World.Screen.Changed += Apply;
        subscribed = true;
        Apply();
    }

    protected override void OnEnable() => World.MarkDirty();

    protected override void OnDisable() => World.MarkDirty();

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            World.Screen.Changed -= Apply;
        }
    }

    private void Apply()
    {
        if (RectTransform is not { } rt || IsDestroyed || rt.Parent is not null)
        {
            return;
        }

        var old = Fit;
        Fit = CanvasFit.Compute(World.Screen.Width, World.Screen.Height, portrait, landscape);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Fit.Size;
        rt.AnchoredPosition = Fit.Size / 2f;
        rt.LocalScale = Vector2.One;
        rt.LocalRotation = 0f;
        World.MarkDirty();

        if (old == Fit)
        {
            return;
        }

        World.Guard(this, "Resized", () => Resized?.Invoke(this));
        if (old.Orientation != Fit.Orientation && old.Scale != 0)
        {
            World.Guard(this, "OrientationChanged", () => OrientationChanged?.Invoke(this));
        }
    }
}
