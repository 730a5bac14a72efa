using Spider.Core;

namespace Spider.Services.Shop;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class IAPModule : ModBase
{
    /// <summary>A purchase has started and its result has not been shown yet.</summary>
    public bool PurchaseInProgress => false;

    public override string GetName() => "ModIAP";

    /// <summary>Asks the store what the player owns; nothing is asked yet.</summary>
    public void QueryPurchases(IAPProductType type, Action<bool>? onDone) => onDone?.Invoke(false);
}
