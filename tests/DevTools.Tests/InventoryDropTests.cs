/*
 * Checks how an inventory drop turns the item system's answer into an outcome for the dragged
 * item. A fake of the item moves returns one fixed code and writes down each call, so a test can
 * compare both the outcome and the exact request. A drop that needs no request must leave that
 * list empty.
 */
using Tarvolin.DevTools.Examples.Inventories;
using Tarvolin.Template;

namespace DevTools.Tests;

public class InventoryDropTests
{
    /// <summary>Item moves that answer a fixed code and remember what they were asked.</summary>
    private sealed class Moves(int answer) : IItemMoves
    {
        public List<string> Calls { get; } = new();

        public int MoveOrSwap(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId)
        {
            Calls.Add($"move {sourceInventoryId}:{sourceSlotId} -> {targetInventoryId}:{targetSlotId}");
            return answer;
        }

        public int Remove(string inventoryId, int slotId, int quantity)
        {
            Calls.Add($"remove {inventoryId}:{slotId} x{quantity}");
            return answer;
        }
    }

    /// <summary>
    /// Quantity is the one value the tests vary; the static model keeps its defaults.
    /// </summary>
    private static Item NewItem(int quantity) => new(new ItemStaticModel(), new ItemDynamicModel { quantity = quantity });

    /// <summary>
    /// Moved and Swapped come from the same success code; what tells them apart is whether the
    /// target slot held an item. With 507 the answer is not success, so the item goes back to its
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(TemplateResultCodes.ItemsNone, false, DropOutcome.Moved)]
    [InlineData(TemplateResultCodes.ItemsNone, true, DropOutcome.Swapped)]
    [InlineData(507, false, DropOutcome.BackToSlot)]
    public void A_drop_on_a_slot_follows_the_item_system(int answer, bool targetHoldsAnItem, DropOutcome expected)
    {
        var moves = new Moves(answer);
        var outcome = InventoryDrop.OntoSlot(moves, "base", 0, NewItem(1), "equipment", 2, targetHoldsAnItem ? NewItem(1) : null);
        Assert.Equal(expected, outcome);
        Assert.Equal(["move base:0 -> equipment:2"], moves.Calls);
    }

    [Fact]
    public void A_drop_on_its_own_slot_asks_nothing()
    {
        var moves = new Moves(TemplateResultCodes.ItemsNone);
        var item = NewItem(1);
        // Inventory and slot both match here, so the result is BackToSlot even though the fake
        // would have answered with success.
        Assert.Equal(DropOutcome.BackToSlot, InventoryDrop.OntoSlot(moves, "base", 0, item, "base", 0, item));
        Assert.Empty(moves.Calls);
    }

    [Theory]
    [InlineData(TemplateResultCodes.ItemsNone, DropOutcome.Removed)]
    // A refused removal keeps the item in its slot.
    [InlineData(TemplateResultCodes.InventoryInvalidSlot, DropOutcome.BackToSlot)]
    public void A_removal_takes_the_whole_stack_and_clears_the_slot_only_when_it_happened(int answer, DropOutcome expected)
    {
        var moves = new Moves(answer);
        // The quantity is not passed separately: the 4 in the expected call comes from the item's
        // own stack.
        Assert.Equal(expected, InventoryDrop.OntoRemoveArea(moves, "base", 3, NewItem(4)));
        Assert.Equal(["remove base:3 x4"], moves.Calls);
    }
}
