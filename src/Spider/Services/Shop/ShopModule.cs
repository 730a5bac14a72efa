using Spider.Core;

namespace Spider.Services.Shop;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class ShopModule : ModBase
{
    public override string GetName() => "ModShop";
}
