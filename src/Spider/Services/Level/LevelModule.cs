using Spider.Core;

namespace Spider.Services.Level;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class LevelModule : ModBase
{
    public override string GetName() => "ModLevel";
}
