using Spider.Services.Bag;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>One shop entry over its table row; not built yet: it offers nothing and sells nothing.</summary>
public sealed class ShopItem
{
    public ShopItem(ShopItemData row) => Row = row;

    public ShopItemData Row { get; }

    public int GetId() => Row.Id;

    public ShopItemType GetItemType() => (ShopItemType)Row.Type;

    /// <summary>What the entry gives.</summary>
    public IReadOnlyList<RewardItem> GetGoods() => [];

    public bool IsAvailable() => false;

    public void Buy(Action<bool>? onDone, string placement, string entrance, bool showAward) => onDone?.Invoke(false);
}
