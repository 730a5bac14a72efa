using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum (0 and 1 by default) shown by a fill and a handle. The
/// fill is an image filled by the value when its type is Filled, otherwise a rectangle whose far
/// anchor follows the value; the handle's anchors follow it too. When draggable and interactable,
/// a press or a drag on it sets the value from the pointer along the fill's parent (the track).
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private SliderDirection direction;
    private RectTransform? fill;
    private RectTransform? handle;

    // A slider that shrinks under the finger would move its own track.
    public Slider() => PressScale = 1f;

    public float MinValue
    {
        get => min;
        set
        {
            min = Clean(value);
            Set(this.value, notify: false);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = Clean(value);
            Set(this.value, notify: false);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(Clean(value), 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    /// <summary>The pointer sets the value (off: a progress bar).</summary>
    public bool Draggable { get; set; } = true;

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private static float Clean(float v) => float.IsNaN(v) ? 0f : v;

    private void FollowPointer(PointerEventData eventData)
    {
        if (!Draggable || !IsInteractable())
        {
            return;
        }

        var track = fill?.Parent as RectTransform ?? handle?.Parent as RectTransform ?? Transform as RectTransform;
        if (track is null || !track.WorldToLocal(eventData.Position, out var local))
        {
            return;
        }

        var r = track.Rect;
        var t = direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.YMin) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };

        if (!float.IsFinite(t))
        {
            return;
        }

        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        v = Math.Clamp(Clean(v), lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fill is not null)
        {
            if (fill.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = t;
            }
            else
            {
                fill.AnchorMin = Along(fill.AnchorMin, horizontal, reversed ? 1f - t : 0f);
                fill.AnchorMax = Along(fill.AnchorMax, horizontal, reversed ? 1f : t);
            }
        }

        if (handle is not null)
        {
            var at = reversed ? 1f - t : t;
            handle.AnchorMin = Along(handle.AnchorMin, horizontal, at);
            handle.AnchorMax = Along(handle.AnchorMax, horizontal, at);
        }
    }

    private static Vector2 Along(Vector2 v, bool horizontal, float x) => horizontal ? v with { X = x } : v with { Y = x };
}
