/*
 * Runs ItemSystem's moves, removals, improvements and crafts over the in-memory RpgFixture and
 * checks three things: the code returned, the local items and slots, and what was sent. An
 * accepted operation changes the local models before any server reply. The fixture keeps the reply
 * callback in Requests.Pending, and a test plays the server by invoking it, which is where sync
 * errors come from. xUnit builds a new instance for each test case, so no bag, coin or request
 * carries over from one case to the next.
 */
using Tarvolin.Template;
using static Tarvolin.Template.TemplateResultCodes;

namespace Gym.Tests.Template.Rpg;

public sealed class ItemOperationTests : IDisposable
{
    private readonly RpgFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_template_codes_are_the_server_connections_codes()
    {
        // The two arrays are compared position by position, so a code added to one must go into
        // the other at the same place. The unqualified names in the second array come from
        // TemplateResultCodes through the static using.
        Assert.Equal(
            new[] { Tarvolin.Server.ErrorCodes.ItemsNone, Tarvolin.Server.ErrorCodes.InventoryInvalidSlot, Tarvolin.Server.ErrorCodes.InventoryInvalidInstanceId,
                Tarvolin.Server.ErrorCodes.ItemsNoQuantity, Tarvolin.Server.ErrorCodes.ItemsInvalidOperation, Tarvolin.Server.ErrorCodes.ItemsSourceItemNotFound,
                Tarvolin.Server.ErrorCodes.ItemsCraftingInsufficientItems, Tarvolin.Server.ErrorCodes.ItemsCraftingNotEnoughResources,
                Tarvolin.Server.ErrorCodes.InventoryFull, Tarvolin.Server.ErrorCodes.ChestsInvalidInstanceId, Tarvolin.Server.ErrorCodes.ChestsInvalidState,
                Tarvolin.Server.ErrorCodes.ChestsInvalidTime, Tarvolin.Server.ErrorCodes.ChestsNotEnoughResources },
            new[] { ItemsNone, InventoryInvalidSlot, InventoryInvalidInstanceId, ItemsNoQuantity, ItemsInvalidOperation, ItemsSourceItemNotFound,
                ItemsCraftingInsufficientItems, ItemsCraftingNotEnoughResources, InventoryFull, ChestsInvalidInstanceId, ChestsInvalidState,
                ChestsInvalidTime, ChestsNotEnoughResources });
    }

    /// <summary>
    /// The text is more than a label: the test's switch picks the operation by it, and the word
    /// "coins" in it lowers the player's balance. Reword a case here and its switch arm must change
    /// too, or it falls through to the full-bag arm.
    /// </summary>
    public static TheoryData<string, int> RefusalCases => new()
    {
        { "move from an empty slot", 512 },
        { "move from an unknown inventory", 513 },
        { "remove more than held", 304 },
        { "improve a recipe starting with NONE", 302 },
        { "improve without the material", 352 },
        { "craft with too little material", 351 },
        { "craft with too few coins", 353 },
        { "craft with no free slot", 507 },
    };

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void Refusals_answer_their_code_and_change_or_send_nothing(string operation, int code)
    {
        // The setup falls short of a sword craft on purpose: the recipe takes two ore and the bag
        // holds one. The sword at position 0 gives the moves a real neighbour, while position 1
        // stays empty for the 512 case.
        var sword = _fixture.AddItem("sw", "sword", 1);
        var ore = _fixture.AddItem("ore1", "ore", 1);
        var bag = _fixture.AddBag("b", 0, (0, sword), (2, ore));
        _fixture.AddBag("other");
        // A craft costs 10 coins, so 9 is one short. That case also has too little ore yet expects
        // 353 rather than 351, which pins the order of the checks: the price is looked at before
        // the material.
        _fixture.User.Amounts["coins"] = operation.Contains("coins") ? 9 : 100;
        var system = _fixture.ItemSystem();

        // The shield and helm are registered but not put in the bag, because ImproveItem finds its
        // target by id and uses the bag for the materials. The two craft arms make the same call
        // and differ just in the coins set above.
        int result = operation switch
        {
            "move from an empty slot" => system.Move("b", 1, "other", 0),
            "move from an unknown inventory" => system.Move("nope", 0, "other", 0),
            "remove more than held" => system.Remove("b", 2, 2),
            "improve a recipe starting with NONE" => system.ImproveItem(_fixture.AddItem("sh", "shield", 1).Id, bag, null),
            "improve without the material" => system.ImproveItem(_fixture.AddItem("h", "helm", 1).Id, bag, null),
            "craft with too little material" => system.CraftItem("sword", bag, null, 1),
            "craft with too few coins" => system.CraftItem("sword", bag, null, 1),
            _ => CraftIntoFullBag(system),
        };

        Assert.Equal(code, result);
        Assert.Empty(_fixture.Requests.Sent);
        // The refusal has to come before anything is consumed, so both stacks must still hold
        // their single unit.
        Assert.Equal((1, 1), (sword.Quantity, ore.Quantity));
        // Either starting balance is accepted, since the case decides which one was set. A charge
        // of 10 would leave -1 or 90 and fail here.
        Assert.True(_fixture.User.Amounts["coins"] is 9 or 100);
    }

    // A bag whose eight slots (four shown at level 0) are taken by other items: the recipe would pass, but the new sword
    // has nowhere to go.
    private int CraftIntoFullBag(ItemSystem system)
    {
        // Five ore and 100 coins cover the recipe's two ore and 10 coins, and no sword is held
        // whose stack could grow, so the missing slot is the one reason left to refuse. The helm
        // can sit in the weapon position because AddBag writes slots without asking the category
        // rule.
        var slots = new List<(int, Item)> { (0, _fixture.AddItem("w0", "helm", 1)), (1, _fixture.AddItem("s0", "shield", 1)),
            (2, _fixture.AddItem("x2", "shield", 1)), (3, _fixture.AddItem("ore9", "ore", 5)) };
        // Positions 4 to 7 are hidden at level 0 but still take items, so they must be filled as
        // well or the sword would land in one of them.
        for (int position = 4; position < 8; position++)
            slots.Add((position, _fixture.AddItem("x" + position, "shield", 1)));
        var full = _fixture.AddBag("full", 0, [.. slots]);
        int result = system.CraftItem("sword", full, null, 1);
        // The calling theory checks the sword and ore of its own bag, not this one, so the proof
        // that nothing was taken from the full bag has to be made here.
        Assert.Equal((5, 8), (_fixture.Items.Find("ore9")!.Quantity, full.Data.Count()));
        return result;
    }

    [Fact]
    public void Crafting_more_of_a_held_stack_raises_its_quantity_and_a_new_one_gets_a_free_slot()
    {
        // Four ore and 20 coins pay for exactly two crafts at two ore and 10 coins each.
        var ore = _fixture.AddItem("ore1", "ore", 4);
        var bag = _fixture.AddBag("b", 0, (2, ore));
        _fixture.User.Amounts["coins"] = 20;
        var system = _fixture.ItemSystem();

        Assert.Equal(ItemsNone, system.CraftItem("sword", bag, null, 1));
        // Position 0 is the weapon slot and was empty, so the new sword lands there.
        var sword = bag.GetItemBySlotPosition(0)!;
        Assert.Equal(("sword", 1, 2, 10), (sword.TemplateId, sword.Quantity, ore.Quantity, _fixture.User.Amounts["coins"]));

        // The quantity is what the craft yields, not a multiplier on its price: three swords cost
        // another two ore and 10 coins, taking the stack from 1 to 4 and the coins from 10 to 0.
        // The ore stack reaches zero and leaves the bag, unlike a stack emptied by improving.
        Assert.Equal(ItemsNone, system.CraftItem(sword, bag, null, 3));
        Assert.Equal((4, 0, false), (sword.Quantity, _fixture.User.Amounts["coins"], bag.Contains("ore1")));
        Assert.Equal(["Craft sword", "Craft sword"], _fixture.Requests.Sent);
    }

    [Fact]
    public void Moving_onto_an_item_of_the_same_template_exchanges_the_slots_without_inflating_either_stack()
    {
        var a = _fixture.AddItem("a", "ore", 3);
        var b = _fixture.AddItem("b", "ore", 5);
        _fixture.AddBag("one", 0, (2, a));
        _fixture.AddBag("two", 0, (3, b));

        // Both slots hold ore, so a merge would be conceivable. Instead the ids trade places and
        // the quantities stay 3 and 5, where a merge would show 8.
        Assert.Equal(ItemsNone, _fixture.ItemSystem().MoveOrSwap("one", 2, "two", 3));
        Assert.Equal(("b", "a", 3, 5), (_fixture.DynamicData.GetInventory("one")!.GetSlotByPosition(2).itemId,
            _fixture.DynamicData.GetInventory("two")!.GetSlotByPosition(3).itemId, a.Quantity, b.Quantity));
        // An exchange between two bags goes out as one Move request, not as a Swap.
        Assert.Equal(["Move"], _fixture.Requests.Sent);
    }

    /// <summary>
    /// The columns are the server's success flag, whether the slot still shows the item when the
    /// reply arrives, and the number of sync errors expected. Success alone is not enough: the
    /// local data must also agree with the removal.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 1)]
    public void A_removal_whose_reply_does_not_show_it_or_that_the_server_refused_raises_the_sync_error(bool succeeded, bool slotStillShown, int syncErrors)
    {
        var ore = _fixture.AddItem("ore1", "ore", 3);
        var bag = _fixture.AddBag("b", 0, (2, ore));

        // Removing all three empties the stack, so the item leaves both the bag and the warehouse
        // before the server has answered.
        Assert.Equal(ItemsNone, _fixture.ItemSystem().Remove("b", 2, 3));
        Assert.Equal((false, (Item?)null), (bag.Contains("ore1"), _fixture.Items.Find("ore1")));
        // Putting the id back into the slot imitates reply data that still contains the item. It
        // has to happen before the callback runs, because the callback is what looks at the slot.
        if (slotStillShown)
            _fixture.DynamicData.GetInventory("b")!.SetSlot(2, "ore1");
        // The same code is passed in all three cases, including the one that raises no error, so
        // the outcome follows from the flag and the slot, not from the code.
        _fixture.Requests.Pending!(succeeded, 777);
        Assert.Equal(syncErrors, _fixture.Requests.SyncErrors.Count);
    }

    [Fact]
    public void Improving_takes_the_materials_leaving_an_emptied_stack_in_its_slot_and_raises_the_level()
    {
        // The fixture has no gem row, so the item is first made as ore and then bound to a new gem
        // row by Init. Without this the helm's recipe, which asks for one gem, would be refused
        // with 352.
        var gem = _fixture.AddItem("g", "ore", 1);
        _fixture.StaticData.SetItem("gem", new ItemStaticModel { id = "gem" });
        gem.Init(_fixture.StaticData.GetItem("gem")!, gem.Data);
        var helm = _fixture.AddItem("h", "helm", 1);
        var bag = _fixture.AddBag("b", 0, (2, gem));
        bool? reported = null;

        Assert.Equal(ItemsNone, _fixture.ItemSystem().ImproveItem("h", bag, ok => reported = ok));
        // Level and material change before the reply. The emptied gem stack stays in its slot with
        // quantity 0, so code walking a bag can meet such stacks.
        Assert.Equal((2, 0, true), (helm.Level, gem.Quantity, bag.Contains("g")));
        // A refusal by the server reaches both listeners: the caller's callback gets false and the
        // code is published as a sync error. Assert.False also fails on null, so it proves that
        // the callback ran.
        _fixture.Requests.Pending!(false, 351);
        Assert.False(reported);
        Assert.Equal([351], _fixture.Requests.SyncErrors);
    }
}
