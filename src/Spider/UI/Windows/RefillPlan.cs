using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <summary>
/// What the refill window shows for the two offers of a prop: the prop from whichever offer
/// exists, the button of each offer that exists and may be used, and what each of them gives.
/// </summary>
/// <param name="Shown">The prop shown; null when neither offer has goods, and then no window opens.</param>
/// <param name="Amount">What the paid offer gives when its button shows, else what the free one gives.</param>
/// <param name="FreeAmount">What the free offer gives.</param>
public sealed record RefillPlan(RewardItem? Shown, bool ShowFree, bool ShowFreeCount, int FreeLeft, bool ShowRefill, int Amount, int FreeAmount)
{
    /// <summary>One amount under the prop fits only when every button shown gives it; otherwise each button says its own.</summary>
    public bool ShowAmount => !(ShowFree && ShowRefill) || FreeAmount == Amount;

    /// <param name="paid">The paid offer's first goods; null without a paid offer.</param>
    /// <param name="free">The free offer's first goods; null without a free offer.</param>
    public static RefillPlan For(RewardItem? paid, RewardItem? free, bool iapEnabled, bool canGetFree, bool freeUnlimited, int freeLeft)
    {
        bool refill = paid is not null && iapEnabled;
        bool showFree = free is not null && canGetFree;
        int freeAmount = free?.Amount ?? 1;
        return new RefillPlan(
            paid ?? free,
            showFree,
            free is not null && !freeUnlimited,
            freeLeft,
            refill,
            refill ? paid!.Amount : freeAmount,
            freeAmount);
    }
}
