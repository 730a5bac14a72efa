using System.Globalization;
using Engine.Rendering;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Services.Icons;
using Spider.Services.Tables;

namespace Spider.Services.Bag;

/// <summary>
/// A runtime item: one row of the item table with an amount and a selection flag. A holding of
/// a regenerating item keeps its amount in an <see cref="AutoRestoreValue"/> and a timed item
/// gets an <see cref="AutoTimingValue"/> countdown; a count (a reward, a price) is a plain number.
/// </summary>
public class ItemInfo : IToJson
{
    private readonly int id;
    private int amount;
    private int reportedAmount;
    private Sprite? iconCache;
    private ItemInfo? costItem;

    /// <summary>An item with that row and amount; without a row it logs and stays without data.</summary>
    public ItemInfo(ItemData? row, int amount)
        : this(row?.Id ?? 0, row, amount, holding: true)
    {
    }

    /// <summary>An item of the other's row and amount.</summary>
    public ItemInfo(ItemInfo other)
        : this(other.GetId(), other.Data, other.Amount, holding: true)
    {
    }

    /// <summary>An item from [item id, amount].</summary>
    public ItemInfo(JArray pair)
        : this(pair, holding: true)
    {
    }

    public ItemInfo(int id, int amount)
        : this(id, Lookup(id), amount, holding: true)
    {
    }

    /// <summary>An item of that id at its row's starting amount.</summary>
    public ItemInfo(int id)
        : this(id, Lookup(id), Lookup(id)?.InitAmount ?? 0, holding: true)
    {
    }

    /// <param name="holding">False for a count of items: it neither regenerates nor counts down.</param>
    protected ItemInfo(int id, ItemData? row, int amount, bool holding)
    {
        this.id = id;
        if (row is null)
        {
            Client.LogError("Item Data is not Exist!");
            return;
        }

        SetUp(row, amount, holding);
    }

    protected ItemInfo(JArray pair, bool holding)
    {
        if (pair.Count < 2)
        {
            Client.LogError("Item Info Error: " + pair);
            return;
        }

        id = pair[0].OptInt(0);
        if (Lookup(id) is not { } row)
        {
            Client.LogError("Item Data is not Exist! ItemEnum: " + pair[0]);
            return;
        }

        SetUp(row, pair[1].OptInt(0), holding);
    }

    /// <summary>Raised with (old amount, new amount) whenever the amount changes, regeneration included.</summary>
    public event Action<int, int>? OnChange;

    public ItemData? Data { get; private set; }

    /// <summary>The amount now; for a regenerating item, with every unit regained so far.</summary>
    public int Amount => RestoreValue?.NowValue ?? amount;

    public bool IsNew { get; set; } = true;

    public AutoRestoreValue? RestoreValue { get; private set; }

    public AutoTimingValue? TimingValue { get; private set; }

    /// <summary>The stored selection flag; <see cref="IsSelected"/> says whether it counts now.</summary>
    public bool Selected { get; private set; }

    public int CostCount { get; set; }

    public bool IsAutoRestore => Data is { ItemType: (int)ItemCategory.AutoRestore, RestoreTime: > 0 };

    public bool IsAutoTiming => Data is { ItemType: (int)ItemCategory.AutoTiming };

    /// <summary>An item of the prop category: the "Tool_Add" analytics follow its grants.</summary>
    public bool IsProp => Data is { ItemType: (int)ItemCategory.Prop };

    /// <summary>The name of an item identifier: its <see cref="ItemKind"/> name, else its decimal number.</summary>
    public static string KindName(int id) =>
        Enum.IsDefined(typeof(ItemKind), id) ? ((ItemKind)id).ToString() : id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row's identifier; without a row, the identifier asked for (so errors name it).</summary>
    public int GetId() => Data?.Id ?? id;

    public int GetItemType() => Data?.ItemType ?? 0;

    public bool IsUnlocked() => Data is { } d && GamesPlayed() >= d.UnlockLevel;

    public void SetSelected(bool selected) => Selected = selected && IsUnlocked() && Amount > 0;

    /// <summary>Whether the selection counts now; an item no longer owned, or locked, loses its flag.</summary>
    public bool IsSelected()
    {
        if (Amount <= 0 || !IsUnlocked())
        {
            Selected = false;
            return false;
        }

        return Selected;
    }

    public bool HasEnough(int n) => n != 0 && (long)Amount - n >= 0;

    /// <summary>The icon's picture, fetched once it can be loaded.</summary>
    public Sprite? GetIcon()
    {
        if (iconCache is null && Data is { } d)
        {
            iconCache = Client.Inst?.Icon?.GetIcon(d.IconId);
        }

        return iconCache;
    }

    /// <summary>Where the icon's picture lives.</summary>
    public IconRef? GetIconRef() => Data is { } d ? Client.Inst?.Icon?.GetIconRef(d.IconId) : null;

    /// <summary>Stores the amount, at least 0 and at most the row's maximum unless the item may overflow.</summary>
    public virtual void SetAmount(int n)
    {
        if (Data is not { } d)
        {
            return;
        }

        var value = Math.Max(0, n);
        if (d.MaxAmount > 0 && value > d.MaxAmount)
        {
            value = d.MaxAmount;
        }

        if (RestoreValue is { } restore)
        {
            // The value notifies through its own callback.
            restore.ChangeValue(value - restore.NowValue);
            return;
        }

        var old = amount;
        amount = value;
        if (old != value)
        {
            Raise(old, value);
        }
    }

    /// <summary>Adds delta; false when delta is 0 or the amount would go below 0.</summary>
    public virtual bool Change(int delta)
    {
        if (delta == 0 || Data is null)
        {
            return false;
        }

        if (TimingValue is { } timing)
        {
            return timing.ChangeValue(delta);
        }

        if (RestoreValue is { } restore)
        {
            return restore.ChangeValue(delta);
        }

        var changed = (long)amount + delta;
        if (changed < 0)
        {
            return false;
        }

        SetAmount((int)Math.Min(changed, int.MaxValue));
        return true;
    }

    public virtual void Use(int n, Action<bool>? done)
    {
        var used = Change(-n);
        done?.Invoke(used);
    }

    /// <summary>The price as an item, from the row's [item id, amount]; null (logged) when the row has none.</summary>
    public ItemInfo? GetCostItem()
    {
        if (costItem is null && Data is { } d)
        {
            if (d.Cost.Count < 2)
            {
                Client.LogError("Item Cost is Error!");
                return null;
            }

            costItem = new ItemInfo(new JArray { d.Cost[0], d.Cost[1] }, holding: false);
        }

        return costItem;
    }

    public JObject ToJson()
    {
        var json = new JObject
        {
            ["Amount"] = Amount,
            ["Selected"] = Selected && Amount > 0,
            ["New"] = IsNew,
            ["CostCount"] = CostCount,
        };
        if (RestoreValue is { } restore)
        {
            json.Merge(restore.ToJson());
        }

        if (TimingValue is { } timing)
        {
            json.Merge(timing.ToJson());
        }

        return json;
    }

    /// <summary>
    /// Raises <see cref="OnChange"/> when regeneration has changed the amount since it was last
    /// reported, so what shows the amount follows it; true when it did.
    /// </summary>
    public bool RefreshAmount()
    {
        var now = Amount;
        if (now == reportedAmount)
        {
            return false;
        }

        Raise(reportedAmount, now);
        return true;
    }

    /// <summary>Restores the saved state of a holding (the amount is given to the constructor).</summary>
    internal void LoadSaved(JObject saved, bool withValues)
    {
        if (withValues)
        {
            // A save from before an item regenerated has only its amount, which must not be lost.
            if (RestoreValue is { } restore && saved["RestoreValue"].IsValid)
            {
                restore.Init(saved);
            }

            TimingValue?.Init(saved);
        }

        // Kept as saved: whether it counts is decided when it is read, once the games played are known.
        Selected = saved["Selected"].OptBool(false) && Amount > 0;
        IsNew = saved["New"].OptBool(true);
        CostCount = saved["CostCount"].OptInt(0);
        reportedAmount = Amount;
    }

    private static ItemData? Lookup(int id) => Client.Inst?.Item?.GetItemData(id);

    private static int GamesPlayed() => Client.Inst?.Item?.GetTotalGamesPlayed() ?? 1;

    private void SetUp(ItemData row, int initial, bool holding)
    {
        Data = row;
        amount = initial;
        if (holding && IsAutoRestore)
        {
            RestoreValue = new AutoRestoreValue(row.MaxAmount, row.RestoreTime, row.CanOverflow);
            RestoreValue.SetValue(initial, 0);
            RestoreValue.OnChange = (old, now) =>
            {
                if (old != now)
                {
                    Raise(old, now);
                }
            };
        }
        else if (holding && IsAutoTiming)
        {
            // The countdown starts now; a saved state replaces it.
            TimingValue = new AutoTimingValue(row.InitAmount);
        }

        reportedAmount = Amount;
    }

    private void Raise(int old, int now)
    {
        reportedAmount = now;
        OnChange?.Invoke(old, now);
    }
}
