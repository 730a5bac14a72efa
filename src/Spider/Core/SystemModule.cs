namespace Spider.Core;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class SystemModule : ModBase
{
    public override string GetName() => "ModSystem";
}
