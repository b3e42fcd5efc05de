using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The local store's products, authored in content/store/catalogue.json: one entry per store id with
/// its title, description, price text, currency and price value. A broken file or entry is logged
/// and left out, so the store then reports its products as not loaded or missing.
/// </summary>
public static class StoreCatalogue
{
    public const string FILE = "store/catalogue.json";

    /// <summary>The products of a catalogue text; null when the text is not a catalogue.</summary>
    public static Dictionary<string, NativeInApp>? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (JsonException exception)
        {
            EngineLog.LogError("#Store# The store catalogue cannot be read: " + exception.Message);
            return null;
        }
        if (root["products"] is not JArray products) return null;
        var result = new Dictionary<string, NativeInApp>(StringComparer.Ordinal);
        foreach (var entry in products.OfType<JObject>())
        {
            string sku = (string?)entry["sku"] ?? "";
            if (sku.Length == 0 || entry["priceValue"]?.Type is not (JTokenType.Float or JTokenType.Integer))
            {
                EngineLog.LogError("#Store# A catalogue product without a store id or price value is left out: " + entry.ToString(Formatting.None));
                continue;
            }
            result[sku] = new NativeInApp(sku, (string?)entry["title"] ?? sku, (string?)entry["description"] ?? "",
                (string?)entry["price"] ?? "", (string?)entry["currencySymbol"] ?? "", (string?)entry["currencyCode"] ?? "",
                (float)entry["priceValue"]!);
        }
        return result;
    }
}
