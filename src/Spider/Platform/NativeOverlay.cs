using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Platform;

/// <summary>
/// A screen the stand-in draws over the game, as the phone's SDK drew its own over the app: a
/// canvas above every window that fills the whole window, a dim that takes every tap, and what a
/// subclass builds on it. While it is the top overlay it takes the keys and the pointer first, and
/// the game hears none of them. It is built anew at every show, so its texts are always current.
/// </summary>
public abstract class NativeOverlay
{
    /// <summary>Canvas units of the window's shorter side, as on the game's own canvases.</summary>
    public const float ShortSide = 1080f;

    private Canvas? canvas;

    protected NativeOverlay(World world) => World = world;

    public bool IsShown => canvas is { IsDestroyed: false };

    /// <summary>The overlay's canvas while shown.</summary>
    public Canvas? Canvas => IsShown ? canvas : null;

    protected World World { get; }

    /// <summary>How dark the dim over the game is.</summary>
    protected virtual float DimAlpha => 0.55f;

    /// <summary>Builds and shows the overlay; subclasses show it through their own call with what it shows.</summary>
    protected void Show()
    {
        if (IsShown)
        {
            return;
        }

        canvas = Engine.Rendering.Canvas.Create(GetType().Name, World);
        World.Screen.Changed += FitWindow;
        FitWindow();
        var dim = GameObject.CreateUI("Dim", canvas.Transform);
        dim.RectTransform!.Stretch();
        dim.AddComponent<Image>().Color = new Color(0f, 0f, 0f, DimAlpha);
        // A press under way on the game ends here, without a click.
        World.EventSystem.Cancel();
        World.Sdk().Overlays.Push(this, canvas);
        Build((RectTransform)canvas.Transform);
    }

    public void Close()
    {
        if (canvas is null)
        {
            return;
        }

        World.Screen.Changed -= FitWindow;
        World.Sdk().Overlays.Remove(this);
        GameObject.Destroy(canvas.GameObject);
        canvas = null;
    }

    /// <summary>Builds the content on the canvas, above the dim.</summary>
    protected abstract void Build(RectTransform root);

    /// <summary>This frame's keys and pointer (in canvas units), before the game sees them.</summary>
    protected abstract void HandleInput(Keyboard keys, Pointer pointer, Vector2 pointerOnCanvas);

    internal void Tick()
    {
        if (canvas is null)
        {
            return;
        }

        HandleInput(World.Keyboard, World.Pointer, canvas.ScreenToCanvas(World.Pointer.ScreenPosition));
        // The overlay took this frame's presses: nothing below hears them.
        World.Keyboard.BeginFrame();
    }

    /// <summary>The canvas covers the window exactly, so the dim leaves no bar of the game bright.</summary>
    private void FitWindow()
    {
        if (canvas is null)
        {
            return;
        }

        var w = Math.Max(1, World.Screen.Width);
        var h = Math.Max(1, World.Screen.Height);
        var size = new Vector2(w, h) * (ShortSide / Math.Min(w, h));
        canvas.PortraitReference = size;
        canvas.LandscapeReference = size;
    }
}
