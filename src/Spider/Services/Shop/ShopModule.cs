using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>
/// The shop: one <see cref="ShopItem"/> per row of the shop table, saved under "ModShop" by entry
/// id. It finds the entries the refill window offers, grants owned purchases the store reports,
/// restarts ad entries every day and time-limited offers after "offer_refresh_day" days.
/// </summary>
public sealed class ShopModule : ModBase
{
    private const string Name = "ModShop";
    private const string DailyShowKey = "HasDailyShow";

    private readonly Dictionary<int, ShopItemData> rows = new();
    private readonly Dictionary<int, ShopItem> entries = new();
    private ShopItem? currentOffer;

    public IReadOnlyDictionary<int, ShopItemData> Rows => rows;

    public IReadOnlyDictionary<int, ShopItem> Entries => entries;

    /// <summary>Saved and cleared every day; nothing in the game sets it.</summary>
    public bool HasDailyShow { get; set; }

    public override string GetName() => Name;

    public override void InitData(Action? done)
    {
        rows.Clear();
        foreach (var row in Client!.Tables.Select<ShopItemData>(TableReader.All))
        {
            rows.TryAdd(row.Id, row);
        }

        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[Name].OptObject();
        BuildEntries(saved);
        RefreshOffers();
        HasDailyShow = saved[DailyShowKey].OptBool(false);
        if (!IsListening)
        {
            Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }

        base.InitInfo(saveDocument, done);
    }

    public override void ResetInfo()
    {
        DropEntries();
        base.ResetInfo();
    }

    /// <summary>Every member but the daily flag is one entry's record, whose counts are numbers.</summary>
    public override void CheckSection(JObject section, SectionCheck check)
    {
        var model = new JObject { [DailyShowKey] = false };
        foreach (var key in section.Keys.Where(k => k != DailyShowKey))
        {
            model[key] = new JObject { [ShopItem.CountKey] = 0, [ShopItem.StartKey] = 0L };
        }

        check.Like(section, model);
    }

    public override JObject ToJson()
    {
        var json = new JObject();
        foreach (var (id, entry) in entries)
        {
            json[id.ToString(CultureInfo.InvariantCulture)] = entry.ToJson();
        }

        json[DailyShowKey] = HasDailyShow;
        return json;
    }

    public ShopItem? GetItem(int id) => entries.GetValueOrDefault(id);

    /// <summary>The entries of a type a player can buy now (unlocked, allowed with the ad state, available), by their order.</summary>
    public List<ShopItem> GetItemsOfType(ShopItemType type) => entries.Values
        .Where(e => e.Type == type && e.IsUnlocked() && e.PassesNoAdsRule() && e.IsAvailable())
        .OrderBy(e => e.Row.OrderIndex)
        .ToList();

    /// <summary>The first entry of the type on sale whose first good is the item; null when none is.</summary>
    public ShopItem? FindItemOfType(ShopItemType type, int itemId) =>
        GetItemsOfType(type).FirstOrDefault(e => e.GetGoods() is { Count: > 0 } goods && goods[0].GetId() == itemId);

    /// <summary>The entry whose product has the store id; null when none.</summary>
    public ShopItem? FindByStoreId(string storeId) =>
        entries.Values.FirstOrDefault(e => e.GetProduct() is { } product && product.GetStoreID() == storeId);

    /// <summary>
    /// Grants the goods of purchases the store says the player owns, with the award window. A
    /// product bought once and kept is granted only when the player does not have it yet: the
    /// store reports it at every start.
    /// </summary>
    public void ApplyPurchasedGoods(JArray? storeIds)
    {
        if (storeIds is null || storeIds.Count == 0)
        {
            return;
        }

        foreach (var token in storeIds)
        {
            var storeId = token.OptString(null);
            if (string.IsNullOrEmpty(storeId) || FindByStoreId(storeId) is not { } entry)
            {
                continue;
            }

            if (entry.IsAlreadyOwned())
            {
                Client.Log($"[{Name}] {storeId} is owned and granted already");
                continue;
            }

            entry.Grant(null, showAward: true, ShopItem.ReasonIAP);
        }
    }

    /// <summary>Offers shown more than "offer_refresh_day" days ago start again: not shown, not bought.</summary>
    public void RefreshOffers()
    {
        var now = GameUtil.NowUnixSeconds();
        var days = Client?.Config?.offer_refresh_day ?? 6;
        foreach (var offer in GetItemsOfType(ShopItemType.Offer))
        {
            // An offer never shown has nothing to restart; resetting it would hand back a bought one.
            if (offer.StartShowTime > 0 && now - offer.StartShowTime >= days * 86400L)
            {
                offer.StartShowTime = 0;
                offer.GetCount = 0;
            }
        }
    }

    /// <summary>The offer to show now: the current one while it lasts, else the first offer that is new or still running. Null with purchases off.</summary>
    public ShopItem? GetCurrentOffer()
    {
        if (Client?.Config?.IAPEnable != true)
        {
            return null;
        }

        var now = GameUtil.NowUnixSeconds();
        if (currentOffer is { } current && current.TimeLeft(now) >= 1 && current.IsAvailable())
        {
            return current;
        }

        currentOffer = null;
        foreach (var offer in GetItemsOfType(ShopItemType.Offer))
        {
            if (offer.StartShowTime == 0)
            {
                offer.StartShowTime = now;
                currentOffer = offer;
                SaveInfo(true);
                break;
            }

            if (offer.TimeLeft(now) >= 1)
            {
                currentOffer = offer;
                break;
            }
        }

        return currentOffer;
    }

    /// <summary>A shop page: the current offer, then every entry (full) or a short pick of each kind, by their order.</summary>
    public List<ShopItem> GetShopList(bool full)
    {
        var list = new List<ShopItem>();
        var offer = GetCurrentOffer();
        if (offer is not null)
        {
            list.Add(offer);
        }

        if (full)
        {
            list.AddRange(GetItemsOfType(ShopItemType.Bundle));
            list.AddRange(GetItemsOfType(ShopItemType.Once));
            list.AddRange(GetItemsOfType(ShopItemType.Ad));
            list.AddRange(GetItemsOfType(ShopItemType.Free));
            list.AddRange(GetItemsOfType(ShopItemType.Normal));
        }
        else
        {
            list.AddRange(GetItemsOfType(ShopItemType.Bundle).Take(offer is null ? 3 : 2));
            list.AddRange(GetItemsOfType(ShopItemType.Ad).Take(1));
            list.AddRange(GetItemsOfType(ShopItemType.Normal).Take(2));
        }

        return list.OrderBy(e => e.Row.OrderIndex).ToList();
    }

    /// <summary>Replaces the table's rows and builds the entries anew from a saved object (tests use their own rows).</summary>
    internal void UseRows(IEnumerable<ShopItemData> table, JObject? saved = null)
    {
        rows.Clear();
        foreach (var row in table)
        {
            rows.TryAdd(row.Id, row);
        }

        BuildEntries(saved ?? new JObject());
    }

    private void BuildEntries(JObject saved)
    {
        DropEntries();
        foreach (var row in rows.Values)
        {
            var entry = new ShopItem(this, row);
            if (saved.Count > 0 && saved[row.Id.ToString(CultureInfo.InvariantCulture)].OptObject(null) is { } state)
            {
                entry.Load(state);
            }

            entries[row.Id] = entry;
        }
    }

    private void DropEntries()
    {
        foreach (var entry in entries.Values)
        {
            entry.Detach();
        }

        entries.Clear();
        currentOffer = null;
    }

    private void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        HasDailyShow = false;
        RefreshOffers();
        SaveInfo(true);
    }
}
