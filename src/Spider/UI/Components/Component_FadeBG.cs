using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>A fade to black and back, running its action at the darkest point; nothing in the game raises it.</summary>
public sealed class Component_FadeBG : UIComponent<NoProps, Msg_Component_FadeBG>
{
    private Sequence? tweenSeq;

    public float duration = 2f;

    public static void Show(Action? onDone)
    {
        var world = World.Require();
        var fade = world.Services.TryGet<Component_FadeBG>();
        if (fade is null)
        {
            fade = world.Windows.CreateComponent<Component_FadeBG>(world.Windows.TopLayer);
            world.Services.Add(fade);
        }

        if (!fade.IsLoaded)
        {
            return;
        }

        fade.Transform.SetParent(fade.World.Windows.TopLayer, keepWorld: false);
        fade.Transform.SetAsLastSibling();
        fade.Open(new Msg_Component_FadeBG(onDone));
    }

    // A property, not a field: fields of scene types are filled from layout nodes of their name.
    private CanvasGroup Fader => GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        var canvasGroup = Fader;
        canvasGroup.Alpha = 0f;
        tweenSeq?.Kill();
        var done = Msg?.OnDone;
        tweenSeq = World.Tweens.Sequence().SetTarget(this).SetUnscaledTime();
        tweenSeq.Append(Fade(1f, duration * 0.25f));
        tweenSeq.AppendCallback(() => done?.Invoke());
        tweenSeq.Append(Fade(0f, duration * 0.25f));
        tweenSeq.AppendCallback(Close);
    }

    private Tween Fade(float to, float seconds) => World.Tweens.To(() => Fader.Alpha, a => Fader.Alpha = a, to, seconds);
}
