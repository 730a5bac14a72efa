using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Engine.Windows;
using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.UI.Windows;

/// <summary>
/// The start-up window: a progress bar that trails the client's initialisation, a version label and
/// an animated "...". Once the client is ready it holds the screen long enough for a splash
/// advertisement (8 s from the start, 1 s when the splash has already ended or ads are removed) and
/// finishes early when the splash ends; then it runs its opener's hand-over and closes.
/// </summary>
[Window(WindowEnum.Start, Layer = WindowLayer.Top)]
public sealed class Window_Start : Window<Props_Window_Start, Msg_Window_Start>
{
    public const float StartDelaySeconds = 0.5f;
    public const float BarSeconds = 0.5f;
    public const float BarLag = 0.1f;
    public const int SplashWaitSeconds = 8;
    public const int MinCloseSeconds = 1;
    public const string SplashEvent = "Ad.Splash";

    // Null when the layout is missing: the start-up must go on without its pictures.
    private readonly Text? txtLoading = null;
    private readonly Text? txtLoadingTitle = null;
    private readonly Text? txtTitle = null;
    private Tween? twProgress;
    private Tween? twClose;
    private Tween? twDots;
    private Tween? twStart;
    private long startTime;
    private bool isDoClose;
    private bool isTryClose;
    private bool listening;
    private readonly BusListeners events;

    public Window_Start() => events = new BusListeners(this);

    public bool IsDoClose => isDoClose;

    public bool IsTryClose => isTryClose;

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        startTime = GameUtil.NowUnixSeconds();
        if (txtTitle is not null)
        {
            txtTitle.Value = GameUtil.Localize("Spider Solitaire");
        }

        if (txtLoadingTitle is not null)
        {
            txtLoadingTitle.Value = GameUtil.Localize("Loading");
        }

        twDots?.Kill();
        twDots = null;
        if (txtLoading is { } dots)
        {
            dots.Value = string.Empty;
            twDots = World.Tweens.To(() => 0f, v => dots.Value = new string('.', Math.Clamp((int)MathF.Ceiling(v), 0, 3)), 3f, 2f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUnscaledTime().SetTarget(dots);
        }

        Props.fillProgress = 0f;
        var config = Client.Inst?.Config;
        Props.txtVersion = string.Format(CultureInfo.InvariantCulture, "v{0}({1})", config?.Version ?? "", config?.VersionCode ?? 0);
        Commit();

        twStart?.Kill();
        twStart = World.Tweens.DelayedCall(StartDelaySeconds, StartInit, unscaledTime: true);
        Subscribe();
    }

    /// <summary>Runs the client's start-up; the bar follows its progress one tenth behind.</summary>
    public void StartInit()
    {
        twStart = null;
        startTime = GameUtil.NowUnixSeconds();
        if (Client.Inst is not { } client)
        {
            Client.LogError("[Window_Start] There is no client to start");
            return;
        }

        client.InitStart(() => World.Windows.Close(WindowEnum.Start), OnProgress);
    }

    /// <summary>The client is ready: run the bar to 1 while a splash advertisement may still show.</summary>
    public override void Close()
    {
        twProgress?.Kill();
        twProgress = null;
        isTryClose = true;
        var ad = Client.Inst?.Ad;
        long d = ad is not null && (ad.SplashDone || ad.IsNoAds()) ? MinCloseSeconds : SplashWaitSeconds;
        d -= GameUtil.NowUnixSeconds() - startTime;
        if (d <= 0)
        {
            d = MinCloseSeconds;
        }

        twClose?.Kill();
        twClose = TweenBar(1f, d).OnComplete(DoClose);
    }

    /// <summary>Finishes at most once: the hand-over, then the window and the loading cover go.</summary>
    public void DoClose()
    {
        if (isDoClose)
        {
            return;
        }

        isDoClose = true;
        twClose = null;
        Msg?.OnDone?.Invoke();
        events.Release();
        twDots?.Kill();
        twDots = null;
        base.Close();
        Window_Loading.Instance?.GameObject.SetActive(false);
    }

    private void OnProgress(float progress)
    {
        if (isTryClose)
        {
            return;
        }

        twProgress?.Kill();
        twProgress = TweenBar(progress - BarLag, BarSeconds);
    }

    private Tween TweenBar(float to, float seconds) =>
        World.Tweens.To(() => Props.fillProgress, v =>
            {
                Props.fillProgress = Math.Max(0f, v);
                Commit();
            }, to, seconds)
            .SetEase(Ease.Linear).SetUnscaledTime().SetTarget(this);

    private void OnSplashAdRefresh(GameEvent e, object[] args) => OnSplashEnd();

    private void OnSplashEnd()
    {
        if (!isTryClose || isDoClose)
        {
            return;
        }

        twClose?.Kill();
        twClose = null;
        DoClose();
    }

    private void Subscribe()
    {
        if (Client.Inst is not { } client)
        {
            return;
        }

        events.Listen(OnSplashAdRefresh, GameEvent.SplashAdRefresh);
        if (!listening && client.KAV?.Dispatcher is not null)
        {
            // The SDK can report before the ad module listens (its InitData): this hands the report on.
            // Native listeners stay for the run, so this one is added once and ignored after the close.
            listening = true;
            client.KAV.AddEventListener(SplashEvent, OnSplashNative);
        }
    }

    private void OnSplashNative(JObject? payload)
    {
        if (isDoClose)
        {
            return;
        }

        if (Client.Inst?.Ad is { SplashDone: false } ad)
        {
            // Raises SplashAdRefresh, which ends the wait when the close has begun.
            ad.OnSplashEvent(payload);
            return;
        }

        OnSplashEnd();
    }
}
