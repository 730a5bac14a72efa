using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <summary>
/// One prop button of the HUD (magic wand or shuffle): its amount badge follows the bag item, a
/// press uses the prop when there is one, and the item is spent only when the prop did something.
/// With none left the press goes to the refill offer instead.
/// </summary>
public sealed class Item_UsePropItem : ItemProps
{
    /// <summary>The amount, or "+" when none is left.</summary>
    public string txtCountAmount = "+";

    public string txtName = string.Empty;

    private ItemInfo? info;
    private Action? onCommit;
    private Action<Action<bool>>? onUseProp;
    private Action<ItemInfo>? onRefill;
    private Transform? trmContent;
    private Sequence? seqShake;

    public ItemInfo? Info => info;

    /// <summary>Binds the button to a bag item; nothing happens without an item.</summary>
    /// <param name="commit">Commits the owner's props, so the badge shows.</param>
    /// <param name="useProp">Applies the prop and reports whether it did something.</param>
    /// <param name="refill">Offers more of the item when none is left.</param>
    /// <param name="content">The button's visual, for the shake.</param>
    public void Set(ItemInfo? item, Action? commit, Action<Action<bool>>? useProp, Action<ItemInfo>? refill, Transform? content)
    {
        if (item is null)
        {
            return;
        }

        if (info is not null)
        {
            // Bound again (every opening binds): the old subscription goes first, so it is never doubled.
            info.OnChange -= OnAmountChange;
        }

        info = item;
        onCommit = commit;
        onUseProp = useProp;
        onRefill = refill;
        trmContent = content;
        txtName = GameUtil.Localize(item.Data?.Name ?? string.Empty);
        info.OnChange += OnAmountChange;
        StopShake();
        RefreshUI();
    }

    public void UnSet()
    {
        if (info is not null)
        {
            info.OnChange -= OnAmountChange;
        }

        StopShake();
    }

    public void RefreshUI()
    {
        int amount = info?.Amount ?? 0;
        txtCountAmount = amount <= 0 ? "+" : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        onCommit?.Invoke();
    }

    public void OnClick()
    {
        if (info is null || !info.IsUnlocked())
        {
            return;
        }

        if (info.HasEnough(1))
        {
            DoUseProp();
            return;
        }

        onRefill?.Invoke(info);
    }

    public void DoShake()
    {
        if (trmContent is null || seqShake is { IsActive: true })
        {
            return;
        }

        var t = trmContent;
        seqShake = t.World.Tweens.Sequence().SetTarget(t).SetUnscaledTime().SetLoops(-1);
        seqShake.AppendInterval(0.5f);
        seqShake.Append(t.PunchRotation(15f, 0.65f, 10, 1f));
        seqShake.AppendInterval(1.5f);
    }

    public void StopShake()
    {
        seqShake?.Kill();
        seqShake = null;
        if (trmContent is not null)
        {
            trmContent.LocalScale = System.Numerics.Vector2.One;
            trmContent.LocalRotation = 0f;
        }
    }

    private void OnAmountChange(int old, int now)
    {
        if (old != now)
        {
            RefreshUI();
        }
    }

    private void DoUseProp()
    {
        var item = info;
        if (item is null || onUseProp is null)
        {
            return;
        }

        onUseProp(applied =>
        {
            if (!applied)
            {
                return;
            }

            item.Use(1, used =>
            {
                if (!used)
                {
                    return;
                }

                AnalyticsEvent.Tool_Use.Send(
                    "tool_name", ItemInfo.KindName(item.GetId()),
                    "use_count", 1,
                    "count_before", item.Amount + 1,
                    "count_after", item.Amount);
                RefreshUI();
            });
        });
    }
}
