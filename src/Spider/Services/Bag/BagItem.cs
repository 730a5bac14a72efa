using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Bag;

/// <summary>An item the player holds: every change of its amount is reported and saves the bag at once.</summary>
public class BagItem : ItemInfo
{
    public BagItem(ItemData? row, int amount)
        : base(row, amount)
    {
        Subscribe();
    }

    public BagItem(JArray pair)
        : base(pair)
    {
        Subscribe();
    }

    public BagItem(int id, int amount)
        : base(id, amount)
    {
        Subscribe();
    }

    public BagItem(int id)
        : base(id)
    {
        Subscribe();
    }

    /// <summary>A count of items (a reward): no regeneration, no countdown, nothing saved.</summary>
    protected BagItem(int id, ItemData? row, int count, bool holding)
        : base(id, row, count, holding)
    {
    }

    protected BagItem(JArray pair, bool holding)
        : base(pair, holding)
    {
    }

    public void OnAmountChanged(int old, int now)
    {
        if (old == now || Client.Inst is not { } client)
        {
            return;
        }

        client.Analytics?.ReportItemBalance(GetId(), Amount);
        client.Bag?.SaveInfo(true);
    }

    private void Subscribe()
    {
        // Regeneration reaches the handler through the item's own notification.
        OnChange += OnAmountChanged;
        if (TimingValue is { } timing)
        {
            timing.OnChange = (before, after) => OnAmountChanged(ToInt(before), ToInt(after));
        }
    }

    private static int ToInt(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
}
