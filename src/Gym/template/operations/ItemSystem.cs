using Tarvolin.Core.Util;
using Tarvolin.Core.Warehouses;
using static Tarvolin.Template.TemplateResultCodes;

namespace Tarvolin.Template;

/// <summary>
/// Changes the player's items: moves, swaps, removals, improvements and crafting. Each operation
/// checks its inputs against the live inventories and items and answers a refusal code with
/// nothing changed, or applies the change locally at once, sends its request and answers
/// <see cref="TemplateResultCodes.ItemsNone"/>. A server refusal, or a reply whose data does not show
/// the expected slots, publishes the sync error, on which the game restarts from the server's data.
/// </summary>
public class ItemSystem
{
    private const string NOT_CRAFTABLE_MARK = "none";

    private readonly ITemplateStaticModel _gameStaticModel;
    private readonly ITemplateDynamicModel _gameDynamicModel;
    private readonly IWarehouse<Item> _itemWarehouse;
    private readonly IWarehouse<Inventory> _inventoryWarehouse;
    private readonly IItemRequests _requests;
    private readonly Item.Factory _itemFactory;
    private readonly IUserResources _userResources;

    public ItemSystem(ITemplateStaticModel gameStaticModel, ITemplateDynamicModel gameDynamicModel, IWarehouse<Item> itemWarehouse,
        IWarehouse<Inventory> inventoryWarehouse, IItemRequests requests, Item.Factory itemFactory, IUserResources userResources)
    {
        _gameStaticModel = gameStaticModel;
        _gameDynamicModel = gameDynamicModel;
        _itemWarehouse = itemWarehouse;
        _inventoryWarehouse = inventoryWarehouse;
        _requests = requests;
        _itemFactory = itemFactory;
        _userResources = userResources;
    }

    public int MoveOrSwap(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId) =>
        sourceInventoryId == targetInventoryId
            ? Swap(sourceInventoryId, sourceSlotId, targetSlotId)
            : Move(sourceInventoryId, sourceSlotId, targetInventoryId, targetSlotId);

    /// <summary>
    /// Moves the item of a slot to a slot of another inventory, exchanging with what is there. The
    /// slots are set directly: the items are not offered to the inventories' stacks, which would
    /// raise a stack's quantity by an item that is merely changing places.
    /// </summary>
    public int Move(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId)
    {
        if (_inventoryWarehouse.Find(sourceInventoryId) is not { } source || _inventoryWarehouse.Find(targetInventoryId) is not { } target)
            return InventoryInvalidInstanceId;
        if (!InRange(source, sourceSlotId) || !InRange(target, targetSlotId))
            return InventoryInvalidSlot;
        if (source.GetItemBySlotPosition(sourceSlotId) is not { } moved)
            return InventoryInvalidSlot;
        if (moved.Quantity < 1)
            return ItemsNoQuantity;
        source.Data.RemoveSlot(sourceSlotId);
        var replaced = target.GetItemBySlotPosition(targetSlotId);
        source.SetOrRemoveSlot(sourceSlotId, replaced?.Id);
        target.SetOrRemoveSlot(targetSlotId, moved.Id);
        _requests.Move(sourceInventoryId, sourceSlotId, targetInventoryId, targetSlotId, (succeeded, errorCode) =>
        {
            bool matches = succeeded
                && SlotHolds(sourceInventoryId, sourceSlotId, replaced?.Id)
                && SlotHolds(targetInventoryId, targetSlotId, moved.Id);
            if (!matches)
                SendSyncErrorEvent(errorCode);
        });
        return ItemsNone;
    }

    /// <summary>Exchanges the contents of two slots of one inventory.</summary>
    public int Swap(string inventoryId, int sourceSlotId, int targetSlotId)
    {
        if (_inventoryWarehouse.Find(inventoryId) is not { } inventory)
            return InventoryInvalidInstanceId;
        if (!InRange(inventory, sourceSlotId) || !InRange(inventory, targetSlotId))
            return InventoryInvalidSlot;
        if (inventory.GetItemBySlotPosition(sourceSlotId) is not { } moved)
            return InventoryInvalidSlot;
        if (moved.Quantity < 1)
            return ItemsNoQuantity;
        var replaced = inventory.GetItemBySlotPosition(targetSlotId);
        inventory.SetOrRemoveSlot(sourceSlotId, replaced?.Id);
        inventory.SetOrRemoveSlot(targetSlotId, moved.Id);
        _requests.Swap(inventoryId, sourceSlotId, targetSlotId, (succeeded, errorCode) =>
        {
            bool matches = succeeded && SlotHolds(inventoryId, sourceSlotId, replaced?.Id) && SlotHolds(inventoryId, targetSlotId, moved.Id);
            if (!matches)
                SendSyncErrorEvent(errorCode);
        });
        return ItemsNone;
    }

    /// <summary>Removes a quantity (1 up to the item's quantity) of the item of a slot; all of it empties the slot and deletes the item.</summary>
    public int Remove(string inventoryId, int slotId, int quantity)
    {
        if (_inventoryWarehouse.Find(inventoryId) is not { } inventory)
            return InventoryInvalidInstanceId;
        if (!InRange(inventory, slotId) || inventory.GetItemBySlotPosition(slotId) is not { } item)
            return InventoryInvalidSlot;
        if (quantity < 1 || item.Quantity < quantity)
            return ItemsNoQuantity;
        int left;
        if (quantity == item.Quantity)
        {
            inventory.RemoveSlot(slotId);
            left = 0;
        }
        else
        {
            item.Quantity -= quantity;
            left = item.Quantity;
        }
        string itemId = item.Id;
        _requests.Remove(inventoryId, itemId, quantity, (succeeded, errorCode) =>
        {
            if (!succeeded || !RemovalShows(inventoryId, slotId, itemId, left))
                SendSyncErrorEvent(errorCode);
        });
        return ItemsNone;
    }

    /// <summary>Raises an item's level, paid with the materials of its recipe from the resources inventory.</summary>
    public int ImproveItem(string itemId, Inventory resourcesInventory, Action<bool>? callback)
    {
        if (_itemWarehouse.Find(itemId) is not { } item)
            return ItemsInvalidInstanceId;
        var recipe = Recipe.Of(item.Template);
        if (recipe.NotCraftable)
            return ItemsInvalidOperation;
        int materials = recipe.CheckMaterials(resourcesInventory, out var stacks);
        if (materials != ItemsNone)
            return materials;
        for (int i = 0; i < stacks.Count; i++)
            stacks[i].Quantity -= recipe.Amounts[i];
        item.LevelUp();
        _requests.ImproveItem(itemId, (succeeded, errorCode) =>
        {
            callback?.Invoke(succeeded);
            if (!succeeded)
                SendSyncErrorEvent(errorCode);
        });
        return ItemsNone;
    }

    public int CraftItem(Item item, Inventory resorucesInventory, Action<bool>? OnFinish, int quantity) =>
        doCraftItem(item.Id, item.TemplateId, resorucesInventory, OnFinish, quantity);

    public int CraftItem(string templateId, Inventory resorucesInventory, Action<bool>? OnFinish, int quantity) =>
        doCraftItem(resorucesInventory.GetitemByTemplate(templateId)?.Id, templateId, resorucesInventory, OnFinish, quantity);

    /// <summary>
    /// Crafts <paramref name="quantity"/> (at least 1) of an item: the recipe's cost and materials are
    /// taken once. Every check, the free slot included, comes before anything is taken, and the
    /// crafted amount lands on the existing stack or on a new item in a free slot.
    /// </summary>
    public virtual int doCraftItem(string? itemId, string templateId, Inventory resourcesInventory, Action<bool>? OnFinish, int quantity)
    {
        var existing = _itemWarehouse.Find(itemId);
        var template = existing?.Template ?? (string.IsNullOrEmpty(templateId) ? null : _gameStaticModel.GetItem(templateId));
        if (template is null)
            return ItemsInvalidTemplateId;
        var recipe = Recipe.Of(template);
        string currency = template.crafting_currency ?? "";
        if (_userResources.GetResourceAmount(currency) < template.crafting_cost)
            return ItemsCraftingNotEnoughResources;
        if (recipe.NotCraftable)
            return ItemsInvalidOperation;
        int materials = recipe.CheckMaterials(resourcesInventory, out var stacks);
        if (materials != ItemsNone)
            return materials;
        // The crafted amount lands on the inventory's stack of the template, or on a new item in a free slot.
        var stack = existing is not null && resourcesInventory.Contains(existing.Id) ? existing : resourcesInventory.GetitemByTemplate(template.id);
        var instance = stack ?? existing ?? CreateNewItem(template.id);
        if (stack is null && !resourcesInventory.CanStoreItem(instance))
            return InventoryFull;

        _userResources.AddResourceAmount(currency, -template.crafting_cost);
        for (int i = 0; i < stacks.Count; i++)
        {
            bool emptied = stacks[i].Quantity == recipe.Amounts[i];
            stacks[i].Quantity -= recipe.Amounts[i];
            if (emptied)
                resourcesInventory.Remove(stacks[i]);
        }
        int crafted = Math.Max(1, quantity);
        if (stack is not null)
            stack.Quantity += crafted;
        else
        {
            if (existing is null)
                Store(instance);
            instance.Quantity = existing is null ? crafted : instance.Quantity + crafted;
            resourcesInventory.AddItem(instance);
        }
        _requests.CraftItem(instance.TemplateId, instance.Id, resourcesInventory.Id, quantity, (succeeded, errorCode) =>
        {
            if (!succeeded)
                SendSyncErrorEvent(errorCode);
            OnFinish?.Invoke(succeeded);
        });
        return ItemsNone;
    }

    /// <summary>A new item of quantity 1 of a template, with an id the saved data does not hold yet; stored nowhere.</summary>
    public Item CreateNewItem(string templateId)
    {
        string id;
        do
            id = RandomIdGenerator.GenerateNewId();
        while (_gameDynamicModel.GetItem(id) is not null || _itemWarehouse.Find(id) is not null);
        var data = new ItemDynamicModel { id = id, templateId = templateId, stats_modified = new(), stats_modified_values = new() };
        var template = _gameStaticModel.GetItem(templateId) ?? new ItemStaticModel { id = templateId };
        var item = _itemFactory.Create(template, data);
        item.Init(template, data);
        item.Quantity = 1;
        return item;
    }

    /// <summary>The live item of the id; without an id the given item; otherwise a new stored item of the template.</summary>
    public Item FinItemValidInstance(string? itemId, string templateId, Item? item)
    {
        if (!string.IsNullOrEmpty(itemId))
        {
            if (_itemWarehouse.Find(itemId) is { } live)
                return live;
        }
        else if (item is not null)
            return item;
        var created = CreateNewItem(templateId);
        Store(created);
        return created;
    }

    public void SendSyncErrorEvent(int errorCode) => _requests.PublishSyncError(errorCode);

    private void Store(Item item)
    {
        _gameDynamicModel.SetItem(item.Id, item.Data);
        _itemWarehouse.Register(item.Id, item);
    }

    private static bool InRange(Inventory inventory, int position) => position >= 0 && position < inventory.CategoriesAllowed.Count;

    // The saved row after the reply: the slot holds the id, or is empty when none is expected.
    private bool SlotHolds(string inventoryId, int position, string? itemId)
    {
        if (_gameDynamicModel.GetInventory(inventoryId) is not { } row)
            return false;
        var slot = row.GetSlotByPosition(position);
        return string.IsNullOrEmpty(itemId) ? slot == Slot.NullSlot : slot.itemId == itemId;
    }

    private bool RemovalShows(string inventoryId, int slotId, string itemId, int left)
    {
        if (left == 0)
            return SlotHolds(inventoryId, slotId, null);
        return SlotHolds(inventoryId, slotId, itemId) && _gameDynamicModel.GetItem(itemId) is { } row && row.quantity == left;
    }

    /// <summary>A definition's crafting materials and amounts; an amount missing from the list reads as 0.</summary>
    private sealed class Recipe
    {
        private Recipe(List<string> materials, List<int> amounts)
        {
            Materials = materials;
            Amounts = materials.Select((_, i) => i < amounts.Count ? amounts[i] : 0).ToList();
        }

        public List<string> Materials { get; }
        public List<int> Amounts { get; }

        public bool NotCraftable => Materials.Count > 0 && (Materials[0] ?? "").ToLowerInvariant().Contains(NOT_CRAFTABLE_MARK);

        public static Recipe Of(ItemStaticModel template) => new(template.CraftingMaterials, template.CraftingAmount);

        /// <summary>Each material's stack in the inventory, with enough of it; the first failing material decides.</summary>
        public int CheckMaterials(Inventory inventory, out List<Item> stacks)
        {
            stacks = new List<Item>();
            var needed = new Dictionary<string, int>();
            for (int i = 0; i < Materials.Count; i++)
            {
                if (inventory.GetitemByTemplate(Materials[i]) is not { } stack)
                    return ItemsSourceItemNotFound;
                // A material named twice must cover both amounts from its one stack.
                needed[stack.Id] = needed.GetValueOrDefault(stack.Id) + Amounts[i];
                if (stack.Quantity < needed[stack.Id])
                    return ItemsCraftingInsufficientItems;
                stacks.Add(stack);
            }
            return ItemsNone;
        }
    }
}
