using Spider.Core;

namespace Spider.Services.Player;

/// <summary>Not built yet: completes every phase at once and saves nothing; counts the games since the last interstitial.</summary>
public sealed class PlayerModule : ModBase
{
    /// <summary>Games started since the last interstitial finished; not saved.</summary>
    public int GamesSinceInterstitial { get; set; }

    public override string GetName() => "ModPlayer";

    /// <summary>No rating prompt yet: it never opens.</summary>
    public bool TryShowPraise(Action? onDone) => false;
}
