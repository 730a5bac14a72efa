using System.Numerics;
using Engine.Scene;
using Engine.UI.Layouts;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.State;

namespace Spider.UI.Components;

/// <summary>
/// Switches a UI element between its portrait layout (as the layout file places it) and the
/// landscape values of <see cref="Landscape"/>, on every turn of the screen, left-hand switch and
/// change of mode. Place it on a node without orientation overrides of its own.
/// </summary>
public sealed class ScreenOrientationFit : LayoutFitter
{
    private Vector2 portraitAnchorMin;
    private Vector2 portraitAnchorMax;
    private Vector2 portraitPosition;
    private Vector2 portraitSize;
    private float portraitAngle;
    private Vector2 portraitScale = Vector2.One;

    public ScreenOrientationFit()
        : base(GameEvent.LeftHandRefresh, GameEvent.ScreenOrientationRefresh, GameEvent.EasyModeRefresh)
    {
    }

    public ScreenOrientationInfo Landscape { get; set; } = new();

    /// <summary>
    /// The landscape scale for a rule <paramref name="s"/> on a screen of width ÷ height
    /// <paramref name="r"/>; <paramref name="current"/> is kept when the rule says so (s about 1).
    /// </summary>
    public static float LandscapeScale(float s, float r, float current)
    {
        if (s > 1.01f)
        {
            if (MathF.Abs(s - 1.78f) < 0.01f)
            {
                return r is > 0.56f and < 1.78f ? r : s;
            }

            return s > 1.78f ? MathF.Min(s, r / 1.78f * s) : s;
        }

        return s < 0.99f ? s : current;
    }

    // The element's own values are its portrait layout, unless the layout file turns it too: then
    // they are only known while the screen is portrait.
    protected override bool MayCapture => GetComponent<LayoutOrientation>() is null || GameUtil.IsPortrait();

    /// <summary>Puts the element where the screen and the settings want it; nothing before the portrait layout is known.</summary>
    public override void ApplyLayout()
    {
        if (!IsCaptured || Rect is not { } rect)
        {
            return;
        }

        var info = Landscape;
        bool leftHand = rect.GameObject.GetComponent<Item_LeftHand>() is not null;
        if (GameUtil.IsPortrait())
        {
            if (info.SetAnchor)
            {
                rect.AnchorMin = portraitAnchorMin;
                rect.AnchorMax = portraitAnchorMax;
            }

            if (info.SetPos && !leftHand)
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

            if (!leftHand)
            {
                rect.LocalScale = portraitScale;
            }

            return;
        }

        var game = Client.Inst?.Game;
        bool easy = game?.Mode == GameMode.Easy;
        bool left = game?.IsLeftHandSet == true;
        if (info.SetAnchor)
        {
            rect.AnchorMin = new Vector2(info.Anchor.X, info.Anchor.Y);
            rect.AnchorMax = new Vector2(info.Anchor.Z, info.Anchor.W);
        }

        if (easy && info.SetEasyPos)
        {
            var p = info.EasyAnchoredPosition;
            rect.AnchoredPosition = info.SetLeftHandPos && left ? p with { X = -p.X } : p;
        }
        else
        {
            if (info.SetPos)
            {
                rect.AnchoredPosition = info.AnchoredPosition;
            }

            if (info.SetLeftHandPos && left)
            {
                rect.AnchoredPosition = info.LeftHandAnchoredPosition;
            }
        }

        if (info.SetSize)
        {
            rect.SizeDelta = info.Size;
        }

        if (info.SetAngle)
        {
            rect.LocalRotation = info.Angle;
        }

        if (easy && info.EasyScale > 1.01f)
        {
            rect.LocalScale = new Vector2(info.EasyScale, info.EasyScale);
            return;
        }

        var screen = World.Screen;
        float r = screen.Width / (float)Math.Max(1, screen.Height);
        float scale = LandscapeScale(info.Scale, r, float.NaN);
        if (!float.IsNaN(scale))
        {
            rect.LocalScale = new Vector2(scale, scale);
        }
    }

    protected override void Capture(RectTransform rect)
    {
        portraitAnchorMin = rect.AnchorMin;
        portraitAnchorMax = rect.AnchorMax;
        portraitPosition = rect.AnchoredPosition;
        portraitSize = rect.SizeDelta;
        portraitAngle = rect.LocalRotation;
        portraitScale = rect.LocalScale;
    }
}
