using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Core;

/// <summary>Where the pointer and the objects of the screen are in the window framework's bottom layer.</summary>
public static partial class GameUtil
{
    /// <summary>The rectangle of the current world's windows' bottom layer.</summary>
    public static RectTransform GetBottomLayer() => (RectTransform)World.Require().Windows.BottomLayer;

    /// <summary>
    /// The pointer relative to the middle of the bottom layer, in its units (y up). The layer
    /// keeps its shape inside the window, so the window's letterbox is taken out first.
    /// </summary>
    public static Vector2 PointerToBottomLayer()
    {
        var world = World.Require();
        return ToBottomLayer(world.Windows.Canvas.ScreenToCanvas(world.Pointer.ScreenPosition));
    }

    /// <summary>A point of a canvas (its units) relative to the middle of the bottom layer, in the layer's units.</summary>
    public static Vector2 WorldToBottomLayer(Canvas canvas, Vector2 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var viewport = worldPoint / Vector2.Max(canvas.Size, Vector2.One);
        return (viewport - new Vector2(0.5f, 0.5f)) * GetBottomLayer().Rect.Size;
    }

    /// <summary>Whether the rectangle's position shows in the window.</summary>
    public static bool IsOnScreen(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.Root.GameObject.GetComponent<Canvas>() is not { } canvas)
        {
            return false;
        }

        var screen = rect.World.Screen;
        var p = canvas.CanvasToScreen(rect.Position);
        return p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height;
    }

    private static Vector2 ToBottomLayer(Vector2 canvasPoint)
    {
        var layer = GetBottomLayer();
        return canvasPoint - layer.Rect.Size / 2f;
    }
}
