using System.Collections;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>
/// The store: one <see cref="IAPProduct"/> per row of the product table, their local prices, one
/// purchase at a time (purchase, then consume), the player's payment record, and the query for
/// owned purchases. It never grants goods itself: the buyer does, once it hears success. A paid
/// order whose grant has not run yet is saved, so a crash in between cannot lose it.
/// </summary>
public sealed class IAPModule : ModBase
{
    /// <summary>How long the result tip stays before the buyer hears the answer.</summary>
    public const float ResultSeconds = 2f;

    private const string Name = "ModIAP";
    private const string PendingKey = "PendingGrants";

    // More than any player spends, in dollars; a larger saved sum is no sum that was paid.
    private const double MaxPayAmount = 1e9;

    private readonly Dictionary<int, IAPData> rows = new();
    private readonly Dictionary<int, IAPProduct> products = new();
    private readonly List<IAPPendingGrant> pending = new();
    private List<IAPProduct>? productList;
    private IAPProductType deferredType;
    private bool replayDue;

    public IReadOnlyDictionary<int, IAPData> Rows => rows;

    public IReadOnlyDictionary<int, IAPProduct> Products => products;

    /// <summary>No purchase has succeeded yet.</summary>
    public bool IsFirstIAP { get; private set; } = true;

    /// <summary>Local Unix seconds of the first successful purchase; 0 when none.</summary>
    public long FirstPayTime { get; private set; }

    /// <summary>Dollars paid over all successful purchases.</summary>
    public double TotalPayAmount { get; private set; }

    /// <summary>The store has sent its prices.</summary>
    public bool PricesReady { get; private set; }

    public bool ReadyNotifyPending { get; private set; }

    /// <summary>A purchase query came before the prices and waits for them.</summary>
    public bool DeferredQuery { get; private set; }

    /// <summary>From the start of a purchase until its buyer has heard the answer; interstitials wait meanwhile.</summary>
    public bool PurchaseInProgress { get; private set; }

    /// <summary>Paid orders whose goods have not been granted yet.</summary>
    public IReadOnlyList<IAPPendingGrant> PendingGrants => pending;

    public event Action? OnPricesReady;

    public override string GetName() => Name;

    public override void PreLoad(Action? done)
    {
        Client?.KAV?.AddEventListener("IAP.Update", OnStorePriceUpdate);
        base.PreLoad(done);
    }

    public override void InitData(Action? done)
    {
        rows.Clear();
        foreach (var row in Client!.Tables.Select<IAPData>(TableReader.All))
        {
            rows.TryAdd(row.Id, row);
        }

        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[Name].OptObject();
        IsFirstIAP = saved["IsFirstIAP"].OptBool(true);
        FirstPayTime = saved["FirstPayTime"].OptLong(0);
        TotalPayAmount = saved["TotalPayAmount"].OptDouble(0);
        pending.Clear();
        foreach (var entry in saved[PendingKey].OptArray())
        {
            if (IAPPendingGrant.FromJson(entry.OptObject()) is { } grant)
            {
                pending.Add(grant);
            }
        }

        replayDue = pending.Count > 0;
        BuildProducts();
        var types = new JObject();
        foreach (var product in products.Values)
        {
            types[product.GetStoreID()] = product.Row.Type;
        }

        Client?.KAV?.UpdatePrice(types);
        base.InitInfo(saveDocument, done);
    }

    public override void InitEnd()
    {
        NotifyReady();
        base.InitEnd();
    }

    public override void ResetInfo()
    {
        products.Clear();
        productList = null;
        base.ResetInfo();
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Time(section, "FirstPayTime");
        check.Range(section, "TotalPayAmount", 0, MaxPayAmount);
    }

    public override JObject ToJson()
    {
        var json = new JObject
        {
            ["IsFirstIAP"] = IsFirstIAP,
            ["FirstPayTime"] = FirstPayTime,
            ["TotalPayAmount"] = TotalPayAmount,
        };
        if (pending.Count > 0)
        {
            json[PendingKey] = JArray.From(pending, p => p.ToJson());
        }

        return json;
    }

    /// <summary>Grants, once the game runs, what was paid before the last exit and never granted.</summary>
    public override void OnUpdate()
    {
        if (replayDue)
        {
            replayDue = false;
            ReplayPendingGrants();
        }
    }

    public IAPProduct? GetProduct(int id) => products.GetValueOrDefault(id);

    /// <summary>Every product, in table order (kept for a store page).</summary>
    public IReadOnlyList<IAPProduct> GetAllProducts() => productList ??= products.Values.ToList();

    /// <summary>
    /// Asks the store which purchases of a type the player owns and hands them to the shop, which
    /// grants what is not granted yet. onDone hears whether any were owned; false at once before the prices.
    /// </summary>
    public void QueryPurchases(IAPProductType type, Action<bool>? onDone)
    {
        if (!PricesReady)
        {
            DeferredQuery = true;
            deferredType = type;
            onDone?.Invoke(false);
            return;
        }

        Client?.KAV?.QueryPurchases(new JObject { ["type"] = (int)type }, answer =>
        {
            if (answer is null)
            {
                onDone?.Invoke(false);
                return;
            }

            var owned = answer["Result"].OptArray();
            if (owned.Count == 0)
            {
                onDone?.Invoke(false);
                return;
            }

            onDone?.Invoke(true);
            Client?.Shop?.ApplyPurchasedGoods(owned);
        });
    }

    /// <summary>The handler of "IAP.Update": {store id: price text} merged into the remote "IAPPrice".</summary>
    public void OnStorePriceUpdate(JObject? payload)
    {
        var config = Client?.Config;
        if (config is not null)
        {
            var prices = StorePrices()?.Copy() as JObject ?? new JObject();
            if (payload is not null)
            {
                prices.Merge(payload);
            }

            config.ApplyRemoteConfig(new JObject { ["IAPPrice"] = prices });
        }

        PricesReady = true;
        if (ReadyNotifyPending)
        {
            NotifyReady();
        }
    }

    public void NotifyReady()
    {
        if (!PricesReady)
        {
            ReadyNotifyPending = true;
            return;
        }

        OnPricesReady?.Invoke();
        ReadyNotifyPending = false;
        if (DeferredQuery)
        {
            DeferredQuery = false;
            QueryPurchases(deferredType, null);
        }
    }

    /// <summary>
    /// The merged local prices. Read from the remote layer itself: the SDK's per-key answer is text
    /// and would hide the object.
    /// </summary>
    internal JObject? StorePrices() => Client?.Config?.RemoteConfig["IAPPrice"].OptObject(null);

    internal bool Purchase(IAPProduct product, Action<bool>? done, JObject? ext)
    {
        if (PurchaseInProgress)
        {
            Client.Log($"[{Name}] A purchase of {product.GetStoreID()} while another runs is refused");
            done?.Invoke(false);
            return false;
        }

        AnalyticsEvent.IAP_Any_Click.Send(OrderKeys(product, null));
        PurchaseInProgress = true;
        Client?.Screens?.ShowWaiting(GameUtil.Localize("Loading") + "...");
        var kav = Client?.KAV;
        if (kav is null)
        {
            OnPurchaseFailed(product, done);
            return true;
        }

        kav.Purchase(product.ToJson(ext), bought =>
        {
            if (!IsPaid(bought))
            {
                OnPurchaseFailed(product, done);
                return;
            }

            kav.Consume(product.ToJson(ext), consumed =>
            {
                if (IsPaid(consumed))
                {
                    OnPurchaseSuccess(product, done);
                }
                else
                {
                    OnPurchaseFailed(product, done);
                }
            });
        });
        return true;
    }

    // An answer counts only when it says so: an error object is not a payment.
    private static bool IsPaid(JObject? answer) => answer is not null && answer["Status"].OptBool(false);

    private void OnPurchaseSuccess(IAPProduct product, Action<bool>? done)
    {
        Client.Inst?.Screens?.SetWaitingText(GameUtil.Localize("Purchase Successful"));
        Client.Inst?.Screens?.HideWaiting(ResultSeconds);
        AnalyticsEvent.IAP_Any_Success.Send(OrderKeys(product, IsFirstIAP));
        TotalPayAmount += product.Row.USPrice;
        if (FirstPayTime == 0)
        {
            FirstPayTime = GameUtil.NowUnixSeconds();
            AnalyticsEvent.UserProperty.Send("first_pay_time", FirstPayTime);
        }

        AnalyticsEvent.UserProperty.Send("acc_pay", TotalPayAmount);
        IsFirstIAP = false;

        var grant = new IAPPendingGrant(product.Id, product.OrderPlacement);
        pending.Add(grant);
        SaveInfo(true);
        AfterResultTip(() =>
        {
            // Cleared before the buyer grants, so the grant's own save writes both at once.
            pending.Remove(grant);
            SaveInfo(false);
            done?.Invoke(true);
        });
    }

    private void OnPurchaseFailed(IAPProduct product, Action<bool>? done)
    {
        AnalyticsEvent.IAP_Any_Failed.Send(OrderKeys(product, IsFirstIAP));
        Client.Inst?.Screens?.SetWaitingText(GameUtil.Localize("Purchase Failed"));
        Client.Inst?.Screens?.HideWaiting(ResultSeconds);
        AfterResultTip(() => done?.Invoke(false));
    }

    // The module's own timer ends the purchase: the tip is only for show and may be gone or hidden by others.
    private void AfterResultTip(Action answer)
    {
        if (Client is not { IsDestroyed: false } client)
        {
            PurchaseInProgress = false;
            answer();
            return;
        }

        client.StartRoutine(AnswerLater(answer));
    }

    private IEnumerator AnswerLater(Action answer)
    {
        yield return new WaitForSecondsRealtime(ResultSeconds);
        PurchaseInProgress = false;
        answer();
    }

    private void ReplayPendingGrants()
    {
        var client = Client;
        foreach (var grant in pending.ToArray())
        {
            pending.Remove(grant);
            SaveInfo(false);
            var product = GetProduct(grant.ProductId);
            if (product is null || client is null)
            {
                Client.LogError($"[{Name}] A paid order of product {grant.ProductId} has no product any more; nothing is granted");
                continue;
            }

            Client.Log($"[{Name}] Granting the paid order of {product.GetStoreID()} that was not granted before the last exit");
            if (grant.Placement == BankModule.OrderPlacement && client.Bank.HasStoreId(product.GetStoreID()))
            {
                client.Bank.Release();
            }
            else if (client.Shop.FindByStoreId(product.GetStoreID()) is { } entry)
            {
                entry.Grant(null, showAward: false, ShopItem.ReasonIAP);
            }
            else
            {
                Client.LogError($"[{Name}] No shop entry sells {product.GetStoreID()}; the paid order grants nothing");
            }
        }

        SaveInfo(true);
    }

    private void BuildProducts()
    {
        products.Clear();
        productList = null;
        foreach (var row in rows.Values)
        {
            products[row.Id] = new IAPProduct(this, row);
        }
    }

    private static object?[] OrderKeys(IAPProduct product, bool? first)
    {
        object?[] keys =
        [
            "iap_good_id", product.GetStoreID(),
            "iap_order_name", product.OrderName,
            "order_entrance", product.OrderEntrance,
            "pay_amount", product.Row.USPrice,
        ];
        return first is { } f ? ["if_first", f, .. keys] : keys;
    }
}
