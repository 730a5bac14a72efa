using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.Platform;

/// <summary>
/// The simulated banner: a strip of the banner's height along the bottom of a canvas fitted like
/// the game's, labelled as an advertisement. Like the phone's, it shows only on a portrait or
/// square-ish screen.
/// </summary>
internal sealed class BannerOverlay
{
    private static readonly Color Strip = new(0.86f, 0.87f, 0.89f);
    private static readonly Color Edge = new(0.62f, 0.64f, 0.68f);

    private readonly float height;
    private readonly Action onClick;
    private readonly Canvas canvas;
    private readonly Image strip;
    private readonly Text label;
    private bool pressed;

    public BannerOverlay(World world, float height, string text, Action onClick)
    {
        this.height = height;
        this.onClick = onClick;
        // Fitted like the game's canvases, so the strip meets the bottom bar the game lifts for it.
        canvas = Canvas.Create("NativeBanner", world);
        canvas.SortOrder = NativeOverlayStack.BaseSortOrder;
        strip = OverlayWidgets.Box(canvas.Transform, "Banner", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, height), Strip);
        var rt = strip.GameObject.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1f, 0f);
        var edge = OverlayWidgets.Box(strip.Transform, "Edge", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 4f), Edge);
        edge.RaycastTarget = false;
        var edgeRt = edge.GameObject.RectTransform!;
        edgeRt.AnchorMin = new Vector2(0f, 1f);
        edgeRt.AnchorMax = Vector2.One;
        label = OverlayWidgets.Label(strip.Transform, "Label", text, 48f, OverlayWidgets.Muted, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 100f));
    }

    public GameObject Root => strip.GameObject;

    /// <summary>The strip's height in the canvas now; 0 while it is hidden.</summary>
    public float ShownHeight => Root.ActiveSelf ? Root.RectTransform!.Size.Y : 0f;

    /// <summary>Follows the window's shape, and takes a click on the strip as the ad's click.</summary>
    public void Update(World world)
    {
        var w = Math.Max(1, world.Screen.Width);
        var h = Math.Max(1, world.Screen.Height);
        var ratio = w / (float)h;
        var portrait = h > w;
        var shown = portrait || ratio is >= 0.7f and < 1.4f;
        if (Root.ActiveSelf != shown)
        {
            Root.SetActive(shown);
            world.MarkDirty();
        }

        if (!shown)
        {
            return;
        }

        // As the game's bottom bar reckons it: a landscape canvas is shorter than the banner's pixels suggest.
        var size = new Vector2(0f, portrait ? height : height * (ratio is > 0.56f and < 1.78f ? ratio : 1.78f));
        var rt = Root.RectTransform!;
        if (rt.SizeDelta != size)
        {
            rt.SizeDelta = size;
            label.FontSize = Math.Clamp(size.Y * 0.3f, 20f, 56f);
        }

        var pointer = world.Pointer;
        var over = rt.Contains(canvas.ScreenToCanvas(pointer.ScreenPosition));
        if (pointer.WentDown)
        {
            pressed = over;
        }

        if (pointer.WentUp && pressed)
        {
            pressed = false;
            if (over)
            {
                onClick();
            }
        }
    }

    public void Destroy() => GameObject.Destroy(canvas.GameObject);
}
