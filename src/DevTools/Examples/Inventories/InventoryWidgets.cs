/*
 * Draws inventories as slots holding item widgets and turns pointer drags into item operations.
 * InventoryWidget makes the slots and fills them; each slot and its item widget point at each
 * other, and InventorySlotWidget.SetItem keeps the two links and the element's parent in step. A
 * drop goes from OnEndDrag through the slot rule to InventoryDrop, which asks the item operations
 * first; the widgets change places only according to its outcome. A refused drop puts the widget
 * back in the slot it came from.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Inventories;

/// <summary>Marks the area on which a dropped item is removed.</summary>
public sealed class RemoveItemSlotWidget : UiComponent { }

/// <summary>One slot of a shown inventory; a drop lands on the slot's own element.</summary>
public sealed class InventorySlotWidget : UiComponent
{
    public InventoryWidget? inventoryWidget { get; private set; }

    /// <summary>
    /// Is -1 until SetSlotData gives the slot its position in the inventory.
    /// </summary>
    public int slotId { get; private set; } = -1;

    public InventoryItemWidget? itemWidget { get; private set; }

    public void SetSlotData(InventoryWidget? owner, int index)
    {
        inventoryWidget = owner;
        slotId = index;
    }

    /// <summary>
    /// Links both ways and moves the widget's element under this slot. Null clears only this slot's
    /// link: the widget that was here keeps its parent and its own slot reference, so the caller
    /// must rehome or detach it.
    /// </summary>
    public void SetItem(InventoryItemWidget? widget)
    {
        itemWidget = widget;
        if (widget is null) return;
        widget.slot = this;
        widget.ResetPosition();
    }

    public void SwapItems(InventorySlotWidget other)
    {
        // Kept in a local because the next call overwrites itemWidget.
        var mine = itemWidget;
        SetItem(other.itemWidget);
        other.SetItem(mine);
    }

    /// <summary>The inventory's slot rule: an allowed category, and empty or holding the same template.</summary>
    public bool CanStoreItem(Item item) => inventoryWidget?.inventory is { } inventory && inventory.IsValidSlot(slotId, item);
}

/// <summary>One inventory shown as a grid of slots with its items.</summary>
public sealed class InventoryWidget
{
    /// <summary>
    /// The horizontal step is a fifth of the container's width, while the vertical step is SLOT
    /// units.
    /// </summary>
    private const int COLUMNS = 5;
    private const float SLOT = 150f;

    private readonly UiElement _slotsContainer;
    private readonly Action<Item> _showInfo;
    private readonly List<InventorySlotWidget> _slotWidgets = new();

    public InventoryWidget(UiElement slotsContainer, IItemMoves moves, Action<Item> showInfo)
    {
        _slotsContainer = slotsContainer;
        Moves = moves;
        _showInfo = showInfo;
    }

    public IItemMoves Moves { get; }

    public Inventory? inventory { get; private set; }

    public IReadOnlyList<InventorySlotWidget> slotWidgets => _slotWidgets;

    /// <summary>
    /// Nothing is redrawn until RefreshSlots is called.
    /// </summary>
    public void SetInventory(Inventory? shown) => inventory = shown;

    public void ShowInfo(Item item) => _showInfo(item);

    /// <summary>One slot widget per slot position, each with the item the inventory holds there.</summary>
    public void RefreshSlots()
    {
        var size = inventory?.Size ?? 0;
        // Removes surplus slots from the end, so that RemoveAt does not shift the ones still to be
        // checked. With no inventory the size is 0 and they all go.
        for (var i = _slotWidgets.Count - 1; i >= size; i--)
        {
            _slotWidgets[i].Element.SetParent(null);
            _slotWidgets.RemoveAt(i);
        }
        // Adds only the slots that are lacking; existing ones are kept and refilled below.
        for (var i = _slotWidgets.Count; i < size; i++)
        {
            // Columns are set by the anchor and rows by the offset: slot 7 is column 2, row 1, so
            // its anchor x is 2.5 / 5 = 0.5 and its y offset is -150 - 75 = -225.
            var anchor = new Vector2((i % COLUMNS + 0.5f) / COLUMNS, 1f);
            var element = _slotsContainer.AddChild(new UiElement("Slot" + i)).Place(anchor, new Vector2(SLOT - 12f, SLOT - 12f),
                pivot: new Vector2(0.5f, 0.5f), position: new Vector2(0f, -SLOT * (i / COLUMNS) - SLOT / 2f));
            element.AddComponent(new Image { Color = new Color(58, 64, 86), CornerRadius = 14f });
            var slot = element.AddComponent<InventorySlotWidget>();
            slot.SetSlotData(this, i);
            _slotWidgets.Add(slot);
        }
        for (var p = 0; p < size; p++)
        {
            var slot = _slotWidgets[p];
            // The inventory cannot be null here, since the loop runs only when its size is above
            // zero.
            var item = inventory!.GetItemBySlotPosition(p);
            if (item is null)
            {
                // The element is detached before the link is cleared, because SetItem(null) would
                // drop the reference needed to reach it.
                slot.itemWidget?.Element.SetParent(null);
                slot.SetItem(null);
                continue;
            }
            // Reuses the slot's widget where there is one, so repeated refreshes do not stack up
            // elements.
            var widget = slot.itemWidget ?? InventoryItemWidget.Make(slot.Element);
            widget.SetItem(item);
            slot.SetItem(widget);
        }
    }
}

/// <summary>An item in a slot: a click shows its details, a drag carries it to another slot or the remove area.</summary>
public sealed class InventoryItemWidget : UiComponent, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The whole movement since the drag began, in canvas units; ResetPosition sets it back to
    /// zero.
    /// </summary>
    private Vector2 _dragOffset;
    private Label? _quantityLabel;
    private Label? _nameLabel;
    private CanvasGroup? _group;

    public Item? item { get; private set; }

    public InventorySlotWidget? slot { get; set; }

    public static InventoryItemWidget Make(UiElement slotElement)
    {
        var element = slotElement.AddChild(new UiElement("Item")).Stretch(10f, 10f, 10f, 10f);
        element.AddComponent(new Image { Color = new Color(110, 150, 220), CornerRadius = 12f });
        var widget = element.AddComponent<InventoryItemWidget>();
        widget._group = element.AddComponent<CanvasGroup>();
        widget._nameLabel = UiBuilder.Label(element, "Name", "", new Vector2(0.5f, 0.62f), new Vector2(120f, 50f), 26f);
        widget._quantityLabel = UiBuilder.Label(element, "Quantity", "", new Vector2(0.5f, 0.22f), new Vector2(120f, 40f), 30f);
        return widget;
    }

    public void SetItem(Item? shown)
    {
        item = shown;
        Refresh();
    }

    public void Refresh()
    {
        if (_quantityLabel is not null) _quantityLabel.Text = (item?.Quantity ?? 0).ToString(CultureInfo.InvariantCulture);
        if (_nameLabel is not null) _nameLabel.Text = item?.TemplateId ?? "";
    }

    /// <summary>
    /// Puts the element back under its current slot, filling it with a margin of 10. Both a refused
    /// drop and a successful placement end here.
    /// </summary>
    public void ResetPosition()
    {
        if (slot is null) return;
        Element.SetParent(slot.Element);
        Element.Stretch(10f, 10f, 10f, 10f);
        _dragOffset = Vector2.Zero;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (item is not null) slot?.inventoryWidget?.ShowInfo(item);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Raises the slot among its siblings and then the slot container among its own, so the
        // dragged item is drawn over the other slots and the other inventory.
        slot?.Element.SetAsLastSibling();
        slot?.Element.Parent?.SetAsLastSibling();
        // Lets the pointer see through the dragged widget; otherwise it would itself be the
        // hovered element at the drop.
        if (_group is not null) _group.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The widget follows the pointer: the screen movement in the canvas' units.
        var scale = (Element.Root as Canvas)?.ScaleFactor ?? 1f;
        // Y is negated because screen and canvas run in opposite vertical directions: a delta of
        // (10, 4) at scale 2 adds (5, -2). The floor of 0.01 prevents a division by zero.
        _dragOffset += new Vector2(eventData.Delta.X, -eventData.Delta.Y) / MathF.Max(0.01f, scale);
        // Returns to the resting layout first, as the offset is a running total and would
        // otherwise be added again on each event.
        Element.Stretch(10f, 10f, 10f, 10f);
        Element.AnchoredPosition += _dragOffset;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_group is not null) _group.BlocksRaycasts = true;
        var under = eventData.Hovered;
        // A slot that may not store the item falls through to the remove check and normally ends
        // in ResetPosition. The widget's own slot can pass the rule, and InventoryDrop then sends
        // the item back.
        if (under?.GetComponent<InventorySlotWidget>() is { } target && item is not null && target.CanStoreItem(item)) TrySwapItems(target);
        else if (under?.GetComponent<RemoveItemSlotWidget>() is not null) RemoveItem();
        else ResetPosition();
    }

    public void TrySwapItems(InventorySlotWidget newSlot)
    {
        var source = slot;
        // Both slots need a shown inventory, because the operation is addressed by inventory ids
        // and slot positions.
        if (source?.inventoryWidget?.inventory is not { } from || newSlot.inventoryWidget?.inventory is not { } to || item is null)
        {
            ResetPosition();
            return;
        }
        switch (InventoryDrop.OntoSlot(source.inventoryWidget.Moves, from.Id, source.slotId, item, to.Id, newSlot.slotId, newSlot.itemWidget?.item))
        {
            case DropOutcome.Swapped:
                source.SwapItems(newSlot);
                break;
            case DropOutcome.Moved:
                // The source is cleared first; newSlot.SetItem then points this widget at its new
                // slot and moves the element there.
                source.SetItem(null);
                newSlot.SetItem(this);
                break;
            default:
                ResetPosition();
                break;
        }
    }

    public void RemoveItem()
    {
        if (slot?.inventoryWidget?.inventory is not { } inventory || item is null)
        {
            ResetPosition();
            return;
        }
        // The widget is given up only after the item operation succeeded, so a refused removal
        // leaves the item visible in its slot.
        if (InventoryDrop.OntoRemoveArea(slot.inventoryWidget.Moves, inventory.Id, slot.slotId, item) != DropOutcome.Removed)
        {
            ResetPosition();
            return;
        }
        slot.SetItem(null);
        Element.SetParent(null);
    }
}
