using Spider.Foundation.Json;

namespace Spider.Services.Shop;

/// <summary>A paid order whose goods the buyer has not granted yet: the product and the buyer's placement.</summary>
public sealed record IAPPendingGrant(int ProductId, string Placement)
{
    public JObject ToJson() => new() { ["Id"] = ProductId, ["Placement"] = Placement };

    /// <summary>Null for an entry without a product id.</summary>
    public static IAPPendingGrant? FromJson(JObject json) =>
        json["Id"].GetInt() is { } id ? new IAPPendingGrant(id, json["Placement"].OptString(null) ?? string.Empty) : null;
}
