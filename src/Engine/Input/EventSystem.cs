using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// Sends the pointer's gestures to the objects under it, once per frame before the behaviours'
/// updates. The object hit is the topmost raycast-target graphic in drawing order (top canvas
/// first, later siblings and children above their elders), skipping inactive objects, groups
/// that do not block raycasts and whatever a rect mask clips. Each event goes to the hit object or
/// its nearest ancestor with a handler for it: down, up, click, begin drag, drag, end drag, scroll; enter
/// and exit go to every object whose subtree the pointer came into or left.
/// <para>
/// A click is a release over the object that took the press, with no drag begun. A drag begins
/// when the pointer has moved <see cref="DragThreshold"/> canvas units from the press, if an object
/// there handles drags; after it no click follows.
/// </para>
/// </summary>
public sealed class EventSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> chain = new();
    private PointerEventData data = new();
    private bool enabled = true;
    private Vector2 lastPosition;
    private RaycastResult? lastHit;
    private Vector2 hitPixel = new(float.NaN);
    private long hitChanges = -1;

    internal EventSystem(World world) => this.world = world;

    /// <summary>
    /// The global input switch. Switching it off ends a press in progress (up and end drag, no
    /// click) and leaves every hovered object; while off nothing is sent, and a press that began
    /// while off is ignored until released.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!value)
            {
                Cancel();
            }
        }
    }

    /// <summary>How far, in canvas units, the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The gesture now under way, or the last one.</summary>
    public PointerEventData Current => data;

    /// <summary>The pointer in canvas units of the canvas it is on (of the press while held).</summary>
    public Vector2 PointerPosition => data.Position;

    /// <summary>The topmost object under the pointer at the last frame.</summary>
    public GameObject? Hovered => hovered.Count > 0 ? hovered[0] : null;

    public bool IsPointerOverGameObject => Hovered is not null;

    /// <summary>The first object up from <paramref name="start"/> (itself included) with a live handler of the kind.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>The topmost raycast target at a window pixel, or null.</summary>
    public RaycastResult? Raycast(Vector2 screenPixel)
    {
        Canvas.CollectRoots(world, canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var point = canvas.ScreenToCanvas(screenPixel);
            if (!canvas.Fit.Bounds.Contains(point))
            {
                continue;
            }

            var hit = Hit(canvas.Transform, Matrix3x2.Identity, point, blocks: true);
            if (hit is not null)
            {
                return new RaycastResult(hit, canvas, point);
            }
        }

        return null;
    }

    /// <summary>The topmost raycast target at a point of a canvas, or null.</summary>
    public static Graphic? RaycastCanvas(Canvas canvas, Vector2 point) =>
        canvas.Fit.Bounds.Contains(point) ? Hit(canvas.Transform, Matrix3x2.Identity, point, blocks: true) : null;

    internal void Process()
    {
        var pointer = world.Pointer;
        if (!enabled)
        {
            return;
        }

        // Hover needs the hit every frame; while neither the pointer nor the scene moved it is the last one.
        var same = !pointer.WentDown && !pointer.WentUp && !data.IsPressed && pointer.ScrollDelta == Vector2.Zero &&
                   pointer.ScreenPosition == hitPixel && world.SceneChanges == hitChanges && lastHit?.GameObject is not { IsDestroyed: true };
        var hit = same ? lastHit : Raycast(pointer.ScreenPosition);
        (lastHit, hitPixel, hitChanges) = (hit, pointer.ScreenPosition, world.SceneChanges);
        var hitObject = hit?.GameObject;
        var canvas = data.IsPressed && data.Canvas is { IsDestroyed: false } pressCanvas ? pressCanvas : hit?.Canvas ?? TopCanvas();
        var position = canvas?.ScreenToCanvas(pointer.ScreenPosition) ?? pointer.ScreenPosition;
        data.Delta = position - lastPosition;
        lastPosition = position;
        data.Position = position;
        data.ScreenPosition = pointer.ScreenPosition;
        data.PointerCurrentRaycast = hitObject;

        // A handler may switch input off at any step; nothing more is sent then.
        if (pointer.WentDown && !data.IsPressed)
        {
            BeginPress(hitObject, canvas);
        }

        if (enabled)
        {
            UpdateHover(hitObject);
        }

        if (enabled && data.IsPressed)
        {
            UpdateDrag();
        }

        data.ScrollDelta = pointer.ScrollDelta;
        if (enabled && pointer.ScrollDelta != Vector2.Zero && GetHandler<IScrollHandler>(hitObject) is { } scrolled)
        {
            Send<IScrollHandler>(scrolled, static (h, d) => h.OnScroll(d));
        }

        if (enabled && data.IsPressed && (pointer.WentUp || !pointer.IsDown))
        {
            EndPress(hitObject, click: true);
        }
    }

    private static Graphic? Hit(Transform t, in Matrix3x2 parentWorld, Vector2 point, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        var world = t.LocalMatrix * parentWorld;
        var components = go.Components;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true, RectTransform: { } maskRect }:
                    // Clipped the way the renderer clips: to the mask's bounds.
                    maskRect.GetCorners(world, corners);
                    if (!Rect.Bounds(corners).Contains(point))
                    {
                        return null;
                    }

                    break;
            }
        }

        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], world, point, blocks);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.Raycast(world, point))
            {
                return g;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var c in go.Components)
        {
            if (c is T && IsLive(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private Canvas? TopCanvas()
    {
        Canvas.CollectRoots(world, canvases);
        return canvases.Count > 0 ? canvases[^1] : null;
    }

    private void BeginPress(GameObject? hitObject, Canvas? canvas)
    {
        data.IsPressed = true;
        data.Canvas = canvas;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.IsDragging = false;
        data.RawPointerPress = hitObject;
        data.PointerDrag = GetHandler<IDragHandler>(hitObject) ?? GetHandler<IBeginDragHandler>(hitObject);

        var downTarget = GetHandler<IPointerDownHandler>(hitObject);
        data.PointerPress = downTarget ?? GetHandler<IPointerClickHandler>(hitObject);
        if (downTarget is not null)
        {
            Send<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void UpdateDrag()
    {
        if (data.PointerDrag is not { } drag)
        {
            return;
        }

        if (!data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            data.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            // Whatever took the press hears it end when something else takes the drag (a button in a scrolling list).
            if (data.PointerPress is { } press && press != drag)
            {
                data.PointerPress = null;
                Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            }
        }

        if (data.IsDragging && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
        }
    }

    private void EndPress(GameObject? hitObject, bool click)
    {
        var press = data.PointerPress;
        if (press is not null)
        {
            Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            if (click && data.EligibleForClick && GetHandler<IPointerClickHandler>(hitObject) == press)
            {
                Send<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.IsDragging && data.PointerDrag is { } drag)
        {
            Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        }

        // A new gesture gets fresh data: handlers may keep the old one.
        var last = data;
        data = new PointerEventData
        {
            Position = last.Position,
            ScreenPosition = last.ScreenPosition,
            Canvas = last.Canvas,
            PointerCurrentRaycast = last.PointerCurrentRaycast,
            PointerEnter = last.PointerEnter,
        };
    }

    private void UpdateHover(GameObject? target)
    {
        if (target is { IsDestroyed: true })
        {
            target = null;
        }

        if (hovered.Count > 0 && hovered[0] == target && !hovered.Exists(g => g.IsDestroyed))
        {
            return;
        }

        if (hovered.Count == 0 && target is null)
        {
            return;
        }

        chain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            chain.Add(t.GameObject);
        }

        foreach (var old in hovered)
        {
            if (!chain.Contains(old))
            {
                Send<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
            }
        }

        data.PointerEnter = target;
        foreach (var now in chain)
        {
            if (!hovered.Contains(now))
            {
                Send<IPointerEnterHandler>(now, static (h, d) => h.OnPointerEnter(d));
            }
        }

        hovered.Clear();
        hovered.AddRange(chain);
    }

    /// <summary>Ends a press under way (up and end drag, no click) and leaves every hovered object.</summary>
    public void Cancel()
    {
        if (data.IsPressed)
        {
            EndPress(null, click: false);
        }

        UpdateHover(null);
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && IsLive(c))
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    world.Logger.Exception($"{c.GetType().Name}.{typeof(T).Name[1..^7]} on {target.Name}", e);
                }
            }
        }
    }
}
