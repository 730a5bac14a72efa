using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// What the event system tells a handler. Positions are canvas units (origin at the canvas's
/// bottom-left, y upward) of the canvas the gesture is on. One instance lives through a press.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this gesture's frames.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer in window pixels (top-left origin, y downward).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Canvas? Canvas { get; internal set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (a down handler, else a click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer when it went down.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that gets the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer last entered.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The wheel's turn of this frame, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>A release will be a click: no drag has begun.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The button is held.</summary>
    public bool IsPressed { get; internal set; }
}
