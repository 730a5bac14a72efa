/*
 * Switches a RectTransform between the layout captured in Awake and the values in Landscape.
 * Update compares the screen's orientation with the last one seen and calls ApplyLayout only on a
 * change, so new Landscape values show at the next change or when ApplyLayout is called directly.
 * On an object without a RectTransform it does nothing.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// The polling fitter: captures the element's portrait layout when made and checks the screen's
/// orientation every frame, switching between that layout and the landscape values (no anchors).
/// </summary>
public sealed class ScreenOrientationFitUpdate : Behaviour
{
    private RectTransform? rect;
    private Vector2 portraitPosition;
    private Vector2 portraitSize;
    private float portraitAngle;
    private Vector2 portraitScale = Vector2.One;
    /// <summary>
    /// Starting at Portrait makes the first Update apply the landscape values if the screen is
    /// already landscape.
    /// </summary>
    private ScreenOrientation lastOrientation = ScreenOrientation.Portrait;

    public ScreenOrientationInfo Landscape { get; set; } = new();

    public void ApplyLayout()
    {
        if (rect is null)
        {
            return;
        }

        var info = Landscape;
        if (World.Screen.Orientation == ScreenOrientation.Portrait)
        {
            if (info.SetPos)
            {
                rect.AnchoredPosition = portraitPosition;
            }

            if (info.SetSize)
            {
                rect.SizeDelta = portraitSize;
            }

            if (info.SetAngle)
            {
                rect.LocalRotation = portraitAngle;
            }

            // Restored without a flag, since the landscape scale has none either.
            rect.LocalScale = portraitScale;
            return;
        }

        if (info.SetPos)
        {
            rect.AnchoredPosition = info.AnchoredPosition;
        }

        if (info.SetSize)
        {
            rect.SizeDelta = info.Size;
        }

        if (info.SetAngle)
        {
            rect.LocalRotation = info.Angle;
        }

        if (info.Scale > 1.01f)
        {
            var screen = World.Screen;
            float r = screen.Width / (float)Math.Max(1, screen.Height);
            // Between the bounds the screen's own ratio replaces the configured scale: 1280 by 960
            // gives 1.33, while 2340 by 1080 (2.17) keeps info.Scale.
            float scale = r is > 0.56f and < 1.78f ? r : info.Scale;
            rect.LocalScale = new Vector2(scale, scale);
        }
    }

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        if (rect is null)
        {
            return;
        }

        portraitPosition = rect.AnchoredPosition;
        portraitSize = rect.SizeDelta;
        portraitAngle = rect.LocalRotation;
        portraitScale = rect.LocalScale;
    }

    protected override void Update()
    {
        var now = World.Screen.Orientation;
        if (now != lastOrientation)
        {
            lastOrientation = now;
            ApplyLayout();
        }
    }
}
