using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>A notice that fades in, rises and fades out, then is gone; nothing in the game raises it.</summary>
public sealed class Component_InfoTip : UIComponent<Props_Component_InfoTip, Msg_Component_InfoTip>
{
    private readonly RectTransform trmInfo = null!;
    private readonly RectTransform trmOriginPos = null!;
    private readonly RectTransform trmTargetPos = null!;
    private Sequence? tweenSeq;

    public float duration = 2f;

    public static Component_InfoTip? Show(string text) => Toast.Show<Component_InfoTip>(new Msg_Component_InfoTip(text));

    // A property, not a field: fields of scene types are filled from layout nodes of their name.
    private CanvasGroup Fader => GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        Transform.SetAsLastSibling();
        Props.txtInfo = Msg?.info ?? "";
        Commit();
        var canvasGroup = Fader;
        canvasGroup.Alpha = 0f;
        tweenSeq?.Kill();
        trmInfo.AnchoredPosition = trmOriginPos.AnchoredPosition;
        var targetY = trmTargetPos.AnchoredPosition.Y;
        tweenSeq = World.Tweens.Sequence().SetTarget(this).SetUnscaledTime();
        tweenSeq.Append(World.Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1f, duration * 0.1f));
        tweenSeq.Append(World.Tweens.To(() => trmInfo.AnchoredPosition.Y, y => trmInfo.AnchoredPosition = new Vector2(trmInfo.AnchoredPosition.X, y), targetY, 0.8f));
        tweenSeq.Append(World.Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0f, duration * 0.3f));
        tweenSeq.AppendCallback(DestroySelf);
    }
}
