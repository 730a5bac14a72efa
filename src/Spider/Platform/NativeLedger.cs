using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Spider.Platform;

/// <summary>The store ids of the non-consumable products bought on this machine, kept in purchases.json as {"owned": [...]}.</summary>
internal sealed class NativeLedger(DataFolder data, Logger log)
{
    /// <summary>The store product type of a product that is bought once and kept.</summary>
    public const int NonConsumable = 1;

    public IReadOnlyList<string> Owned() => Read() ?? [];

    public void Add(string storeId)
    {
        var owned = Read();
        if (owned is null || owned.Contains(storeId))
        {
            return;
        }

        owned.Add(storeId);
        var list = new JsonArray();
        foreach (var id in owned)
        {
            list.Add((JsonNode?)JsonValue.Create(id));
        }

        data.WriteText(NativeFiles.Purchases, new JsonObject { ["owned"] = list }.ToJsonString(NativeJson.Indented) + "\n");
    }

    /// <summary>The owned ids; null when the file is unreadable and could not be moved aside.</summary>
    private List<string>? Read()
    {
        var text = data.ReadText(NativeFiles.Purchases);
        if (string.IsNullOrWhiteSpace(text))
        {
            return new List<string>();
        }

        if (NativeJson.ParseObject(text) is { } obj && obj["owned"] is JsonArray ids)
        {
            return ids.OfType<JsonValue>()
                .Where(v => v.GetValueKind() == JsonValueKind.String)
                .Select(v => v.GetValue<string>())
                .ToList();
        }

        var aside = NativeFiles.KeepAside(data, NativeFiles.Purchases, log);
        if (aside is null)
        {
            return null;
        }

        log.Error($"Native: {data.PathOf(NativeFiles.Purchases)} was unreadable: kept as {data.PathOf(aside)}, starting an empty ledger");
        return new List<string>();
    }
}
