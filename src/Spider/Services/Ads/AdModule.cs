using Spider.Core;

namespace Spider.Services.Ads;

/// <summary>Not built yet: completes every phase at once, saves nothing, shows no advertisement.</summary>
public sealed class AdModule : ModBase
{
    /// <summary>No banner is shown yet.</summary>
    public bool IsBannerEnabled => false;

    public override string GetName() => "ModAd";

    /// <summary>The next interstitial check refuses once (the sign-in's own screens come and go).</summary>
    public bool SkipNextInterstitial { get; set; }

    /// <summary>No interstitial is shown yet.</summary>
    public bool CanShowInterstitial(string placement, bool isResume) => false;

    public void ShowInterstitial(string placement, Action? start, Action? finish, Action? click, bool isResume, bool checkRules)
    {
    }
}
