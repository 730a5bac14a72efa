using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Game.Audio;

namespace Spider.Services.Ads;

/// <summary>
/// Decides whether an advertisement may show, asks the SDK to show it, passes its start, finish
/// and click answers to the caller and to analytics, counts the finished ones and keeps the
/// remove-ads state. Paying is separate from granting: a caller hears a bool and grants itself.
/// </summary>
public sealed class AdModule : ModBase
{
    /// <summary>The banner's height in canvas units when the remote value is not a usable number.</summary>
    public const float DefaultBannerHeight = 165f;

    public const string PlacementAppResume = "AppResume";
    public const string PlacementFirstInter = "FirstInter";
    public const string PlacementRecover = "Recover";

    private const string Name = "ModAd";

    /// <summary>Ads removed for good (bought); saved.</summary>
    public bool IsRemoveAd { get; private set; }

    /// <summary>A banner was asked for and not hidden since.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>The SDK reported the splash advertisement; the start-up window stops waiting.</summary>
    public bool SplashDone { get; private set; }

    /// <summary>The next interstitial check refuses once and clears it: set by whatever sends the app away.</summary>
    public bool SkipNextInterstitial { get; set; }

    public int VideoFinishCount { get; private set; }

    public int NativeFinishCount { get; private set; }

    /// <summary>Interstitials finished today.</summary>
    public int InterDailyFinishCount { get; private set; }

    /// <summary>When the last interstitial or video finished (the load time at first), local Unix seconds.</summary>
    public long LastInterstitialTime { get; private set; }

    /// <summary>When the app last went to the background.</summary>
    public long PauseTime { get; private set; }

    public override string GetName() => Name;

    public override void InitData(Action? done)
    {
        if (Client?.KAV is { } kav)
        {
            kav.AddEventListener("Ad.Start", _ => AudioManager.Inst?.Silence(true));
            kav.AddEventListener("Ad.End", _ => AudioManager.Inst?.Silence(false));
            kav.AddEventListener("Ad.Banner", OnBannerEvent);
            kav.AddEventListener("Ad.Splash", OnSplashEvent);
        }

        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[Name].OptObject();
        IsRemoveAd = saved["IsRemoveAd"].OptBool(false);
        VideoFinishCount = saved["VideoFinishCount"].OptInt(0);
        NativeFinishCount = saved["NativeFinishCount"].OptInt(0);
        InterDailyFinishCount = saved["InterDailyFinishCount"].OptInt(0);
        SkipNextInterstitial = false;
        LastInterstitialTime = GameUtil.NowUnixSeconds();
        AnalyticsEvent.UserProperty.Send("if_no_ads", IsNoAds());
        StopListening();
        Listen(OnDailyRefresh, GameEvent.DailyRefresh);

        base.InitInfo(saveDocument, done);
    }

    public override void ResetInfo()
    {
        HideBanner();
        HideNativeAd();
        HideFloatAd();
        HideBoxAd();
        base.ResetInfo();
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Counts(section, "VideoFinishCount", "NativeFinishCount", "InterDailyFinishCount");
    }

    /// <summary>Every save reports the ad state again.</summary>
    public override JObject ToJson()
    {
        AnalyticsEvent.UserProperty.Send("if_no_ads", IsNoAds());
        return new JObject
        {
            ["IsRemoveAd"] = IsRemoveAd,
            ["VideoFinishCount"] = VideoFinishCount,
            ["NativeFinishCount"] = NativeFinishCount,
            ["InterDailyFinishCount"] = InterDailyFinishCount,
        };
    }

    /// <summary>Back from the background: an interstitial if the rules allow; either way the next return is checked afresh.</summary>
    public override void OnPause(bool paused)
    {
        if (paused)
        {
            PauseTime = GameUtil.NowUnixSeconds();
            return;
        }

        ShowInterstitial(PlacementAppResume, null, null, null, isResume: true, checkRules: true);
        SkipNextInterstitial = false;
    }

    public bool IsNoAds() => IsRemoveAd;

    /// <summary>The remove-ads item was granted: no more ads, saved at once.</summary>
    public void SetAdsRemoved()
    {
        IsRemoveAd = true;
        HideBanner();
        SaveInfo(true);
        SendAdsConfig();
    }

    public void RestoreAds()
    {
        IsRemoveAd = false;
        if (BannerShown)
        {
            ShowBanner(PlacementRecover, null, null, null);
        }

        SaveInfo(true);
        SendAdsConfig();
    }

    public void SendAdsConfig() => Client?.KAV?.UpdateAdsConfig(new JObject { ["IsRemoveAds"] = IsNoAds() });

    // ---- Banner ----

    /// <summary>Asks for the bottom banner; dropped silently with ads removed or on a landscape screen.</summary>
    public void ShowBanner(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click)
    {
        if (IsRemoveAd || !(GameUtil.IsPortrait() || GameUtil.IsSquareScreen()))
        {
            return;
        }

        SendView(AdType.Banner, placement);
        BannerShown = true;
        Client?.KAV?.ShowBannerAds(
            placement,
            _ =>
            {
                Send(AnalyticsEvent.Ad_Show, AdType.Banner, placement);
                start?.Invoke(true);
            },
            _ =>
            {
                Send(AnalyticsEvent.Ad_Finish, AdType.Banner, placement);
                finish?.Invoke(true);
            },
            ClickHandler(AdType.Banner, placement, click));
    }

    public void HideBanner()
    {
        BannerShown = false;
        Client?.KAV?.HideBannerAds();
        RaiseBannerRefresh();
    }

    public void RaiseBannerRefresh() => Client?.Event?.Dispatch(GameEvent.BannerAdRefresh, IsBannerEnabled);

    /// <summary>
    /// The remote switch says "1", the screen is portrait or square-ish and ads are not removed:
    /// the HUD makes room for a banner. With ads removed no banner comes, so no room is kept for one.
    /// </summary>
    public bool IsBannerEnabled =>
        !IsRemoveAd && Client?.KAV?.GetConfig("IsShowBannerAd") == "1" && (GameUtil.IsPortrait() || GameUtil.IsSquareScreen());

    /// <summary>The remote "BannerAdHeight" in canvas units; 165 when it is not a finite, non-negative number.</summary>
    public float BannerHeight() => ParseBannerHeight(Client?.KAV?.GetConfig("BannerAdHeight"));

    public static float ParseBannerHeight(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var height) && float.IsFinite(height) && height >= 0f
            ? height
            : DefaultBannerHeight;

    // ---- Interstitial ----

    /// <summary>The interstitial rules, in order: the skip flag, what forbids any ad, the resume check, then time or games.</summary>
    public bool CanShowInterstitial(string placement, bool isResume)
    {
        if (SkipNextInterstitial)
        {
            SkipNextInterstitial = false;
            return false;
        }

        var client = Client;
        if (client?.IAP?.PurchaseInProgress == true || IsRemoveAd || !IsInterstitialReady(placement) || client?.Player?.IsNewPlayer() == true)
        {
            return false;
        }

        var now = GameUtil.NowUnixSeconds();
        var config = client?.Config;
        if (isResume)
        {
            if (now - PauseTime < (config?.is_sleep_time ?? 30))
            {
                return false;
            }

            return Math.Abs((float)(PauseTime - LastInterstitialTime)) > 3f;
        }

        if (now - LastInterstitialTime >= (config?.is_time ?? 120))
        {
            return true;
        }

        return (client?.Player?.GamesSinceInterstitial ?? 0) >= (config?.is_level ?? 2);
    }

    /// <summary>
    /// Shows an interstitial when the rules allow (or without them, as the first-start ad does;
    /// even then not with ads removed or none ready). A refused one reports start(false) only.
    /// </summary>
    public void ShowInterstitial(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click, bool isResume, bool checkRules)
    {
        var allowed = checkRules ? CanShowInterstitial(placement, isResume) : !IsRemoveAd && IsInterstitialReady(placement);
        if (!allowed || Client?.KAV is not { } kav)
        {
            start?.Invoke(false);
            return;
        }

        SendView(AdType.Inter, placement);
        SkipNextInterstitial = true;
        var shown = false;
        kav.ShowInterAds(
            placement,
            payload =>
            {
                if (payload is null)
                {
                    return;
                }

                shown = true;
                Send(AnalyticsEvent.Ad_Show, AdType.Inter, placement);
                start?.Invoke(true);
            },
            payload =>
            {
                if (!shown && payload is null)
                {
                    // Nothing showed: no cool-down, no count, and the app never left.
                    SkipNextInterstitial = false;
                    finish?.Invoke(false);
                    return;
                }

                LastInterstitialTime = GameUtil.NowUnixSeconds();
                if (Client?.Player is { } player)
                {
                    player.GamesSinceInterstitial = 0;
                }

                InterDailyFinishCount++;
                Send(AnalyticsEvent.Ad_Finish, AdType.Inter, placement);
                finish?.Invoke(true);
            },
            ClickHandler(AdType.Inter, placement, click));
    }

    public bool IsInterstitialReady(string placement) => Client?.KAV?.IsInterAdsReady(placement) == true;

    // ---- Rewarded video ----

    public bool IsVideoReady(string placement) => Client?.KAV?.IsVideoAdsReady(placement) == true;

    /// <summary>
    /// Shows a rewarded video; finish(true) only when it was watched to the end. When none is
    /// ready the player sees why and the caller hears start(false) and finish(false).
    /// </summary>
    public void ShowRewardedVideo(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click)
    {
        SendView(AdType.Video, placement);
        if (!IsVideoReady(placement) || Client?.KAV is not { } kav)
        {
            ShowAdFailedTip(AdFailReason.NotReady);
            start?.Invoke(false);
            finish?.Invoke(false);
            return;
        }

        SkipNextInterstitial = true;
        bool shown = false;
        kav.ShowVideoAds(
            placement,
            payload =>
            {
                if (payload is not null)
                {
                    shown = true;
                    Send(AnalyticsEvent.Ad_Show, AdType.Video, placement);
                    start?.Invoke(true);
                }
            },
            payload =>
            {
                if (!shown && payload is null)
                {
                    // Nothing showed: the app never left, and there was nothing to watch to the end.
                    SkipNextInterstitial = false;
                    ShowAdFailedTip(AdFailReason.NotReady);
                    finish?.Invoke(false);
                    return;
                }

                LastInterstitialTime = GameUtil.NowUnixSeconds();
                if (payload is not null && payload["Status"].OptBool(false))
                {
                    VideoFinishCount++;
                    Client?.Analytics?.LogAdImpressionMilestone((int)AdType.Video, VideoFinishCount);
                    Send(AnalyticsEvent.Ad_Finish, AdType.Video, placement);
                    finish?.Invoke(true);
                }
                else
                {
                    ShowAdFailedTip(AdFailReason.NotFinish);
                    finish?.Invoke(false);
                }
            },
            ClickHandler(AdType.Video, placement, click));
    }

    /// <summary>Tells the player why an ad paid nothing; without network, a tip that leads to the network settings.</summary>
    public void ShowAdFailedTip(AdFailReason reason)
    {
        switch (reason)
        {
            case AdFailReason.NotFinish:
                Client.Inst?.Screens?.ShowTip(GameUtil.Localize("Ad video not finished"));
                break;
            case AdFailReason.NotReady when Client?.Player?.IsNetworkReachable() != false:
                Client?.Screens?.ShowTip(GameUtil.Localize("Ad is not Ready"));
                break;
            case AdFailReason.NotReady:
                ShowNoNetworkTip();
                break;
        }
    }

    // ---- Ads over a screen element (no caller in the game) ----

    public void ShowNativeAd(RectTransform? rect, string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click) =>
        ShowPlacedAd(AdType.Native, "Native", rect, placement, start, finish, click);

    public void ShowFloatAd(RectTransform? rect, string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click) =>
        ShowPlacedAd(AdType.Float, "Float", rect, placement, start, finish, click);

    public void ShowBoxAd(RectTransform? rect, string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click) =>
        ShowPlacedAd(AdType.Box, "Box", rect, placement, start, finish, click);

    public void HideNativeAd() => Client?.KAV?.HideNativeAds();

    public void HideFloatAd() => Client?.KAV?.HideFloatAds();

    public void HideBoxAd() => Client?.KAV?.HideBoxAds();

    /// <summary>"left|1 - top|width|height" of the element in viewport units (0..1 of the window).</summary>
    public static string GetViewportRectText(RectTransform rect)
    {
        var world = rect.World;
        var canvas = rect.Root.GameObject.GetComponent<Canvas>();
        var bounds = rect.WorldRect;
        var topLeft = new System.Numerics.Vector2(bounds.XMin, bounds.YMax);
        var bottomRight = new System.Numerics.Vector2(bounds.XMax, bounds.YMin);
        if (canvas is not null)
        {
            topLeft = canvas.CanvasToScreen(topLeft);
            bottomRight = canvas.CanvasToScreen(bottomRight);
        }

        float w = Math.Max(1, world.Screen.Width), h = Math.Max(1, world.Screen.Height);
        // Window pixels run downward, so the top edge in pixels is already "1 - top" of the viewport.
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}|{1}|{2}|{3}",
            topLeft.X / w,
            topLeft.Y / h,
            (bottomRight.X - topLeft.X) / w,
            (bottomRight.Y - topLeft.Y) / h);
    }

    /// <summary>The handler of the day change: today's interstitial count starts again.</summary>
    public void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        InterDailyFinishCount = 0;
        SaveInfo(true);
    }

    public void OnBannerEvent(JObject? payload) => RaiseBannerRefresh();

    public void OnSplashEvent(JObject? payload)
    {
        SplashDone = true;
        Client?.Event?.Dispatch(GameEvent.SplashAdRefresh, true);
    }

    private static void Send(AnalyticsEvent analyticsEvent, AdType type, string placement) =>
        Send(analyticsEvent, type.ToString(), placement);

    // Float and Box share their number, so those two pass their name as text.
    private static void Send(AnalyticsEvent analyticsEvent, string typeName, string placement) =>
        analyticsEvent.Send("ad_adtype", typeName, "ad_reason", placement);

    private static void SendView(AdType type, string placement) => Send(AnalyticsEvent.Ad_View, type, placement);

    private static Action<JObject?> ClickHandler(AdType type, string placement, Action<bool>? click) =>
        ClickHandler(type.ToString(), placement, click);

    private static Action<JObject?> ClickHandler(string typeName, string placement, Action<bool>? click) => _ =>
    {
        Send(AnalyticsEvent.Ad_Click, typeName, placement);
        click?.Invoke(true);
    };

    private static void ShowNoNetworkTip()
    {
        var text = GameUtil.Localize("NO WIFI!\nPlease check your internet connection.");
        var yesText = GameUtil.Localize("CHECK");
        if (Client.Inst?.Screens?.ShowNotice(text, yesText, () => Client.Inst?.KAV?.OpenWifiSetting()) != true)
        {
            Client.Log($"[{Name}] No network and no tip window to say so");
        }
    }

    private void ShowPlacedAd(AdType type, string typeName, RectTransform? rect, string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click)
    {
        if (IsRemoveAd)
        {
            return;
        }

        if (rect is null)
        {
            Client.LogError($"[{Name}] Show{typeName} Rect is NULL");
            return;
        }

        if (Client?.KAV is not { } kav)
        {
            return;
        }

        Send(AnalyticsEvent.Ad_View, typeName, placement);
        var area = GetViewportRectText(rect);
        Action<JObject?> started = payload =>
        {
            var present = payload is not null;
            if (type == AdType.Native && present)
            {
                NativeFinishCount++;
                Client?.Analytics?.LogAdImpressionMilestone((int)AdType.Native, NativeFinishCount);
            }

            Send(AnalyticsEvent.Ad_Show, typeName, placement);
            start?.Invoke(present);
        };
        Action<JObject?> finished = _ =>
        {
            Send(AnalyticsEvent.Ad_Finish, typeName, placement);
            finish?.Invoke(true);
        };
        var clicked = ClickHandler(typeName, placement, click);
        switch (type)
        {
            case AdType.Native:
                kav.ShowNativeAds(placement, area, started, finished, clicked);
                break;
            case AdType.Float:
                kav.ShowFloatAds(placement, area, started, finished, clicked);
                break;
            default:
                kav.ShowBoxAds(placement, area, started, finished, clicked);
                break;
        }
    }
}
