using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// A transform for user-interface objects: a rectangle placed in the parent's rectangle by anchors,
/// a pivot, an anchored position and a size delta. Units are canvas units, y grows upward.
/// <para>
/// Anchors are fractions of the parent's rectangle (0,0 its bottom-left, 1,1 its top-right). When
/// both anchors of an axis are equal the rectangle has the fixed size <see cref="SizeDelta"/> on that
/// axis; when they differ it stretches with the parent and <see cref="SizeDelta"/> is added to the
/// anchored span. <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point (the
/// anchors interpolated by the pivot). <see cref="Transform.LocalPosition"/> is the pivot's position
/// from the parent's pivot, and moves with the parent's rectangle; the anchored position is what is kept.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits on the position and that it rotates and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => StoredPosition;
        set => StoredPosition = value;
    }

    /// <summary>The rectangle's actual size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get => AnchorSpan() + sizeDelta;
        set => SizeDelta = value - AnchorSpan();
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
            NotifyChanged();
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            AnchoredPosition += offset * pivot;
            NotifyChanged();
        }
    }

    /// <summary>Anchors at the parent's corners with no margins: the rectangle fills the parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        NotifyChanged();
    }

    /// <summary>The four corners in world (canvas) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners) => GetCorners(WorldMatrix, corners);

    /// <summary>The four corners through the given world matrix of this transform.</summary>
    public void GetCorners(in Matrix3x2 world, Span<Vector2> corners)
    {
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), world);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), world);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), world);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), world);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world (canvas) space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return Rect.Bounds(corners);
        }
    }

    /// <summary>A world (canvas) point in this rectangle's local space; false when the transform has no inverse (zero scale).</summary>
    public bool WorldToLocal(Vector2 worldPoint, out Vector2 local) => WorldToLocal(WorldMatrix, worldPoint, out local);

    /// <summary>True when the world (canvas) point lies inside the rectangle, rotation and scale included.</summary>
    public bool Contains(Vector2 worldPoint) => Contains(WorldMatrix, worldPoint);

    internal bool Contains(in Matrix3x2 world, Vector2 worldPoint) =>
        WorldToLocal(world, worldPoint, out var local) && Rect.Contains(local);

    internal static bool WorldToLocal(in Matrix3x2 world, Vector2 worldPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(world, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(worldPoint, inverse);
        return true;
    }

    protected override Vector2 AnchorOffset()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var parentRect = parent.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.Min + parentRect.Size * anchor;
    }

    /// <summary>The part of the parent's size the anchors span (zero on an axis whose anchors meet).</summary>
    private Vector2 AnchorSpan()
    {
        var span = anchorMax - anchorMin;
        if (span == Vector2.Zero || Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        return parent.Size * span;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            NotifyChanged();
        }
    }
}
