/*
 * Supplies the item and inventory tests with real warehouses, items and bags, while server
 * requests and player resources are replaced by in-memory recorders. The constructor writes the
 * static rows. A test then adds items, places them in bags by id, and asks for an ItemSystem
 * working on the same data. Requests go nowhere: the latest reply callback is kept until the test
 * invokes it. Disposing the fixture disposes the rig that holds all the data.
 */
using Gym.Tests.Server.Support;
using Tarvolin.Core.Data;
using Tarvolin.Template;
using Tarvolin.Template.Data;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Template.Rpg;

/// <summary>
/// A small set of RPG rows (a sword, a shield, ore and a recipe, a bag and a chest) over the game
/// data and warehouses of a server rig, with recording stand-ins for the server requests.
/// </summary>
internal sealed class RpgFixture : IDisposable
{
    /// <summary>
    /// Serves both as the id of the static inventory row and as the template id of the bags made by
    /// AddBag, so the two cannot drift apart.
    /// </summary>
    public const string BAG = "bag";

    /// <summary>
    /// The warehouse bindings are added while the rig is being built, which lets the properties
    /// below resolve the warehouses from it.
    /// </summary>
    private readonly ServerRig _rig = new(services => new DIWarehousesInstaller().InstallBindings(services));

    public RpgFixture()
    {
        var data = _rig.StaticData;
        // One craft takes two ore and 10 coins. Materials and amounts are parallel arrays, matched
        // by index. The tests' expected quantities are worked out from these numbers.
        data.SetItem("sword", new ItemStaticModel { id = "sword", type = "ITEM", categories = ["WEAPON", "EQUIPPABLE"], crafting_materials = ["ore"], crafting_amount = [2], crafting_currency = "coins", crafting_cost = 10 });
        // A first material of NONE marks an item that cannot be improved, which is answered with
        // 302.
        data.SetItem("shield", new ItemStaticModel { id = "shield", type = "ITEM", categories = ["SHIELD"], crafting_materials = ["NONE"] });
        // No gem row is defined here, so a test that wants the improvement to succeed must add one
        // itself.
        data.SetItem("helm", new ItemStaticModel { id = "helm", type = "ITEM", categories = ["HEAD", "EQUIPPABLE"], crafting_materials = ["gem"], crafting_amount = [1] });
        data.SetItem("ore", new ItemStaticModel { id = "ore", type = "CRAFTING", categories = ["CRAFTING"] });
        // Sizes go by level: 4, 6 and 8 for levels 0, 1 and 2, and a higher level keeps 8. Groups
        // go by position: 0 takes weapons, 1 takes shields, and the last group, ALL, covers the
        // positions after them.
        data.SetInventory(BAG, new InventoryStaticModel { id = BAG, size = [4, 6, 8], slot_groups = ["WEAPON", "SHIELD", "ALL"] });
        data.SetChest("gold", new ChestStaticModel { id = "gold", time_to_open = 600 });
    }

    public CoreGameStaticModel StaticData => _rig.StaticData;
    public CoreGameDynamicModel DynamicData => _rig.DynamicData;
    /// <summary>
    /// Resolved from the rig at each read. The fixture depends on getting the same warehouse back,
    /// since items registered by AddItem must be found later by bags and systems.
    /// </summary>
    public ItemWarehouse Items => _rig.Get<ItemWarehouse>();
    public InventoryWarehouse Inventories => _rig.Get<InventoryWarehouse>();
    public ChestWarehouse Chests => _rig.Get<ChestWarehouse>();
    public RecordingRequests Requests { get; } = new();
    public Resources User { get; } = new();

    /// <summary>
    /// Stores the row in the dynamic data and the live item in the warehouse under one id, both
    /// sharing the same data object. The template needs a static row beforehand. The item is in no
    /// bag until a slot names its id.
    /// </summary>
    public Item AddItem(string id, string templateId, int quantity)
    {
        var data = new ItemDynamicModel { id = id, templateId = templateId, quantity = quantity };
        DynamicData.SetItem(id, data);
        var item = new Item(StaticData.GetItem(templateId)!, data);
        Items.Register(id, item);
        return item;
    }

    /// <summary>A live bag at the level given, holding the listed items at their positions.</summary>
    public Inventory AddBag(string id, int level = 0, params (int Position, Item Item)[] slots)
    {
        var data = new InventoryDynamicModel { id = id, templateId = BAG, level = level };
        // Slots are written straight into the data, so neither category nor occupancy is checked.
        // This lets a test set up bags that the normal rules would refuse.
        foreach (var (position, item) in slots)
            data.SetSlot(position, item.Id);
        DynamicData.SetInventory(id, data);
        var inventory = new Inventory.Factory(Items, DynamicData).Create(StaticData.GetInventory(BAG)!, data);
        Inventories.Register(id, inventory);
        return inventory;
    }

    /// <summary>
    /// Each call builds a new system over the same warehouses, requests and resources, so state
    /// carries on between calls within one test.
    /// </summary>
    public ItemSystem ItemSystem() => new(StaticData, DynamicData, Items, Inventories, Requests, new Item.Factory(), User);

    public void Dispose() => _rig.Dispose();

    internal sealed class RecordingRequests : IItemRequests
    {
        public List<string> Sent { get; } = new();
        public List<int> SyncErrors { get; } = new();
        /// <summary>
        /// Holds the callback of the latest request; a second request replaces it. It stays null
        /// until something is sent, so invoking it also shows that a request went out.
        /// </summary>
        public TemplateRequestDone? Pending { get; private set; }

        public void Move(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId, TemplateRequestDone done) => Record("Move", done);
        public void Swap(string inventoryId, int sourceSlotId, int targetSlotId, TemplateRequestDone done) => Record("Swap", done);
        public void Remove(string inventoryId, string itemId, int quantity, TemplateRequestDone done) => Record("Remove", done);
        public void ImproveItem(string itemId, TemplateRequestDone done) => Record("ImproveItem", done);
        /// <summary>
        /// The template id is recorded along with the name, so a test can tell what was crafted;
        /// the other requests record their name alone.
        /// </summary>
        public void CraftItem(string templateId, string itemId, string craftInventoryId, int quantity, TemplateRequestDone done) => Record("Craft " + templateId, done);
        public void PublishSyncError(int errorCode) => SyncErrors.Add(errorCode);

        private void Record(string what, TemplateRequestDone done)
        {
            Sent.Add(what);
            Pending = done;
        }
    }

    internal sealed class Resources : IUserResources
    {
        public Dictionary<string, int> Amounts { get; } = new();
        public int GetResourceAmount(string resourceName) => Amounts.GetValueOrDefault(resourceName);
        /// <summary>
        /// A resource that was never set counts as 0. There is no separate call for spending, so a
        /// charge arrives as a negative amount: 20 coins plus -10 leaves 10.
        /// </summary>
        public int AddResourceAmount(string resourceName, int amount) => Amounts[resourceName] = GetResourceAmount(resourceName) + amount;
    }
}
