using Spider.Core;

namespace Spider.Services.Ads;

/// <summary>Not built yet: completes every phase at once, saves nothing, shows no advertisement.</summary>
public sealed class AdModule : ModBase
{
    /// <summary>Height of the banner when the online value does not give one.</summary>
    public const float DefaultBannerHeight = 165f;

    /// <summary>No banner is shown yet.</summary>
    public bool IsBannerEnabled => false;

    /// <summary>The native side has reported the splash advertisement.</summary>
    public bool SplashDone { get; set; }

    /// <summary>The next interstitial check refuses once and clears the flag.</summary>
    public bool SkipNextInterstitial { get; set; }

    public override string GetName() => "ModAd";

    /// <summary>Advertisements removed for good; never yet.</summary>
    public bool IsNoAds() => false;

    /// <summary>The remove-ads item was granted.</summary>
    public void SetAdsRemoved()
    {
    }

    public void ShowBanner(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click)
    {
    }

    public void HideBanner()
    {
    }

    public float BannerHeight() => DefaultBannerHeight;

    /// <summary>No interstitial is shown yet.</summary>
    public bool CanShowInterstitial(string placement, bool isResume) => false;

    public void ShowInterstitial(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click, bool isResume, bool checkRules)
    {
    }

    /// <summary>No video is shown yet: the caller hears at once that it did not start.</summary>
    public void ShowRewardedVideo(string placement, Action<bool>? start, Action<bool>? finish, Action<bool>? click) => start?.Invoke(false);
}
