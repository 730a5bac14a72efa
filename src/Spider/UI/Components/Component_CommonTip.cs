using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>A toast: a new one for every showing, fading out over 3 s and then gone. Several may be up at once.</summary>
public sealed class Component_CommonTip : UIComponent<Props_Component_CommonTip, Msg_Component_CommonTip>
{
    public const float FadeSeconds = 3f;

    /// <summary>Shows a toast with the text (callers localise it); null when its layout is missing.</summary>
    public static Component_CommonTip? Show(string text) => Toast.Show<Component_CommonTip>(new Msg_Component_CommonTip(text));

    // A property, not a field: fields of scene types are filled from layout nodes of their name.
    private CanvasGroup Fader => GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        Transform.SetAsLastSibling();
        Props.txtInfo = Msg?.info ?? "";
        Commit();
        var canvasGroup = Fader;
        this.KillTweens();
        canvasGroup.Alpha = 1f;
        World.Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0f, FadeSeconds)
            .SetEase(Ease.InOutQuad).SetUnscaledTime().SetTarget(this)
            .OnComplete(DestroySelf);
    }
}
