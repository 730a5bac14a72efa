using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <summary>
/// What the refill window shows for the two offers of a prop: the prop from whichever offer
/// exists, the button of each offer that exists and may be used, and the amount the paid one gives.
/// </summary>
/// <param name="Shown">The prop shown; null when neither offer has goods, and then no window opens.</param>
public sealed record RefillPlan(RewardItem? Shown, bool ShowFree, bool ShowFreeCount, int FreeLeft, bool ShowRefill, int Amount)
{
    /// <param name="paid">The paid offer's first goods; null without a paid offer.</param>
    /// <param name="free">The free offer's first goods; null without a free offer.</param>
    public static RefillPlan For(RewardItem? paid, RewardItem? free, bool iapEnabled, bool canGetFree, bool freeUnlimited, int freeLeft)
    {
        bool refill = paid is not null && iapEnabled;
        bool showFree = free is not null && canGetFree;
        return new RefillPlan(
            paid ?? free,
            showFree,
            free is not null && !freeUnlimited,
            freeLeft,
            refill,
            refill ? paid!.Amount : 1);
    }
}
