using Spider.Core;

namespace Spider.Services.Icons;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class IconModule : ModBase
{
}
