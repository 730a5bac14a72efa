namespace Spider.Platform;

/// <summary>How a purchase ends.</summary>
public enum PurchaseOutcome
{
    /// <summary>The player decides in the store dialog.</summary>
    Ask,
    Succeed,
    Fail,
}
