using Spider.Core;

namespace Spider.Services.Ads;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class AdModule : ModBase
{
    public override string GetName() => "ModAd";
}
