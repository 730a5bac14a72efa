using System.Globalization;
using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Shop;

/// <summary>
/// One store product from the product table, with the order texts its buyer sets before
/// <see cref="Buy"/>. The purchase itself runs in the purchase module.
/// </summary>
public sealed class IAPProduct
{
    private readonly IAPModule module;

    internal IAPProduct(IAPModule module, IAPData row)
    {
        this.module = module;
        Row = row;
    }

    public IAPData Row { get; }

    public int Id => Row.Id;

    public IAPProductType Type => (IAPProductType)Row.Type;

    /// <summary>The name shown for the order.</summary>
    public string OrderName { get; set; } = string.Empty;

    public string OrderDesc { get; set; } = string.Empty;

    /// <summary>The buyer's placement text; kept with the order, not sent.</summary>
    public string OrderPlacement { get; set; } = string.Empty;

    /// <summary>Where the purchase was started; sent to analytics as "order_entrance".</summary>
    public string OrderEntrance { get; set; } = string.Empty;

    public string GetStoreID() => Row.GPStoreID;

    /// <summary>The store's local price when it sent one, else "$" and the dollar price.</summary>
    public string GetPriceText()
    {
        var prices = module.StorePrices();
        if (prices?[GetStoreID()] is { IsValid: true } price && price.OptString(null) is { Length: > 0 } text)
        {
            return text;
        }

        return "$" + Row.USPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The product as the store receives it, built fresh for every call.</summary>
    public JObject ToJson(JObject? ext) => new()
    {
        ["id"] = Row.Id,
        ["name"] = OrderName,
        ["desc"] = OrderDesc,
        ["storeID"] = Row.GPStoreID,
        ["usPrice"] = Row.USPrice,
        ["cnPrice"] = Row.CNPrice,
        ["type"] = Row.Type,
        ["ext"] = ext?.Copy() ?? new JNull(),
    };

    /// <summary>
    /// Buys the product; done hears true once the store took the payment and the success tip has
    /// shown for 2 s, false otherwise. False at once (done hears false too) while another purchase runs.
    /// </summary>
    public bool Buy(Action<bool>? done, JObject? ext = null) => module.Purchase(this, done, ext);
}
