using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Services.Bag;

/// <summary>
/// The player's inventory: one <see cref="BagItem"/> per row of the item table, saved under
/// "ModBag". Every grant goes through here with a reason that reaches the analytics.
/// </summary>
public sealed class BagModule : ModBase
{
    private const string Name = "ModBag";

    private readonly Dictionary<int, BagItem> items = new();

    public IReadOnlyDictionary<int, BagItem> Items => items;

    public override string GetName() => Name;

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        Fill(saveDocument[Name].OptObject());
        base.InitInfo(saveDocument, done);
    }

    /// <summary>Every member is one item's record, whose values have the kinds an item writes.</summary>
    public override void CheckSection(JObject section, SectionCheck check)
    {
        var model = new JObject();
        foreach (var key in section.Keys)
        {
            model[key] = new JObject
            {
                ["Amount"] = 0, ["Selected"] = false, ["New"] = false, ["CostCount"] = 0,
                ["RestoreValue"] = 0, ["RestoreStart"] = 0L, ["RestoreEnd"] = 0L, ["TimingStart"] = 0L, ["TimingEnd"] = 0L,
            };
        }

        check.Like(section, model);
        foreach (var key in section.Keys)
        {
            if (section[key].GetObject() is { } item)
            {
                foreach (var counter in new[] { "Amount", "CostCount", "RestoreValue" })
                {
                    check.Range(item, counter, 0, int.MaxValue);
                }
            }
        }
    }

    public override JObject ToJson()
    {
        var json = new JObject();
        foreach (var (id, item) in items)
        {
            json[id.ToString(CultureInfo.InvariantCulture)] = item.ToJson();
        }

        return json;
    }

    public override void ResetInfo()
    {
        items.Clear();
        base.ResetInfo();
    }

    /// <summary>Lets what shows a regenerating amount follow it while the game runs.</summary>
    public override void OnUpdate()
    {
        foreach (var item in items.Values)
        {
            if (item.RestoreValue is not null)
            {
                item.RefreshAmount();
            }
        }
    }

    public BagItem? GetItem(int id) => items.GetValueOrDefault(id);

    public BagItem? GetItem(ItemKind kind) => GetItem((int)kind);

    public bool TryGetItem(int id, [NotNullWhen(true)] out BagItem? item) => items.TryGetValue(id, out item);

    public bool TryGetItem(ItemKind kind, [NotNullWhen(true)] out BagItem? item) => TryGetItem((int)kind, out item);

    /// <summary>Adds count of the item (a negative count spends); false when nothing was applied.</summary>
    public bool AddItem(int id, int count, string reason)
    {
        if (!items.TryGetValue(id, out var item))
        {
            item = new BagItem(id);
            if (item.Data is null)
            {
                var name = ItemInfo.KindName(id);
                Client.LogError("Item " + name + " not exist! ItemEnum: " + name);
                return false;
            }

            items[id] = item;
        }

        if (count > 0)
        {
            var before = item.Amount;
            var after = (long)before + count;
            if (id == (int)ItemKind.Coin)
            {
                AnalyticsEvent.Coin_Add.Send("add_reason", reason, "add_count", count, "count_before", before, "count_after", after);
            }

            if (item.IsProp)
            {
                AnalyticsEvent.Tool_Add.Send("tool_name", ItemInfo.KindName(id), "add_reason", reason, "add_count", count, "count_before", before, "count_after", after);
            }
        }

        return item.Change(count);
    }

    public bool AddItem(ItemKind kind, int count, string reason) => AddItem((int)kind, count, reason);

    /// <summary>Grants a reward; the remove-ads item removes advertisements first, whatever the bag does.</summary>
    public bool AddReward(RewardItem reward, string reason)
    {
        var id = reward.GetId();
        if (id == (int)ItemKind.NoAd)
        {
            RemoveAdsForGood();
        }

        return AddItem(id, reward.Amount, reason);
    }

    public void AddItems(IEnumerable<RewardItem> rewards, string reason)
    {
        foreach (var reward in rewards)
        {
            AddReward(reward, reason);
        }
    }

    /// <summary>The items of a type in ascending identifier order.</summary>
    public List<BagItem> GetItemsOfType(int type) =>
        items.Values.Where(i => i.GetItemType() == type).OrderBy(i => i.GetId()).ToList();

    public List<BagItem> GetItemsOfType(ItemCategory type) => GetItemsOfType((int)type);

    private void RemoveAdsForGood() => Client?.Ad.SetAdsRemoved();

    private void Fill(JObject saved)
    {
        var table = Client!.Item;
        foreach (var (key, member) in saved.Members.ToArray())
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || table.GetItemData(id) is null)
            {
                continue;
            }

            var state = member.OptObject();
            // Out-of-range numbers in a hand-edited save become the nearest amount, not a wrapped one.
            var amount = (int)Math.Clamp(state["Amount"].OptLong(0), 0, int.MaxValue);
            if (items.TryGetValue(id, out var item))
            {
                // A second member for the same item ("3001" and "03001"): only its amount counts.
                item.SetAmount(amount);
                item.LoadSaved(state, withValues: false);
            }
            else
            {
                item = new BagItem(id, amount);
                items[id] = item;
                item.LoadSaved(state, withValues: true);
            }
        }

        foreach (var row in table.Rows)
        {
            if (!items.ContainsKey(row.Id))
            {
                items[row.Id] = new BagItem(row, row.InitAmount);
            }
        }
    }
}
