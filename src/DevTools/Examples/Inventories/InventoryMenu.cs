/*
 * Shows two of the player's inventories as slot grids and wires them to the item operations and
 * the details card. Load must run before InitializeInternal, because the widgets receive their
 * item operations when they are built. After each showing, PostShow calls InitializeInventories,
 * which looks both inventories up again, redraws the slots and reports the missing ones. A click
 * on an item comes back through the ShowInfo callback handed to both widgets.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Inventories;

/// <summary>
/// The inventory example: the player's equipment and base inventory, with drag and drop between their slots, a
/// remove area and the details of a clicked item. A player without those inventories gets a line saying so.
/// </summary>
public sealed class InventoryMenu : ExampleMenuBase
{
    /// <summary>
    /// Both names serve twice: as the template id the warehouse is searched for and as the title
    /// shown above the slots.
    /// </summary>
    public const string PLAYER_BASE = "PLAYERBASE";
    public const string EQUIPMENT = "EQUIPMENT";

    private IWarehouse<Inventory>? _inventoryWarehouse;
    private IItemMoves? _moves;
    private ItemInfoWidget? _itemInfo;
    private Label? _status;

    public InventoryWidget? equipmentWidget { get; private set; }
    public InventoryWidget? inventoryWidget { get; private set; }

    /// <summary>The details of the last clicked item.</summary>
    public ItemInfoWidget? itemInfoWidget => _itemInfo;

    [Inject]
    public void Load(IWarehouse<Inventory>? inventoryWarehouse = null, ItemSystem? itemSystem = null)
    {
        _inventoryWarehouse = inventoryWarehouse;
        _moves = itemSystem is null ? null : new ItemSystemMoves(itemSystem);
    }

    protected override void InitializeInternal()
    {
        var panels = new ExamplePanels(Ui!);
        var panel = panels.Panel(Root, "Inventories", new Vector2(960f, 960f), new Vector2(0.5f, 0.53f));
        panels.Text(panel, "EquipmentTitle", EQUIPMENT, new Vector2(0.5f, 0.824f), new Vector2(800f, 50f));
        var equipment = panel.AddChild(new UiElement("EquipmentSlots")).Place(new Vector2(0.5f, 0.728f), new Vector2(760f, 150f));
        panels.Text(panel, "BaseTitle", PLAYER_BASE, new Vector2(0.5f, 0.582f), new Vector2(800f, 50f));
        var playerBase = panel.AddChild(new UiElement("BaseSlots")).Place(new Vector2(0.5f, 0.333f), new Vector2(760f, 300f));
        var remove = UiBuilder.Image(panel, "RemoveArea", new Vector2(0.05f, 0.1f), new Vector2(260f, 120f), new Color(150, 60, 60), cornerRadius: 16f);
        // The marker must sit on the same element as the image, since a drop checks the hovered
        // element itself for this component.
        remove.Element.AddComponent<RemoveItemSlotWidget>();
        UiBuilder.Label(remove.Element, "Label", "Remove", new Vector2(0.5f, 0.5f), new Vector2(240f, 60f), 34f);
        _itemInfo = BuildItemInfo(panels, panel);
        _status = panels.Text(panel, "Status", "", new Vector2(0.5f, 0.45f), new Vector2(860f, 80f));
        // The fallback lets the widgets call their moves without a null check when no item system
        // was injected.
        var moves = _moves ?? new NoMoves();
        equipmentWidget = new InventoryWidget(equipment, moves, ShowInfo);
        inventoryWidget = new InventoryWidget(playerBase, moves, ShowInfo);
    }

    /// <summary>Shows the player's two inventories (the menu's own step, apart from the framework's set-up).</summary>
    public void InitializeInventories()
    {
        // Collects the template ids that were not found. With both absent the line reads "This
        // player has no PLAYERBASE or EQUIPMENT inventory", in the order of the two calls below.
        var missing = new List<string>();
        Show(inventoryWidget, PLAYER_BASE, missing);
        Show(equipmentWidget, EQUIPMENT, missing);
        if (_status is not null) _status.Text = missing.Count == 0 ? "" : "This player has no " + string.Join(" or ", missing) + " inventory";
        // Closes a card left open from an earlier showing, whose item may no longer be in the
        // inventories.
        _itemInfo?.Disable();
    }

    protected override void PostShow() => InitializeInventories();

    private void Show(InventoryWidget? widget, string templateId, List<string> missing)
    {
        // A widget that is not built yet is skipped and not reported as missing.
        if (widget is null) return;
        // Without a warehouse the inventory counts as missing; when several share the template id,
        // the first one found is shown.
        var inventory = _inventoryWarehouse?.Find(i => i.TemplateId == templateId).FirstOrDefault();
        if (inventory is null) missing.Add(templateId);
        // Null is passed on deliberately: the refresh then sees a size of zero and takes away the
        // slots of an inventory shown before.
        widget.SetInventory(inventory);
        widget.RefreshSlots();
    }

    private void ShowInfo(Item item)
    {
        // The item has to be set first, because Enable fills the labels from it.
        _itemInfo?.SetItem(item);
        _itemInfo?.Enable();
    }

    /// <summary>A card beside the remove area with one line each for the item's id, type, categories and description.</summary>
    private ItemInfoWidget BuildItemInfo(ExamplePanels panels, UiElement parent)
    {
        var card = UiBuilder.Image(parent, "ItemInfo", new Vector2(0.7f, 0.11f), new Vector2(500f, 230f), new Color(44, 50, 70), cornerRadius: 16f).Element;
        // The component lives on the menu's scene object, not on the card, so Disable switches off
        // the card alone.
        var info = SceneObject.AddComponent<ItemInfoWidget>();
        info.panel = card;
        info.nameLabel = panels.Text(card, "Name", "", new Vector2(0.5f, 0.8f), new Vector2(480f, 44f), 36f);
        info.typeLabel = panels.Text(card, "Type", "", new Vector2(0.5f, 0.59f), new Vector2(480f, 40f), 30f);
        info.categoriesLabel = panels.Text(card, "Categories", "", new Vector2(0.5f, 0.39f), new Vector2(480f, 40f), 30f);
        info.descriptionLabel = panels.Text(card, "Description", "", new Vector2(0.5f, 0.19f), new Vector2(480f, 40f), 30f);
        // Starts hidden. This works only after panel is assigned, as Disable does nothing without
        // one.
        info.Disable();
        return info;
    }

    /// <summary>
    /// Stands in for the item system: it changes no inventory and answers with a fixed code.
    /// </summary>
    private sealed class NoMoves : IItemMoves
    {
        public int MoveOrSwap(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId) => -1;
        public int Remove(string inventoryId, int slotId, int quantity) => -1;
    }
}
