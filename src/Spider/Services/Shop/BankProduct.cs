using Spider.Core;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>One tier of the coin bank: its coin limit and the product that releases it.</summary>
public sealed class BankProduct(BankData row)
{
    public BankData Row { get; } = row;

    public int GetId() => Row.Id;

    /// <summary>The purchase module's product of the tier; null when the product table has none.</summary>
    public IAPProduct? GetProduct() => Client.Inst?.IAP?.GetProduct(Row.IAPId);
}
