using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Services.Shop;

/// <summary>Not built yet: completes every phase at once, saves nothing and offers nothing.</summary>
public sealed class ShopModule : ModBase
{
    public override string GetName() => "ModShop";

    /// <summary>The first available entry of the type whose first goods item is the given item; none yet.</summary>
    public ShopItem? FindItemOfType(ShopItemType type, int itemId) => null;

    /// <summary>Grants the entries of the store ids the player owns; nothing is sold yet.</summary>
    public void ApplyPurchasedGoods(JArray? storeIds)
    {
    }
}
