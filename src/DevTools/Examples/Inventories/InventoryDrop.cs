using Platform.Diagnostics;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Inventories;

/// <summary>What a dropped item widget does once its drop was judged.</summary>
public enum DropOutcome
{
    /// <summary>Back to its own slot: refused by the slot rule, by the item system, or dropped on nothing.</summary>
    BackToSlot,
    /// <summary>The two slots exchange their item widgets.</summary>
    Swapped,
    /// <summary>The target slot takes the widget; the source is left empty.</summary>
    Moved,
    /// <summary>The item is gone: the slot is cleared and the widget destroyed.</summary>
    Removed,
}

/// <summary>
/// The inventory example's drop rules, apart from the widgets. A slot that already shows the very item is its own
/// slot (nothing happens); otherwise the item system moves (between inventories) or swaps (within one). A removal
/// clears the slot only when the item system removed the item: a refused one leaves the item where it was.
/// </summary>
public static class InventoryDrop
{
    /// <param name="targetItem">The item the target slot shows, or null for an empty slot.</param>
    public static DropOutcome OntoSlot(IItemMoves moves, string sourceInventoryId, int sourceSlotId, Item dragged,
        string targetInventoryId, int targetSlotId, Item? targetItem)
    {
        if (ReferenceEquals(targetItem, dragged)) return DropOutcome.BackToSlot;
        var result = moves.MoveOrSwap(sourceInventoryId, sourceSlotId, targetInventoryId, targetSlotId);
        if (result != TemplateResultCodes.ItemsNone)
        {
            EngineLog.LogWarning("errorCode: " + result);
            return DropOutcome.BackToSlot;
        }
        return targetItem is null ? DropOutcome.Moved : DropOutcome.Swapped;
    }

    public static DropOutcome OntoRemoveArea(IItemMoves moves, string inventoryId, int slotId, Item dragged)
    {
        var result = moves.Remove(inventoryId, slotId, dragged.Quantity);
        if (result == TemplateResultCodes.ItemsNone) return DropOutcome.Removed;
        EngineLog.LogWarning("errorCode: " + result);
        return DropOutcome.BackToSlot;
    }
}
