/*
 * Checks the rules by which a bag accepts, stacks, finds and deletes items, without going through
 * ItemSystem. The bags come from RpgFixture, whose row gives position 0 to weapons, position 1 to
 * shields and the rest to ALL. AddBag fills slots directly, whereas AddItem, IsValidSlot and
 * RemoveSlot on the bag apply the rules under test.
 */
using Tarvolin.Template;

namespace Gym.Tests.Template.Rpg;

public sealed class SlotInventoryTests : IDisposable
{
    private readonly RpgFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The sizes end at level 2, so level 7 checks that a level past the list keeps the last size,
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 6)]
    [InlineData(2, 8)]
    [InlineData(7, 8)]
    public void Slots_take_their_category_by_position_and_new_items_fill_every_position_of_the_largest_size_at_any_level(int level, int shown)
    {
        var bag = _fixture.AddBag("b", level);
        var all = Enumerable.Repeat(ItemCategory.ALL, 6);
        // The category list has eight entries at all four levels, matching the largest size and
        // not the size shown.
        Assert.Equal(new[] { ItemCategory.WEAPON, ItemCategory.SHIELD }.Concat(all), bag.CategoriesAllowed);
        Assert.Equal(shown, bag.Size);

        // Each ore is its own template row, so none stacks and every one needs a free slot that admits it.
        int taken = 0;
        // Ten ores are offered to eight positions. Positions 0 and 1 refuse the CRAFTING category,
        // so six are taken and four are turned away.
        for (int i = 0; i < 10; i++)
        {
            _fixture.StaticData.SetItem("ore" + i, new ItemStaticModel { id = "ore" + i, categories = ["CRAFTING"] });
            if (bag.AddItem(_fixture.AddItem("o" + i, "ore" + i, 1)))
                taken++;
        }
        // The level only decides what is shown: at level 0 positions 4 to 7 take items as well.
        Assert.Equal(6, taken);
        // Sorted first, because the order in which slots are stored is not part of the rule.
        Assert.Equal([2, 3, 4, 5, 6, 7], bag.Data.slots.Select(slot => slot.position).Order());
    }

    /// <summary>
    /// The helm's categories are HEAD and EQUIPPABLE, so it fails at the weapon position but passes
    /// at position 2, where ALL admits it.
    /// </summary>
    [Theory]
    [InlineData("sword", 0, true)]
    [InlineData("sword", 1, false)]
    [InlineData("shield", 1, true)]
    [InlineData("helm", 2, true)]
    [InlineData("helm", 0, false)]
    public void The_slot_rule_admits_by_category_or_ALL(string templateId, int position, bool admitted) =>
        Assert.Equal(admitted, _fixture.AddBag("b").IsValidSlot(position, _fixture.AddItem("x", templateId, 1)));

    /// <summary>
    /// The second row pins an edge case: an added item with quantity 0 still counts as one, so 2
    /// becomes 3.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5)]
    [InlineData(2, 0, 3)]
    public void An_item_of_a_held_template_raises_the_stack_instead_of_taking_a_slot(int held, int added, int expected)
    {
        var stack = _fixture.AddItem("s1", "ore", held);
        var bag = _fixture.AddBag("b", 0, (2, stack));

        Assert.True(bag.AddItem(_fixture.AddItem("s2", "ore", added)));
        Assert.Equal((1, expected), (bag.Data.Count(), stack.Quantity));
        // The held stack itself is refused, so it cannot be added onto its own quantity.
        Assert.False(bag.AddItem(stack));
        // Position 2 would admit a sword by category; it is refused because the ore already
        // occupies it.
        Assert.False(bag.IsValidSlot(2, _fixture.AddItem("w", "sword", 1)));
    }

    /// <summary>
    /// In the first row the empty stack a is passed over for b, which holds 4. In the second
    /// neither has any, and the search still returns the last one it saw instead of null, so
    /// callers must check the quantity themselves.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "b")]
    [InlineData(0, 0, "b")]
    public void The_stack_of_a_template_is_the_first_with_a_quantity_else_the_last_seen(int first, int second, string expected)
    {
        var a = _fixture.AddItem("a", "ore", first);
        var b = _fixture.AddItem("b", "ore", second);
        var bag = _fixture.AddBag("bag1", 0, (2, a), (3, b));
        Assert.Equal(expected, bag.GetitemByTemplate("ore")!.Id);
    }

    [Fact]
    public void Assigned_slots_keep_their_positions_and_removing_a_slot_deletes_its_item()
    {
        var bag = _fixture.AddBag("b");
        // The ids x and y belong to no item, which shows that counting and position lookups read
        // the slots alone. Position 3 is looked up by number, not by list index, and gives
        // NullSlot; an unknown id gives position -1.
        bag.Data.slots = [new Slot(2, "x"), new Slot(5, "y")];
        Assert.Equal((Slot.NullSlot, 2, -1, false), (bag.Data.GetSlotByPosition(3), bag.Data.Count(), bag.GetSlotPostion("z"), bag.Contains("z")));

        var sword = _fixture.AddItem("s", "sword", 1);
        bag.SetOrRemoveSlot(0, "s");
        // Removing a slot does more than empty it: the item also disappears from the warehouse and
        // from the dynamic data, so this is not the way to move an item elsewhere.
        bag.RemoveSlot(0);
        Assert.Equal((false, (Item?)null, (ItemDynamicModel?)null), (bag.Contains("s"), _fixture.Items.Find("s"), _fixture.DynamicData.GetItem("s")));
    }
}
