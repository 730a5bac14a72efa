namespace Spider.Services.Shop;

/// <summary>A shop entry's kind, which says how it is paid.</summary>
public enum ShopItemType
{
    /// <summary>In-app purchase.</summary>
    Normal = 1000,

    /// <summary>In-app purchase.</summary>
    Bundle = 2000,

    /// <summary>In-app purchase, time-limited.</summary>
    Offer = 3000,

    /// <summary>Rewarded video; the count resets daily.</summary>
    Ad = 4000,

    /// <summary>Nothing to pay.</summary>
    Free = 5000,

    /// <summary>In-app purchase, once.</summary>
    Once = 6000,
}
