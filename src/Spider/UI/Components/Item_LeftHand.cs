using System.Numerics;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.State;

namespace Spider.UI.Components;

/// <summary>
/// Moves, scales and reorders one element of the table area in portrait for the left-hand layout,
/// the two-line layout and Easy mode. The element's layout values are its one-line right-handed
/// place; the other places are derived from them once, the first time it is shown in portrait.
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

    public Item_LeftHand()
        : base(GameEvent.LeftHandRefresh, GameEvent.TwoLinesRefresh, GameEvent.EasyModeRefresh)
    {
    }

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

    // The layout values are the portrait ones; in landscape something else may have moved the
    // element, so the capture waits for a portrait screen.
    protected override bool MayCapture => GameUtil.IsPortrait();

    protected override void Capture(RectTransform rt)
    {
        posNormal = rt.AnchoredPosition;
        siblingIndexNormal = rt.GetSiblingIndex();
        posLeftHand = new Vector2(LeftHandPosX, posNormal.Y);
        float h = (rt.Parent as RectTransform)?.Rect.Height ?? 0f;
        var (e, t) = DerivedY(h);
        posEasy = new Vector2(PosEasyX, e);
        posLeftHandEasy = new Vector2(LeftHandPosEasyX, e);
        posLine2 = new Vector2(PosX2, t);
        posLeftHandLine2 = new Vector2(LeftHandPosX2, t);
        scaleNormal = rt.LocalScale;
        scaleEasy = new Vector2(ScaleEasy, ScaleEasy);
    }
}
