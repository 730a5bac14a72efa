namespace Spider.Services.Shop;

/// <summary>How a shop entry is paid.</summary>
public enum ShopItemType
{
    /// <summary>An in-app purchase.</summary>
    Normal = 1000,

    /// <summary>An in-app purchase of several goods.</summary>
    Bundle = 2000,

    /// <summary>An in-app purchase offered for a limited time.</summary>
    Offer = 3000,

    /// <summary>A rewarded video; the count starts again every day.</summary>
    Ad = 4000,

    /// <summary>Nothing.</summary>
    Free = 5000,

    /// <summary>An in-app purchase.</summary>
    Once = 6000,
}
