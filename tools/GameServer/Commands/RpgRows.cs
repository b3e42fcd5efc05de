using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The slot and recipe rules over one user's entity tables and the bundle's item and inventory
/// rows, as the client applies them: a slot position lies within the inventory's largest size, a
/// slot admits an item whose categories hold its category (or any item for "ALL"), and items of
/// one template gather into one stack.
/// </summary>
public sealed partial class RpgRows
{
    private const string ALL = "ALL";

    private readonly JObject _gameData;

    public RpgRows(JObject gameData, JObject entities)
    {
        _gameData = gameData;
        Entities = entities;
    }

    public JObject Entities { get; }
    public JObject Items => (JObject)Entities["items"]!;
    public JObject Inventories => (JObject)Entities["inventories"]!;

    public JObject? ItemTemplate(string? templateId) => templateId is null ? null : _gameData["items"]?[templateId] as JObject;

    public JObject? InventoryTemplate(JObject inventory) => _gameData["inventories"]?[(string?)inventory["templateId"] ?? ""] as JObject;

    public JObject? Inventory(string? id) => id is null ? null : Inventories[id] as JObject;

    public JObject? Item(string? id) => id is null ? null : Items[id] as JObject;

    /// <summary>The number of slot positions: the last entry of the template's sizes.</summary>
    public int Positions(JObject inventory) => InventoryTemplate(inventory)?["size"] is JArray { Count: > 0 } sizes ? (int?)sizes[^1] ?? 0 : 0;

    public string? SlotItem(JObject inventory, int position) =>
        Slots(inventory).FirstOrDefault(slot => (int?)slot["position"] == position)?["itemId"]?.ToString();

    public void SetSlot(JObject inventory, int position, string? itemId)
    {
        var slots = Slots(inventory);
        var held = slots.FirstOrDefault(slot => (int?)slot["position"] == position);
        if (string.IsNullOrEmpty(itemId))
            held?.Remove();
        else if (held is not null)
            held["itemId"] = itemId;
        else
            slots.Add(new JObject { ["position"] = position, ["itemId"] = itemId });
    }

    /// <summary>Whether the slot's category admits the item (the same-template rule aside).</summary>
    public bool Admits(JObject inventory, int position, JObject item)
    {
        var groups = InventoryTemplate(inventory)?["slot_groups"] as JArray;
        if (groups is not { Count: > 0 })
            return false;
        string category = groups[Math.Min(position, groups.Count - 1)]?.ToString().Trim().ToUpperInvariant() ?? "";
        if (category == ALL)
            return true;
        return ItemTemplate((string?)item["templateId"])?["categories"] is JArray categories
            && categories.Any(c => string.Equals(c.ToString().Trim(), category, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The inventory's stack of a template: the first with a quantity of at least 1, else the last one seen.</summary>
    public JObject? Stack(JObject inventory, string templateId)
    {
        JObject? empty = null;
        foreach (var slot in Slots(inventory))
        {
            if (Item(slot["itemId"]?.ToString()) is not { } item || (string?)item["templateId"] != templateId)
                continue;
            if (((int?)item["quantity"] ?? 0) >= 1)
                return item;
            empty = item;
        }
        return empty;
    }

    /// <summary>The first position of the largest size that admits the item and is empty, whatever the level (as the client picks it), or -1.</summary>
    public int FreeSlot(JObject inventory, JObject item)
    {
        for (int position = 0; position < Positions(inventory); position++)
        {
            if (SlotItem(inventory, position) is null && Admits(inventory, position, item))
                return position;
        }
        return -1;
    }

    /// <summary>The requested id when it is well formed and the user holds no item of it; otherwise a new one.</summary>
    public string NewItemId(string? requested)
    {
        if (requested is not null && ValidId().IsMatch(requested) && Items[requested] is null)
            return requested;
        string id;
        do
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        while (Items[id] is not null);
        return id;
    }

    /// <summary>The inventories that hold the item id.</summary>
    public IEnumerable<(JObject Inventory, int Position)> Holders(string itemId) =>
        Inventories.Properties().Select(p => p.Value).OfType<JObject>()
            .SelectMany(inventory => Slots(inventory).Where(slot => slot["itemId"]?.ToString() == itemId)
                .Select(slot => (inventory, (int?)slot["position"] ?? -1)))
            .ToList();

    public static bool Position(string? text, out int position) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out position);

    private static JArray Slots(JObject inventory)
    {
        if (inventory["slots"] is not JArray slots)
            inventory["slots"] = slots = new JArray();
        return slots;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex ValidId();
}
