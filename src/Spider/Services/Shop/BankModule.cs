using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Bag;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>
/// The coin bank: coins collect into a balance that the player releases by buying the product of
/// the tier the balance has reached. Saved under "ModBank"; nothing in the game opens it yet.
/// </summary>
public sealed class BankModule : ModBase
{
    /// <summary>The order texts of a bank purchase, and the placement that marks it as the bank's.</summary>
    public const string OrderPlacement = "PiggyBank";

    /// <summary>Coins added per collection.</summary>
    public const int CoinsPerAdd = 50;

    private const string Name = "ModBank";

    private readonly Dictionary<int, BankData> rows = new();
    private readonly Dictionary<int, BankProduct> tiers = new();
    private List<BankProduct>? sorted;

    public IReadOnlyDictionary<int, BankData> Rows => rows;

    public int Balance { get; private set; }

    /// <summary>Saved and cleared every day; nothing in the game sets it.</summary>
    public bool HasDailyShow { get; set; }

    public override string GetName() => Name;

    public override void InitData(Action? done)
    {
        rows.Clear();
        foreach (var row in Client!.Tables.Select<BankData>(TableReader.All))
        {
            rows.TryAdd(row.Id, row);
        }

        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[Name].OptObject();
        Balance = Math.Max(0, saved["Balance"].OptInt(0));
        HasDailyShow = saved["HasDailyShow"].OptBool(false);
        BuildTiers();
        StopListening();
        Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        base.InitInfo(saveDocument, done);
    }

    public override void ResetInfo()
    {
        tiers.Clear();
        sorted = null;
        base.ResetInfo();
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Counts(section, "Balance");
    }

    public override JObject ToJson() => new() { ["Balance"] = Balance, ["HasDailyShow"] = HasDailyShow };

    /// <summary>The tiers by their limit, lowest first.</summary>
    public IReadOnlyList<BankProduct> GetSortedTiers() => sorted ??= tiers.Values.OrderBy(t => t.Row.Limit).ToList();

    /// <summary>The lowest tier's limit; 0 without tiers.</summary>
    public int GetMinLimit() => GetSortedTiers() is { Count: > 0 } list ? list[0].Row.Limit : 0;

    /// <summary>The highest tier's limit; 0 without tiers.</summary>
    public int GetMaxLimit() => GetSortedTiers() is { Count: > 0 } list ? list[^1].Row.Limit : 0;

    /// <summary>The first tier whose limit the balance has not passed; the last when it passed them all; null without tiers.</summary>
    public BankProduct? GetCurrentTier()
    {
        var list = GetSortedTiers();
        return list.FirstOrDefault(t => t.Row.Limit >= Balance) ?? list.LastOrDefault();
    }

    /// <summary>How full the bank is, 0 to 1; 0 without tiers.</summary>
    public float GetFillRatio()
    {
        var max = GetMaxLimit();
        return max > 0 ? (float)Balance / max : 0f;
    }

    public bool CanBreak() => GetSortedTiers().Count > 0 && Balance >= GetMinLimit();

    public bool IsNotFull() => Balance < GetMaxLimit();

    public string GetStatusText()
    {
        if (Balance < GetMinLimit())
        {
            return "Add at least 300 coins to the\nPiggy Bank to buy it at a great deal!";
        }

        return Balance < GetMaxLimit()
            ? "Break Piggy Bank to collect coins\nor save more coins for best deal!"
            : "Piggy Bank is full\nBreak it now for best deal!";
    }

    public bool HasStoreId(string storeId) => tiers.Values.Any(t => t.GetProduct()?.GetStoreID() == storeId);

    /// <summary>Coins are collected only after the first four games and while purchases are on.</summary>
    public bool CanAddCoins() =>
        (Client?.Item?.GetTotalGamesPlayed() ?? 0) > 4 && Client?.Config?.IAPEnable == true;

    /// <summary>Adds 50 coins up to the highest limit and saves; a full bank still answers true.</summary>
    public void AddCoins(Action<bool>? onDone)
    {
        if (!CanAddCoins())
        {
            onDone?.Invoke(false);
            return;
        }

        Balance = Math.Min(Balance + CoinsPerAdd, GetMaxLimit());
        SaveInfo(true);
        onDone?.Invoke(true);
    }

    /// <summary>Buys the current tier's product; once paid, the coins go to the bag. onDone hears whether they did.</summary>
    public void Break(Action<bool>? onDone, string entrance)
    {
        if (!CanBreak() || GetCurrentTier()?.GetProduct() is not { } product)
        {
            onDone?.Invoke(false);
            return;
        }

        product.OrderName = OrderPlacement;
        product.OrderDesc = OrderPlacement;
        product.OrderPlacement = OrderPlacement;
        product.OrderEntrance = entrance;
        product.Buy(paid =>
        {
            if (paid)
            {
                Release();
            }

            onDone?.Invoke(paid);
        });
    }

    /// <summary>The whole balance goes to the bag as coins and the bank is empty again.</summary>
    public void Release()
    {
        if (Balance > 0)
        {
            Client?.Bag?.AddReward(new RewardItem(ItemKind.Coin, Balance), ShopItem.ReasonIAP);
        }

        Balance = 0;
        SaveInfo(true);
    }

    /// <summary>Sets the balance (tests and a bank window to come).</summary>
    internal void SetBalance(int balance) => Balance = Math.Max(0, balance);

    /// <summary>Replaces the table's tiers (tests use their own rows).</summary>
    internal void UseRows(IEnumerable<BankData> table)
    {
        rows.Clear();
        foreach (var row in table)
        {
            rows.TryAdd(row.Id, row);
        }

        BuildTiers();
    }

    private void BuildTiers()
    {
        tiers.Clear();
        sorted = null;
        foreach (var row in rows.Values)
        {
            tiers[row.Id] = new BankProduct(row);
        }
    }

    private void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        HasDailyShow = false;
        SaveInfo(true);
    }
}
