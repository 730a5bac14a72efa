using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>
/// The waiting indicator: one instance made on first use, a spinner with a text over a soft
/// backing, optionally with the advertisement icon and stopping the game clock while it is up.
/// </summary>
public sealed class Component_WaitTip : UIComponent<Props_Component_WaitTip, Msg_Component_WaitTip>
{
    private const float SpinDegreesPerSecond = 300f;

    private readonly Transform? trmSpinner = null;
    private Tween? pendingHide;

    /// <summary>The instance of the current world, when it has been made.</summary>
    public static Component_WaitTip? Instance => World.Current?.Services.TryGet<Component_WaitTip>();

    public static void Show(string text, bool isShowAd = false, bool isPauseGame = false)
    {
        var tip = Instance;
        if (tip is null)
        {
            var world = World.Require();
            tip = world.Windows.CreateComponent<Component_WaitTip>(world.Windows.TopLayer);
            world.Services.Add(tip);
        }

        if (!tip.IsLoaded)
        {
            return;
        }

        tip.Transform.SetParent(tip.World.Windows.TopLayer, keepWorld: false);
        tip.Transform.SetAsLastSibling();
        tip.Open(new Msg_Component_WaitTip(text, isShowAd, isPauseGame));
    }

    /// <summary>Closes it at once (0) or after the delay (unscaled), then runs onDone; nothing at all before the first show.</summary>
    public static void Hide(float delayTime = 0f, Action? onDone = null)
    {
        if (Instance is not { } tip)
        {
            return;
        }

        tip.CancelPendingHide();
        if (delayTime <= 0f)
        {
            tip.Close();
            onDone?.Invoke();
            return;
        }

        tip.pendingHide = tip.World.Tweens.DelayedCall(delayTime, () =>
        {
            tip.pendingHide = null;
            tip.Close();
            onDone?.Invoke();
        }, unscaledTime: true);
    }

    public static void SetInfo(string text)
    {
        if (Instance is { } tip)
        {
            tip.Props.txtInfo = text;
            tip.Commit();
        }
    }

    public override void Open(WindowMessage? message)
    {
        CancelPendingHide();
        base.Open(message);
        Props.actAdIcon = Msg?.isAd ?? false;
        Props.txtInfo = Msg?.info ?? "";
        Commit();
        if (Msg?.isPause == true)
        {
            GamePause.Set(World, true);
        }
    }

    public override void Close()
    {
        var wasOpen = IsOpen;
        base.Close();
        if (wasOpen && Msg?.isPause == true)
        {
            GamePause.Set(World, false);
        }
    }

    protected override void Update()
    {
        if (trmSpinner is not null)
        {
            trmSpinner.LocalRotation -= SpinDegreesPerSecond * World.Clock.UnscaledDeltaTime;
        }
    }

    private void CancelPendingHide()
    {
        pendingHide?.Kill();
        pendingHide = null;
    }
}
