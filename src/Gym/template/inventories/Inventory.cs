using Tarvolin.Core.Data;
using Tarvolin.Core.Warehouses;
using Tarvolin.Lang;

namespace Tarvolin.Template;

/// <summary>
/// The live model of a slot inventory: it holds item ids in numbered slots, admits an item into a
/// slot by category, and gathers the items of one template into one stack instead of giving them
/// more slots. Refusals are false, null, -1 or <see cref="Slot.NullSlot"/>, never an error.
/// </summary>
public class Inventory : IModel
{
    private readonly IWarehouse<Item> _itemsWarehouse;
    private readonly ITemplateDynamicModel _gameDynamicModel;

    public Inventory(InventoryStaticModel template, InventoryDynamicModel data, IWarehouse<Item> itemsWarehouse, ITemplateDynamicModel gameDynamicModel)
    {
        _itemsWarehouse = itemsWarehouse;
        _gameDynamicModel = gameDynamicModel;
        Init(template, data);
    }

    public InventoryStaticModel Template { get; private set; } = new();

    public InventoryDynamicModel Data { get; private set; } = new();

    /// <summary>The category each slot position admits; as long as the largest size.</summary>
    public List<ItemCategory> CategoriesAllowed { get; private set; } = new();

    public string Id
    {
        get => Data.id;
        set => Data.id = value;
    }

    public string TemplateId => Template.id;

    public int Level => Data.level;

    /// <summary>The slots shown at the inventory's level; a level past the list reads its last entry.</summary>
    public int Size => AtLevel(Template.size);

    public int UpgradeCost => AtLevel(Template.upgrade_cost);

    public bool IsOwnerAffected => Template.affect_owner;

    public virtual void Init(InventoryStaticModel template, InventoryDynamicModel data)
    {
        Template = template;
        Data = data;
        int largest = template.size is { Count: > 0 } ? Math.Max(0, template.size[^1]) : 0;
        var groups = EnumBaseType.Parse<ItemCategory>(template.slot_groups ?? []);
        CategoriesAllowed = Enumerable.Range(0, largest)
            .Select(i => groups.Count == 0 ? ItemCategory.NONE : groups[Math.Min(i, groups.Count - 1)]).ToList();
    }

    public Item? GetItemBySlotPosition(int sourceSlotId)
    {
        var slot = Data.GetSlotByPosition(sourceSlotId);
        return slot == Slot.NullSlot ? null : _itemsWarehouse.Find(slot.itemId);
    }

    public void SetOrRemoveSlot(int sourceSlotId, string? targetItemId) => Data.SetOrRemoveSlot(sourceSlotId, targetItemId);

    /// <summary>The slot's category admits the item, and the slot is empty or holds an item of the same template.</summary>
    public bool IsValidSlot(int slotIndex, Item item)
    {
        if (slotIndex < 0 || slotIndex >= CategoriesAllowed.Count)
            return false;
        var category = CategoriesAllowed[slotIndex];
        if (category != ItemCategory.ALL && !item.Categories.Contains(category))
            return false;
        var held = GetItemBySlotPosition(slotIndex);
        return held is null || held.TemplateId == item.TemplateId;
    }

    public bool CanStoreItem(Item item) => FreeSlot(item) >= 0;

    /// <summary>The inventory's stack of a template: the first with a quantity of at least 1, else the last one seen.</summary>
    public Item? GetitemByTemplate(string templateName)
    {
        Item? lastEmpty = null;
        foreach (var item in GetItems())
        {
            if (item.TemplateId != templateName)
                continue;
            if (item.Quantity >= 1)
                return item;
            lastEmpty = item;
        }
        return lastEmpty;
    }

    public List<Item> GetItems() =>
        Data.Slots.Select(slot => _itemsWarehouse.Find(slot.itemId)).OfType<Item>().ToList();

    public bool AddItem(Item item)
    {
        int position = FreeSlot(item);
        return position >= 0 && TakeIn(position, item);
    }

    public bool AddItemAtSlot(int slotPosition, Item item) => IsValidSlot(slotPosition, item) && TakeIn(slotPosition, item);

    /// <summary>Empties the slot and deletes its item from the item warehouse and the saved data.</summary>
    public void RemoveSlot(int slotId)
    {
        string itemId = Data.GetSlotByPosition(slotId).itemId;
        Data.RemoveSlot(slotId);
        _itemsWarehouse.Unregister(itemId);
        _gameDynamicModel.RemoveItem(itemId);
    }

    /// <summary>Empties the first slot holding the item; the item itself stays.</summary>
    public void Remove(Item craftItem)
    {
        var slot = Data.GetSlotByItemId(craftItem.Id);
        if (slot != Slot.NullSlot)
            Data.RemoveSlot(slot);
    }

    public void Remove(Slot slot) => Data.RemoveSlot(slot);

    public bool Contains(string itemId) => Data.GetSlotByItemId(itemId) != Slot.NullSlot;

    public Item? GetItemById(string itemId) => Contains(itemId) ? _itemsWarehouse.Find(itemId) : null;

    /// <summary>
    /// The position of the stack of the item's template when there is one; otherwise the item is
    /// registered in the item warehouse and the position of a slot holding its id is given (-1 for none).
    /// </summary>
    public int GetSlotPostion(Item item)
    {
        if (GetitemByTemplate(item.TemplateId) is { } stack)
            return GetSlotPostion(stack.Id);
        _itemsWarehouse.Register(item.Id, item);
        return GetSlotPostion(item.Id);
    }

    public int GetSlotPostion(string itemID) => Data.GetSlotByItemId(itemID).position;

    /// <summary>
    /// The first position that admits the item among all positions of the largest size, whatever the
    /// inventory's level (the server picks the same one); <see cref="Size"/> is what a menu shows.
    /// </summary>
    private int FreeSlot(Item item)
    {
        for (int position = 0; position < CategoriesAllowed.Count; position++)
        {
            if (IsValidSlot(position, item))
                return position;
        }
        return -1;
    }

    private bool TakeIn(int position, Item item)
    {
        if (Contains(item.Id))
            return false;
        if (GetitemByTemplate(item.TemplateId) is { } stack)
            stack.Quantity += Math.Max(1, item.Quantity);
        else
            Data.SetSlot(position, item.Id);
        return true;
    }

    private int AtLevel(List<int>? values)
    {
        if (values is not { Count: > 0 })
            return 0;
        return values[Math.Clamp(Data.level, 0, values.Count - 1)];
    }

    /// <summary>Makes an inventory of a definition and a record over the live items and the saved data.</summary>
    public sealed class Factory
    {
        private readonly IWarehouse<Item> _itemsWarehouse;
        private readonly ITemplateDynamicModel _gameDynamicModel;

        public Factory(IWarehouse<Item> itemsWarehouse, ITemplateDynamicModel gameDynamicModel)
        {
            _itemsWarehouse = itemsWarehouse;
            _gameDynamicModel = gameDynamicModel;
        }

        public Inventory Create(InventoryStaticModel template, InventoryDynamicModel data) => new(template, data, _itemsWarehouse, _gameDynamicModel);
    }
}
