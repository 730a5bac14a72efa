using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The one pointer (the mouse's left button), in window pixels with the origin at the top-left and
/// y downward. The host feeds it before each frame; a press and a release may both fall in one frame.
/// </summary>
public sealed class Pointer
{
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 ScreenDelta { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the system's own pointer is drawn over the window (a game may draw its own instead).</summary>
    public bool SystemCursorVisible { get; set; } = true;

    /// <summary>True in the frame the button went down.</summary>
    public bool WentDown { get; private set; }

    /// <summary>True in the frame the button went up.</summary>
    public bool WentUp { get; private set; }

    /// <summary>The wheel's turn this frame: y up is away from the player, x for a sideways wheel.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Starts a frame: the edges and movement of the last one are forgotten.</summary>
    public void BeginFrame()
    {
        WentDown = false;
        WentUp = false;
        ScreenDelta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
    }

    public void MoveTo(Vector2 screenPosition)
    {
        if (float.IsFinite(screenPosition.X) && float.IsFinite(screenPosition.Y))
        {
            ScreenDelta += screenPosition - ScreenPosition;
            ScreenPosition = screenPosition;
        }
    }

    public void Scroll(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y))
        {
            ScrollDelta += delta;
        }
    }

    public void Press()
    {
        if (!IsDown)
        {
            IsDown = true;
            WentDown = true;
        }
    }

    public void Release()
    {
        if (IsDown)
        {
            IsDown = false;
            WentUp = true;
        }
    }
}
