namespace Spider.Services.Shop;

/// <summary>How the store treats a product.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
