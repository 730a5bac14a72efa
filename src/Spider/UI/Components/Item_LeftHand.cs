using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.State;

namespace Spider.UI.Components;

/// <summary>
/// Moves, scales and reorders one element of the table area in portrait for the left-hand layout,
/// the two-line layout and Easy mode. The element's layout values are its one-line right-handed
/// place; the other places are derived from them, the first time it is shown and again whenever
/// its screen changes size. A derived place is kept inside the parent, so it never leaves its area.
/// </summary>
public sealed class Item_LeftHand : LayoutFitter
{
    private Vector2 posNormal;
    private Vector2 posLeftHand;
    private Vector2 posLine2;
    private Vector2 posLeftHandLine2;
    private Vector2 posEasy;
    private Vector2 posLeftHandEasy;
    private Vector2 scaleNormal = Vector2.One;
    private Vector2 scaleEasy;
    private int siblingIndexNormal;
    private Canvas? canvas;

    public Item_LeftHand()
        : base(GameEvent.LeftHandRefresh, GameEvent.TwoLinesRefresh, GameEvent.EasyModeRefresh)
    {
    }

    /// <summary>
    /// The one-line right-handed place its layout gives it. When set, the capture takes it rather
    /// than what the element holds then, which another layout may already have moved.
    /// </summary>
    public Vector2? LayoutPosition { get; set; }

    /// <summary>The scale its layout gives it in that place; when null the capture takes the element's own.</summary>
    public Vector2? LayoutScale { get; set; }

    /// <summary>x in the one-line layout for left-handed players; 0 leaves the one-line place alone.</summary>
    public float LeftHandPosX { get; set; }

    public float PosX2 { get; set; }

    /// <summary>x in the two-line layout for left-handed players; 0 leaves the two-line place alone.</summary>
    public float LeftHandPosX2 { get; set; }

    public float ScaleLine2 { get; set; } = 1f;

    /// <summary>A plain element of the second line.</summary>
    public bool InLine2 { get; set; }

    public float PosEasyX { get; set; }

    public float LeftHandPosEasyX { get; set; }

    /// <summary>The scale in Easy mode; 0 keeps the normal place and scale there.</summary>
    public float ScaleEasy { get; set; }

    public float FoundIndex { get; set; }

    public float StockIndex { get; set; }

    public float TriggerIndex { get; set; }

    /// <summary>The drawing order among the siblings for left-handed players; -1 keeps it.</summary>
    public int LeftHandSiblingIndex { get; set; } = -1;

    /// <summary>The Easy-mode y and the two-line y of an element on a parent of height <paramref name="h"/>.</summary>
    public (float Easy, float TwoLines) DerivedY(float h)
    {
        if (FoundIndex > 0)
        {
            return ((h / 2f) - 90f, (h / 2f) - 110f - (40f * (FoundIndex - 1f)));
        }

        if (StockIndex > 0)
        {
            return ((h / 2f) - 90f, -120f - (40f * (StockIndex - 1f)));
        }

        if (TriggerIndex > 0)
        {
            return ((h / 2f) - 90f, -40f * TriggerIndex);
        }

        return ((h / 2f) - 310f, InLine2 ? -120f : (h / 2f) - 110f);
    }

    public override void ApplyLayout()
    {
        if (!IsCaptured || Rect is not { } rt)
        {
            return;
        }

        var game = Client.Inst?.Game;
        bool left = game?.IsLeftHandSet == true;
        bool two = game?.IsTwoLines == true;
        bool easy = game?.Mode == GameMode.Easy;
        bool portrait = GameUtil.IsPortrait();
        if (portrait)
        {
            if (ScaleEasy != 0f && easy)
            {
                rt.AnchoredPosition = left ? posLeftHandEasy : posEasy;
            }
            else
            {
                if (LeftHandPosX != 0f && !two)
                {
                    rt.AnchoredPosition = left ? posLeftHand : posNormal;
                }

                if (LeftHandPosX2 != 0f && two)
                {
                    rt.AnchoredPosition = left ? posLeftHandLine2 : posLine2;
                }
            }

            rt.LocalScale = ScaleEasy != 0f && easy ? scaleEasy : two ? new Vector2(ScaleLine2, ScaleLine2) : scaleNormal;
        }
        else if (!easy)
        {
            rt.LocalScale = scaleNormal;
        }

        if (LeftHandSiblingIndex != -1)
        {
            rt.SetSiblingIndex(left ? LeftHandSiblingIndex : siblingIndexNormal);
        }

        if (TriggerIndex > 0)
        {
            rt.LocalRotation = two && !easy && portrait ? 90f : 0f;
        }
    }

    /// <summary>Learns the layout values now (they or the parent's size changed) and places the element.</summary>
    public void Refit() => CaptureNow();

    protected override void OnEnable()
    {
        base.OnEnable();
        canvas = Transform.Root.GameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.Resized += OnResized;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (canvas is not null)
        {
            canvas.Resized -= OnResized;
            canvas = null;
        }
    }

    // Without layout values, what the element holds is its layout only while nothing else moved
    // it: in landscape something may have, so the capture waits for a portrait screen.
    protected override bool MayCapture => LayoutPosition is not null || GameUtil.IsPortrait();

    protected override void Capture(RectTransform rt)
    {
        // A second capture keeps the first normal place unless the layout gives one: the element
        // now holds a derived place.
        posNormal = LayoutPosition ?? (IsCaptured ? posNormal : rt.AnchoredPosition);
        scaleNormal = LayoutScale ?? (IsCaptured ? scaleNormal : rt.LocalScale);
        if (!IsCaptured)
        {
            siblingIndexNormal = rt.GetSiblingIndex();
        }

        posLeftHand = new Vector2(LeftHandPosX, posNormal.Y);
        float h = (rt.Parent as RectTransform)?.Rect.Height ?? 0f;
        var (e, t) = DerivedY(h);
        scaleEasy = new Vector2(ScaleEasy, ScaleEasy);
        var line2 = new Vector2(ScaleLine2, ScaleLine2);
        float turn = TriggerIndex > 0 ? 90f : 0f;
        posEasy = Inside(rt, new Vector2(PosEasyX, e), scaleEasy, 0f);
        posLeftHandEasy = Inside(rt, new Vector2(LeftHandPosEasyX, e), scaleEasy, 0f);
        posLine2 = Inside(rt, new Vector2(PosX2, t), line2, turn);
        posLeftHandLine2 = Inside(rt, new Vector2(LeftHandPosX2, t), line2, turn);
    }

    /// <summary>
    /// The nearest place to <paramref name="position"/> where the element, at that scale and turn,
    /// lies whole inside its parent; unchanged on an axis the element is too large for.
    /// </summary>
    private static Vector2 Inside(RectTransform rt, Vector2 position, Vector2 scale, float degrees)
    {
        if (rt.Parent is not RectTransform parent || rt.AnchorMin != rt.AnchorMax)
        {
            return position;
        }

        var area = parent.Rect;
        var anchor = area.Min + (area.Size * rt.AnchorMin);
        var shape = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var r = rt.Rect;
        Span<Vector2> corners = [new(r.XMin, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin)];
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, shape);
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }

        var pivot = anchor + position;
        // A rounding hair over the parent's size still fits.
        float Clamp(float v, float min, float max) => min <= max ? Math.Clamp(v, min, max) : min - max < 0.01f ? (min + max) / 2f : v;
        var kept = new Vector2(
            Clamp(pivot.X, area.XMin - low.X, area.XMax - high.X),
            Clamp(pivot.Y, area.YMin - low.Y, area.YMax - high.Y));
        return kept - anchor;
    }

    private void OnResized(Canvas resized)
    {
        if (IsCaptured)
        {
            CaptureNow();
        }
    }
}
