using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// Scales a backdrop picture so that it covers its canvas, cropped rather than letterboxed or
/// stretched, and again after every resize. The offset is applied once, from the position the
/// backdrop had when the scaler first ran, so refits never drift.
/// </summary>
public sealed class BackgroundScaler : Behaviour
{
    private Canvas? canvas;
    private RectTransform? rect;
    private Image? image;
    private Vector2 basePosition;
    private bool hasBase;

    /// <summary>The canvas whose size is the view to cover; the backdrop's own canvas when not set.</summary>
    public Canvas? TargetCanvas { get; set; }

    /// <summary>Stretches the picture's width by x ÷ y before covering.</summary>
    public Vector2 AdjustAspect { get; set; } = Vector2.One;

    public Vector2 AdjustScale { get; set; } = Vector2.One;

    public Vector2 AdjustPos { get; set; }

    /// <summary>The cover scale of content w x h in a view: the larger of the two ratios.</summary>
    public static float CoverScale(Vector2 view, Vector2 content) =>
        content.X <= 0 || content.Y <= 0 ? 1f : MathF.Max(view.X / content.X, view.Y / content.Y);

    public void UpdateScale()
    {
        var view = TargetCanvas ?? canvas;
        if (view is null)
        {
            World.Logger.Error("Target Camera is null on " + Name);
            return;
        }

        if (rect is null || image is null)
        {
            World.Logger.Error("Neither SpriteRenderer nor MeshRenderer found on " + Name);
            return;
        }

        if (!hasBase)
        {
            basePosition = rect.AnchoredPosition;
            hasBase = true;
        }

        // A backdrop without a picture (a plain colour) covers the view as it is.
        var content = image.Sprite?.Size ?? view.Size;
        content = content with { X = content.X / AdjustAspect.Y * AdjustAspect.X };
        float k = CoverScale(view.Size, content);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = content;
        rect.LocalScale = new Vector2(k * AdjustScale.X, k * AdjustScale.Y);
        rect.AnchoredPosition = basePosition + AdjustPos;
    }

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        image = GetComponent<Image>();
        canvas = FindCanvas();
        if (canvas is not null)
        {
            canvas.Resized += OnResized;
        }
    }

    protected override void Start() => UpdateScale();

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.Resized -= OnResized;
        }
    }

    private void OnResized(Canvas c) => UpdateScale();

    private Canvas? FindCanvas()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
