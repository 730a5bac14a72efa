using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Native;

/// <summary>
/// Where the stand-in draws what the phone's SDK would have shown over the game: one modal
/// overlay at a time (an advertisement or the store) on a canvas that covers the whole window,
/// and the banner strip on a canvas fitted like the game's. Drawn above every window. While a
/// modal overlay is up the game is paused, as on the phone when another activity covers it, and
/// it hears neither the pointer nor the keys.
/// </summary>
internal sealed class NativeOverlays
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    /// <summary>The modal canvas's short side, in canvas units, as the game's canvases have it.</summary>
    private const float ShortSide = 1080f;

    private readonly World world;
    private Canvas? modalCanvas;
    private Canvas? bannerCanvas;
    private Vector2 modalSize;

    public NativeOverlays(World world) => this.world = world;

    public IModalOverlay? Modal { get; private set; }

    public BannerOverlay? Banner { get; private set; }

    public bool IsModalOpen => Modal is not null;

    /// <summary>Puts an overlay up and pauses the game; false (nothing shown) while another is up.</summary>
    public bool Show(Func<Transform, IModalOverlay> build)
    {
        if (Modal is not null)
        {
            return false;
        }

        var canvas = ModalCanvas();
        canvas.GameObject.SetActive(true);
        FitModalCanvas(canvas);
        Modal = build(canvas.Transform);
        Modal.Layout(canvas.Size);
        world.MarkDirty();
        world.Logger.Info("Native: The game is paused under the overlay");
        world.SetPaused(true);
        return true;
    }

    /// <summary>Takes the overlay down and lets the game go on.</summary>
    public void Close(IModalOverlay overlay)
    {
        if (Modal != overlay)
        {
            return;
        }

        Modal = null;
        GameObject.Destroy(overlay.Root);
        // An empty canvas stays out of the way: the topmost canvas is the one pointer tools map by.
        modalCanvas?.GameObject.SetActive(false);
        world.MarkDirty();
        world.Logger.Info("Native: The overlay is gone; the game resumes");
        world.SetPaused(false);
    }

    public void ShowBanner(float height, string label, Action onClick)
    {
        Banner?.Destroy();
        var canvas = BannerCanvas();
        canvas.GameObject.SetActive(true);
        Banner = new BannerOverlay(canvas, height, label, onClick);
        world.MarkDirty();
    }

    public void HideBanner()
    {
        Banner?.Destroy();
        Banner = null;
        bannerCanvas?.GameObject.SetActive(false);
        world.MarkDirty();
    }

    /// <summary>Runs at the start of every frame, before the game sees its input.</summary>
    public void Update()
    {
        Banner?.Update(world);
        if (Modal is not { } modal || modalCanvas is null)
        {
            return;
        }

        if (FitModalCanvas(modalCanvas))
        {
            modal.Layout(modalCanvas.Size);
        }

        var pointer = world.Pointer;
        modal.Tick((float)world.Clock.UnscaledDeltaTime, modalCanvas.ScreenToCanvas(pointer.ScreenPosition), pointer.WentDown, pointer.WentUp, world.Keyboard);
        // The keys of this frame were the overlay's.
        world.Keyboard.BeginFrame();
    }

    /// <summary>The game quits: an overlay still up ends at once.</summary>
    public void EndForQuit()
    {
        if (Modal is { } modal)
        {
            Modal = null;
            modal.EndForQuit();
        }
    }

    private Canvas ModalCanvas()
    {
        if (modalCanvas is { IsDestroyed: false } canvas)
        {
            return canvas;
        }

        canvas = Canvas.Create("NativeOverlay", world);
        canvas.SortOrder = SortOrder + 1;
        canvas.AddComponent<NativeOverlayQuit>().OnQuit = EndForQuit;
        modalSize = Vector2.Zero;
        return modalCanvas = canvas;
    }

    private Canvas BannerCanvas()
    {
        if (bannerCanvas is { IsDestroyed: false } canvas)
        {
            return canvas;
        }

        canvas = Canvas.Create("NativeBanner", world);
        canvas.SortOrder = SortOrder;
        return bannerCanvas = canvas;
    }

    // The modal canvas is the window's own shape, so an overlay covers it whole, letterbox included.
    private bool FitModalCanvas(Canvas canvas)
    {
        var w = Math.Max(1, world.Screen.Width);
        var h = Math.Max(1, world.Screen.Height);
        var size = new Vector2(w, h) * (ShortSide / Math.Min(w, h));
        if (size == modalSize)
        {
            return false;
        }

        modalSize = size;
        canvas.PortraitReference = size;
        canvas.LandscapeReference = size;
        return true;
    }
}
