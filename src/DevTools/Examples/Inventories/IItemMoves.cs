using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Inventories;

/// <summary>The item operations the inventory example calls (the item system's, which also tells the server).</summary>
public interface IItemMoves
{
    int MoveOrSwap(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId);

    int Remove(string inventoryId, int slotId, int quantity);
}

/// <summary>The item system as the inventory example's moves.</summary>
public sealed class ItemSystemMoves(ItemSystem itemSystem) : IItemMoves
{
    public int MoveOrSwap(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId) =>
        itemSystem.MoveOrSwap(sourceInventoryId, sourceSlotId, targetInventoryId, targetSlotId);

    public int Remove(string inventoryId, int slotId, int quantity) => itemSystem.Remove(inventoryId, slotId, quantity);
}
