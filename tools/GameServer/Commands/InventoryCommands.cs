/*
 * Registers five commands that all run through Change, which resolves the session user, wraps the
 * stored entities in RpgRows and hands them to one operation inside a single database callback. An
 * operation edits the rows in place and returns 0 for success or an error code, which Change turns
 * into the reply. Move and Swap share Exchange, and Improve and Craft share CheckRecipe. The
 * operations do their checks before their first write, so new checks belong ahead of the edits.
 */
using GameServer.Protocol;
using Newtonsoft.Json.Linq;
using static GameServer.Commands.RpgErrorCodes;

namespace GameServer.Commands;

/// <summary>
/// The inventory and item commands over the session user's own entities: every id must be one the
/// user holds. The server applies the slot and recipe rules itself, takes materials and currency
/// from what it stores, and gives crafted items their ids. A refusal changes nothing; a success
/// answers the user's items and inventories as stored now, with the player.
/// </summary>
public static class InventoryCommands
{
    /// <summary>
    /// Compared with lower-cased text in CheckRecipe, so it must itself stay lower case.
    /// </summary>
    private const string NOT_CRAFTABLE_MARK = "none";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add("InventoryService/Move", context => Change(context, (rows, _) => Move(context, rows)));
        registry.Add("InventoryService/Swap", context => Change(context, (rows, _) => Swap(context, rows)));
        registry.Add("InventoryService/Remove", context => Change(context, (rows, _) => Remove(context, rows)));
        registry.Add("ItemService/ImproveItem", context => Change(context, (rows, _) => Improve(context, rows)));
        // Of the five operations, only crafting uses the resources argument, because only it
        // charges currency.
        registry.Add("Item/Craft", context => Change(context, (rows, resources) => Craft(context, rows, resources)));
    }

    /// <summary>Runs one operation on the user's entities and resources in one stored step.</summary>
    public static JObject Change(CommandContext context, Func<RpgRows, JObject, int> operation)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        // Stays in force if the callback never runs, so that case is reported as a user that
        // cannot be loaded.
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        JObject? changedTables = null;
        bool done = context.Database.ChangeRpgEntities(idUser, (entities, resources) =>
        {
            var rows = new RpgRows(context.Bundle.GameData, entities);
            refusal = operation(rows, resources);
            // Copied inside the callback, after the operation has edited the rows, so the reply
            // shows the tables as this operation left them.
            changedTables = new JObject { ["items"] = rows.Items.DeepClone(), ["inventories"] = rows.Inventories.DeepClone() };
            return refusal == 0;
        });
        // A refusal of 0 here means the operation succeeded but the change was not completed or
        // the user was not found afterwards; 0 must not go out as an error code.
        if (!done || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(refusal == 0 ? ServerErrorCodes.UNABLE_TO_LOAD_USER : refusal);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["dynamicData"] = changedTables;
        return reply;
    }

    /// <summary>
    /// Both inventories are looked up among the user's rows, and the exchange itself decides
    /// whether the slots are usable.
    /// </summary>
    private static int Move(CommandContext context, RpgRows rows)
    {
        if (rows.Inventory(context.Text("dynamicInventoryId")) is not { } source || rows.Inventory(context.Text("targetInventoryId")) is not { } target)
            return ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID;
        return Exchange(rows, source, context.Text("sourceSlotId"), target, context.Text("targetSlotId"));
    }

    /// <summary>
    /// The same exchange as a move, with one inventory serving as both source and target.
    /// </summary>
    private static int Swap(CommandContext context, RpgRows rows)
    {
        if (rows.Inventory(context.Text("dynamicInventoryId")) is not { } inventory)
            return ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID;
        return Exchange(rows, inventory, context.Text("sourceSlotId"), inventory, context.Text("targetSlotId"));
    }

    /// <summary>The source slot's item goes to the target slot and the target's item, if any, to the source slot; each slot must admit what it gets.</summary>
    private static int Exchange(RpgRows rows, JObject source, string? sourceText, JObject target, string? targetText)
    {
        if (!RpgRows.Position(sourceText, out int from) || !RpgRows.Position(targetText, out int to)
            || from < 0 || from >= rows.Positions(source) || to < 0 || to >= rows.Positions(target))
            return INVENTORY_INVALID_SLOT;
        // An empty source slot is refused, whereas an empty target slot is allowed and makes this
        // a plain move.
        if (rows.Item(rows.SlotItem(source, from)) is not { } moved)
            return INVENTORY_INVALID_SLOT;
        if (((int?)moved["quantity"] ?? 0) < 1)
            return ITEMS_NO_QUANTITY;
        var replaced = rows.Item(rows.SlotItem(target, to));
        // Both directions are checked before either slot is written, so a displaced item that does
        // not fit the source slot stops the whole exchange.
        if (!rows.Admits(target, to, moved) || (replaced is not null && !rows.Admits(source, from, replaced)))
            return INVENTORY_INVALID_SLOT;
        // With an empty target the id is null, which empties the source slot.
        rows.SetSlot(source, from, (string?)replaced?["id"]);
        rows.SetSlot(target, to, (string?)moved["id"]);
        return 0;
    }

    /// <summary>
    /// Takes a quantity off an item that must sit in a slot of the named inventory. With 5 held,
    /// removing 2 leaves 3, removing 5 deletes the item, and 0 or 6 is refused.
    /// </summary>
    private static int Remove(CommandContext context, RpgRows rows)
    {
        if (rows.Inventory(context.Text("dynamicInventoryId")) is not { } inventory)
            return ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID;
        string? itemId = context.Text("dynamicItemId");
        // Matched by object identity; when no slot matches, the default tuple gives a null
        // inventory, which is refused below.
        var holder = itemId is null ? null : rows.Holders(itemId).FirstOrDefault(h => ReferenceEquals(h.Inventory, inventory)).Inventory;
        if (holder is null || rows.Item(itemId) is not { } item)
            return INVENTORY_INVALID_SLOT;
        int held = (int?)item["quantity"] ?? 0;
        if (!int.TryParse(context.Text("quantity"), out int quantity) || quantity < 1 || quantity > held)
            return ITEMS_NO_QUANTITY;
        if (quantity == held)
        {
            // Every slot holding the item is emptied before its row goes, so no slot keeps the id
            // of a deleted item.
            foreach (var (slotInventory, position) in rows.Holders(itemId!))
                rows.SetSlot(slotInventory, position, null);
            rows.Items.Remove(itemId!);
        }
        else
            item["quantity"] = held - quantity;
        return 0;
    }

    /// <summary>
    /// Raises an item by one level, paid with its template's crafting materials. An item without a
    /// stored level counts as level 0 and becomes level 1.
    /// </summary>
    private static int Improve(CommandContext context, RpgRows rows)
    {
        if (rows.Item(context.Text("Id")) is not { } item)
            return ServerErrorCodes.ITEMS_INVALID_INSTANCE_ID;
        var template = rows.ItemTemplate((string?)item["templateId"]);
        if (template is null)
            return ITEMS_INVALID_TEMPLATE_ID;
        // The materials come from the inventory holding the item.
        var holder = rows.Holders((string)item["id"]!).Select(h => h.Inventory).FirstOrDefault();
        // An item in no slot leaves the holder null, which passes only when the recipe lists no
        // materials.
        int check = CheckRecipe(rows, template, holder, out var stacks);
        if (check != 0)
            return check;
        foreach (var (stack, amount) in stacks)
            stack["quantity"] = ((int?)stack["quantity"] ?? 0) - amount;
        item["level"] = ((int?)item["level"] ?? 0) + 1;
        return 0;
    }

    /// <summary>
    /// Makes an item from its template's recipe, adding to an existing stack in the inventory or
    /// filling a free slot. Funds, materials and room are all checked before anything is taken.
    /// </summary>
    private static int Craft(CommandContext context, RpgRows rows, JObject resources)
    {
        if (rows.Inventory(context.Text("craft_inventory")) is not { } inventory)
            return ServerErrorCodes.INVENTORY_INVALID_INSTANCE_ID;
        string? templateId = context.Text("item");
        if (rows.ItemTemplate(templateId) is not { } template)
            return ITEMS_INVALID_TEMPLATE_ID;
        // A missing, unreadable, zero or negative quantity counts as 1.
        int quantity = int.TryParse(context.Text("quantity"), out int asked) ? Math.Max(1, asked) : 1;
        string currency = (string?)template["crafting_currency"] ?? "";
        long cost = (long?)template["crafting_cost"] ?? 0;
        long held = StoredResources.Amount(resources, currency);
        if (cost < 0 || held < cost)
            return ITEMS_CRAFTING_NOT_ENOUGH_RESOURCES;
        int check = CheckRecipe(rows, template, inventory, out var stacks);
        if (check != 0)
            return check;
        var stack = rows.Stack(inventory, templateId!);
        int freeSlot = -1;
        if (stack is null)
        {
            // Room is sought before the materials are taken, so a slot that this craft would empty
            // does not count as free. The temporary object carries only the template id for the
            // slot search.
            freeSlot = rows.FreeSlot(inventory, new JObject { ["templateId"] = templateId });
            if (freeSlot < 0)
                return INVENTORY_FULL;
        }
        if (cost > 0)
            resources[currency] = held - cost;
        foreach (var (material, amount) in stacks)
        {
            int left = ((int?)material["quantity"] ?? 0) - amount;
            material["quantity"] = left;
            // A used-up material leaves its slots in this inventory, while its row remains with
            // quantity 0.
            if (left == 0)
            {
                foreach (var (slotInventory, position) in rows.Holders((string)material["id"]!).Where(h => ReferenceEquals(h.Inventory, inventory)))
                    rows.SetSlot(slotInventory, position, null);
            }
        }
        if (stack is not null)
        {
            stack["quantity"] = ((int?)stack["quantity"] ?? 0) + quantity;
            return 0;
        }
        string id = rows.NewItemId(context.Text("dynamic_id"));
        rows.Items[id] = new JObject
        {
            ["id"] = id, ["templateId"] = templateId, ["level"] = 0, ["quantity"] = quantity,
            ["stats_modified"] = new JArray(), ["stats_modified_values"] = new JArray(), ["inventory"] = (string?)inventory["id"] ?? "",
        };
        rows.SetSlot(inventory, freeSlot, id);
        return 0;
    }

    /// <summary>0 when the recipe can be paid from the inventory's stacks; else the first failing refusal.</summary>
    private static int CheckRecipe(RpgRows rows, JObject template, JObject? inventory, out List<(JObject Stack, int Amount)> stacks)
    {
        // The list may be partly filled when a refusal is returned, so callers use it only after a
        // result of 0.
        stacks = new();
        var materials = (template["crafting_materials"] as JArray)?.Select(m => m.ToString()).ToList() ?? [];
        var amounts = (template["crafting_amount"] as JArray)?.Select(a => (int?)a ?? 0).ToList() ?? [];
        // Only the first material is examined, and the mark may appear anywhere in it, in any
        // letter case.
        if (materials.Count > 0 && materials[0].ToLowerInvariant().Contains(NOT_CRAFTABLE_MARK))
            return ITEMS_INVALID_OPERATION;
        // Totals are kept per stack object, because two recipe entries can draw on the same stack.
        // With 5 held and two entries of 3, the first passes at 3 and the second is refused at 6.
        var needed = new Dictionary<JObject, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < materials.Count; i++)
        {
            if (inventory is null || rows.Stack(inventory, materials[i]) is not { } stack)
                return ITEMS_SOURCE_ITEM_NOT_FOUND;
            // A material with no matching amount, or a negative one, costs 0, but its stack must
            // still exist.
            int amount = i < amounts.Count ? Math.Max(0, amounts[i]) : 0;
            needed[stack] = needed.GetValueOrDefault(stack) + amount;
            if (((int?)stack["quantity"] ?? 0) < needed[stack])
                return ITEMS_CRAFTING_INSUFFICIENT_ITEMS;
            stacks.Add((stack, amount));
        }
        return 0;
    }
}
