using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Services.Bag;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>
/// One entry of the shop table: a bundle of goods paid by a purchase, a rewarded video or
/// nothing, with its purchase count, an optional allowance that regenerates, and for an offer
/// the time it was first shown.
/// </summary>
public sealed class ShopItem
{
    /// <summary>The bag's grant reason of paid and free goods.</summary>
    public const string ReasonIAP = "IAP";

    /// <summary>The bag's grant reason of goods paid by a video.</summary>
    public const string ReasonAD = "AD";

    internal const string CountKey = "GetCount";
    internal const string StartKey = "StartShowTime";

    private readonly ShopModule? module;
    private IReadOnlyList<RewardItem>? goods;
    private readonly BusListeners events = new(() => Client.Inst?.Event);

    /// <summary>An entry of the client's shop.</summary>
    public ShopItem(ShopItemData row)
        : this(null, row)
    {
    }

    internal ShopItem(ShopModule? module, ShopItemData row)
    {
        this.module = module;
        Row = row;
        HasRestore = row.RestoreTime > 0;
        if (HasRestore)
        {
            RestoreValue = new AutoRestoreValue(row.LimitCount, row.RestoreTime, canOverflow: true);
        }

        if (Type == ShopItemType.Ad)
        {
            events.Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }
    }

    public ShopItemData Row { get; }

    public int Id => Row.Id;

    public ShopItemType Type => (ShopItemType)Row.Type;

    public int GetId() => Row.Id;

    public ShopItemType GetItemType() => Type;

    /// <summary>Purchases counted (for ad entries: today's).</summary>
    public int GetCount { get; internal set; }

    /// <summary>When an offer was first shown, local Unix seconds; 0 when not yet.</summary>
    public long StartShowTime { get; internal set; }

    /// <summary>The purchase allowance regenerates over time instead of a fixed limit.</summary>
    public bool HasRestore { get; }

    /// <summary>The regenerating allowance; null without <see cref="HasRestore"/>.</summary>
    public AutoRestoreValue? RestoreValue { get; }

    /// <summary>Only a time limit needs the first showing kept; without one an offer is new at every start.</summary>
    private bool SavesStartTime => Row.LimitTime > 0;

    /// <summary>The purchase module's product of this entry; null when the entry has none.</summary>
    public IAPProduct? GetProduct() => Client.Inst?.IAP?.GetProduct(Row.IAPId);

    /// <summary>The goods, one per (item id, count) pair; none (logged) when the pairs do not pair up.</summary>
    public IReadOnlyList<RewardItem> GetGoods()
    {
        if (goods is not null)
        {
            return goods;
        }

        var values = Row.Goods;
        if (values.Count % 2 != 0)
        {
            Client.LogError($"[ModShop] Entry {Id}: the goods must come in pairs of item and count");
            return goods = [];
        }

        var list = new List<RewardItem>();
        for (var i = 0; i < values.Count; i += 2)
        {
            list.Add(new RewardItem(values[i], values[i + 1]));
        }

        return goods = list;
    }

    /// <summary>Whether the entry can be bought now: allowance left, or purchases left under its limit (negative: unlimited).</summary>
    public bool IsAvailable()
    {
        if (RestoreValue is { } allowance)
        {
            return allowance.NowValue > 0;
        }

        return Row.LimitCount < 0 || Row.LimitCount - GetCount > 0;
    }

    public bool IsUnlocked() => (Client.Inst?.Item?.GetTotalGamesPlayed() ?? 0) >= Row.UnlockLevel;

    /// <summary>An entry that sells the remove-ads item leaves the shop once ads are removed.</summary>
    public bool PassesNoAdsRule() => !HasNoAdGoods() || Client.Inst?.Ad?.IsNoAds() != true;

    /// <summary>Seconds an offer has left from its first showing; unlimited without a time limit.</summary>
    public long TimeLeft(long now) => Row.LimitTime > 0 ? StartShowTime + Row.LimitTime - now : long.MaxValue;

    /// <summary>
    /// Pays for the entry the way its type says, then grants it; onDone hears whether the goods came.
    /// </summary>
    public void Buy(Action<bool>? onDone, string placement, string entrance, bool showAward)
    {
        if (!IsAvailable())
        {
            onDone?.Invoke(false);
            return;
        }

        switch (Type)
        {
            case ShopItemType.Normal:
            case ShopItemType.Bundle:
            case ShopItemType.Offer:
            case ShopItemType.Once:
                BuyWithPurchase(onDone, placement, entrance, showAward);
                break;
            case ShopItemType.Ad:
                if (Client.Inst?.Ad is not { } ads)
                {
                    onDone?.Invoke(false);
                    return;
                }

                ads.ShowRewardedVideo(placement, null, watched =>
                {
                    if (watched)
                    {
                        Grant(onDone, showAward, ReasonAD);
                    }
                    else
                    {
                        onDone?.Invoke(false);
                    }
                }, null);
                break;
            case ShopItemType.Free:
                Grant(onDone, showAward: true, ReasonIAP);
                break;
            default:
                Client.LogError($"[ModShop] Entry {Id} has the type {Row.Type}, which cannot be bought");
                onDone?.Invoke(false);
                break;
        }
    }

    /// <summary>Counts the purchase, puts the goods in the bag, saves, and shows them in the award window when asked.</summary>
    public void Grant(Action<bool>? onDone, bool showAward, string reason)
    {
        GetCount++;
        RestoreValue?.ChangeValue(-1);
        var granted = GetGoods();
        Client.Inst?.Bag?.AddItems(granted, reason);
        Shop?.SaveInfo(true);
        if (showAward && granted.Count > 0 && Client.Inst is { } client
            && client.Screens?.ShowAwards(granted, () => onDone?.Invoke(true)) == true)
        {
            return;
        }

        onDone?.Invoke(true);
    }

    /// <summary>Whether restoring an owned purchase of this entry would give the player nothing new.</summary>
    public bool IsAlreadyOwned()
    {
        if (GetProduct()?.Type != IAPProductType.NonConsumable)
        {
            return false;
        }

        return HasNoAdGoods() ? Client.Inst?.Ad?.IsNoAds() == true : GetCount > 0;
    }

    public JObject ToJson()
    {
        var json = new JObject { [CountKey] = GetCount };
        if (SavesStartTime)
        {
            json[StartKey] = StartShowTime;
        }

        if (RestoreValue is { } allowance)
        {
            json.Merge(allowance.ToJson());
        }

        return json;
    }

    internal void Load(JObject saved)
    {
        GetCount = saved[CountKey].OptInt(0);
        StartShowTime = saved[StartKey].OptLong(0);
        RestoreValue?.Init(saved);
    }

    /// <summary>Stops listening for the day change; the entry is dropped.</summary>
    internal void Detach() => events.Release();

    private ShopModule? Shop => module ?? Client.Inst?.Shop;

    private bool HasNoAdGoods() => GetGoods().Any(g => g.GetId() == (int)ItemKind.NoAd);

    private void BuyWithPurchase(Action<bool>? onDone, string placement, string entrance, bool showAward)
    {
        if (GetProduct() is not { } product)
        {
            Client.LogError($"[ModShop] Entry {Id} names product {Row.IAPId}, which the product table does not have");
            onDone?.Invoke(false);
            return;
        }

        product.OrderName = Row.Name;
        product.OrderDesc = Row.Desc;
        product.OrderPlacement = placement;
        product.OrderEntrance = entrance;
        product.Buy(paid =>
        {
            if (paid)
            {
                Grant(onDone, showAward, ReasonIAP);
            }
            else
            {
                onDone?.Invoke(false);
            }
        });
    }

    private void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        GetCount = 0;
        Shop?.SaveInfo(true);
    }
}
