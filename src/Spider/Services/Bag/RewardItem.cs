using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Bag;

/// <summary>An item identifier with the count to grant, as handed to the bag and the award window.</summary>
public class RewardItem : BagItem
{
    public RewardItem(ItemInfo other)
        : base(other.GetId(), other.Data, other.Amount, holding: false)
    {
    }

    public RewardItem(ItemData? row, int count)
        : base(row?.Id ?? 0, row, count, holding: false)
    {
    }

    /// <summary>A reward from [item id, count].</summary>
    public RewardItem(JArray pair)
        : base(pair, holding: false)
    {
    }

    public RewardItem(int id, int count)
        : base(id, Client.Inst?.Item?.GetItemData(id), count, holding: false)
    {
    }

    public RewardItem(ItemKind kind, int count)
        : this((int)kind, count)
    {
    }

    /// <summary>How many of this item the bag holds; 0 (logged) when it holds none.</summary>
    public int GetBagAmount()
    {
        if (Client.Inst?.Bag?.GetItem(GetId()) is { } held)
        {
            return held.Amount;
        }

        Client.LogError("Item Info is not Exist! ItemEnum: " + KindName(GetId()));
        return 0;
    }
}
