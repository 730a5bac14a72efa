using Spider.Core;

namespace Spider.Services.Player;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class PlayerModule : ModBase
{
    public override string GetName() => "ModPlayer";
}
