using Engine.Rendering;

namespace Spider.Platform;

/// <summary>The overlays shown, newest on top: only the top one takes input, each frame before the game.</summary>
public sealed class NativeOverlayStack
{
    /// <summary>Above every canvas of the game and its windows.</summary>
    public const int BaseSortOrder = 30000;

    private readonly List<NativeOverlay> shown = new();
    private Sprite? roundedBox;

    public NativeOverlay? Top => shown.Count > 0 ? shown[^1] : null;

    public IReadOnlyList<NativeOverlay> Shown => shown;

    /// <summary>The tintable round-cornered box of panels and buttons, made once per texture store.</summary>
    public Sprite RoundedBox(SpriteStore store) =>
        roundedBox is { Texture.IsUnloaded: false } box ? box : roundedBox = RoundedBoxSprite.Make(store);

    internal void Push(NativeOverlay overlay, Canvas canvas)
    {
        shown.Remove(overlay);
        shown.Add(overlay);
        canvas.SortOrder = BaseSortOrder + shown.Count;
    }

    internal void Remove(NativeOverlay overlay) => shown.Remove(overlay);

    /// <summary>Runs at the start of each frame, after the stand-in's answers are delivered.</summary>
    internal void Tick() => Top?.Tick();
}
