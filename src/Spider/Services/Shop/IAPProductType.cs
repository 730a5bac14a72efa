namespace Spider.Services.Shop;

/// <summary>How the store treats a product: bought again and again, or once and kept.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
