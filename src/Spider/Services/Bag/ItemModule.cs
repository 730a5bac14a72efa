using Spider.Core;

namespace Spider.Services.Bag;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class ItemModule : ModBase
{
}
