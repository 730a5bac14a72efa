using Spider.Core;

namespace Spider.Game.State;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class GameModule : ModBase
{
    public override string GetName() => "ModGame";
}
