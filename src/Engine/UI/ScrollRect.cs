using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A viewport over a larger content that the pointer drags, horizontally, vertically or both, and
/// that glides on after a release (inertia, slowing by <see cref="DecelerationRate"/> per second).
/// The content stays within the viewport's bounds (clamped), springs back into them (elastic) or
/// goes anywhere (unrestricted). Put a <see cref="RectMask"/> on the viewport to clip the content.
/// The content is expected to be a child of the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 springVelocity;
    private Vector2 lastContent;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Clamped;

    /// <summary>Seconds an elastic content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public event Action<Vector2>? ValueChanged;

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge there.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        springVelocity = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, so the content keeps under the finger the distance it moved before the drag began.
        if (Content is null || ViewRect is null || !ToParent(eventData.PressPosition, out var p))
        {
            return;
        }

        dragging = true;
        StopMovement();
        dragStartPointer = p;
        dragStartContent = Content.AnchoredPosition;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !ToParent(eventData.Position, out var p))
        {
            return;
        }

        var delta = p - dragStartPointer;
        var target = dragStartContent + Mask(delta);
        Content.AnchoredPosition = target;
        var offset = Offset();
        if (offset != Vector2.Zero)
        {
            if (Movement == ScrollMovement.Clamped)
            {
                Content.AnchoredPosition = target + offset;
            }
            else if (Movement == ScrollMovement.Elastic)
            {
                var view = ViewRect!.Rect.Size;
                Content.AnchoredPosition = target + offset - new Vector2(
                    Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
            }
        }

        Moved();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>A wheel's turn moves the content; a sideways list takes the ordinary wheel as sideways.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || ViewRect is null || dragging)
        {
            return;
        }

        // A turn towards the player (negative) shows what lies further down, or further right.
        var d = eventData.ScrollDelta;
        var move = Horizontal && !Vertical && d.X == 0f ? new Vector2(d.Y, 0f) : -d;
        StopMovement();
        Content.AnchoredPosition += Mask(move * ScrollSensitivity);
        if (Movement != ScrollMovement.Unrestricted)
        {
            // The wheel never pulls the content past its edge, not even an elastic one.
            Content.AnchoredPosition += Offset();
        }

        Moved();
    }

    protected override void LateUpdate()
    {
        if (Content is null || ViewRect is null)
        {
            return;
        }

        var dt = World.Clock.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            // Speed follows the drag smoothly, so a release glides on as fast as the finger went.
            if (dt > 0f && Inertia)
            {
                velocity = Vector2.Lerp(velocity, (position - lastContent) / dt, Math.Min(1f, dt * 10f));
            }

            lastContent = position;
            return;
        }

        if (dt <= 0f)
        {
            return;
        }

        var offset = Offset();
        var next = position;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var p = axis == 0 ? next.X : next.Y;
            if (Movement == ScrollMovement.Elastic && off != 0f)
            {
                var sv = axis == 0 ? springVelocity.X : springVelocity.Y;
                p = SmoothDamp.Move(p, p + off, ref sv, Elasticity, dt);
                if (MathF.Abs(p - (axis == 0 ? next.X : next.Y) - off) < 0.5f)
                {
                    sv = 0f;
                }

                v = 0f;
                springVelocity = axis == 0 ? springVelocity with { X = sv } : springVelocity with { Y = sv };
            }
            else if (Inertia && v != 0f)
            {
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }

                p += v * dt;
            }
            else
            {
                v = 0f;
            }

            if (axis == 0)
            {
                next.X = p;
                velocity.X = v;
            }
            else
            {
                next.Y = p;
                velocity.Y = v;
            }
        }

        if (next != position)
        {
            Content.AnchoredPosition = next;
            if (Movement == ScrollMovement.Clamped)
            {
                var o = Offset();
                if (o != Vector2.Zero)
                {
                    Content.AnchoredPosition = next + o;
                    velocity = new Vector2(o.X != 0 ? 0 : velocity.X, o.Y != 0 ? 0 : velocity.Y);
                }
            }

            Moved();
        }
    }

    private RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    /// <summary>Elastic resistance: the further past the edge, the less the content follows.</summary>
    private static float Rubber(float offset, float viewSize) =>
        viewSize <= 0 ? offset : offset - (1f - 1f / (MathF.Abs(offset) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(offset);

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private bool ToParent(Vector2 canvasPoint, out Vector2 local)
    {
        if (Content?.Parent is RectTransform parent)
        {
            return parent.WorldToLocal(canvasPoint, out local);
        }

        local = canvasPoint;
        return Content is not null;
    }

    /// <summary>The content's bounds and the viewport's, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect!;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            view.WorldToLocal(corners[i], out corners[i]);
        }

        return (view.Rect, Rect.Bounds(corners));
    }

    /// <summary>How far the content must move to be back within bounds (zero when it is, or unrestricted).</summary>
    private Vector2 Offset()
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        var pivot = Content.Pivot;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !Horizontal) || (axis == 1 && !Vertical))
            {
                continue;
            }

            var vMin = axis == 0 ? view.XMin : view.YMin;
            var vMax = axis == 0 ? view.XMax : view.YMax;
            var cMin = axis == 0 ? content.XMin : content.YMin;
            var cMax = axis == 0 ? content.XMax : content.YMax;
            var excess = (vMax - vMin) - (cMax - cMin);
            if (excess > 0)
            {
                // A content smaller than the view is held as if it were the view's size about its pivot.
                var p = axis == 0 ? pivot.X : pivot.Y;
                cMin -= excess * p;
                cMax += excess * (1f - p);
            }

            var o = cMin > vMin ? vMin - cMin : cMax < vMax ? vMax - cMax : 0f;
            result = axis == 0 ? result with { X = o } : result with { Y = o };
        }

        return result;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || ViewRect is null)
        {
            return 0f;
        }

        var (view, content) = Bounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f)
        {
            return 0f;
        }

        var shown = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        return shown / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || ViewRect is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f)
        {
            return;
        }

        var want = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * range;
        var shown = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        var move = shown - want;
        var pos = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? pos with { X = pos.X + move } : pos with { Y = pos.Y + move };
        StopMovement();
        Moved();
    }

    private void Moved()
    {
        var handler = ValueChanged;
        if (handler is not null)
        {
            handler(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }
}
