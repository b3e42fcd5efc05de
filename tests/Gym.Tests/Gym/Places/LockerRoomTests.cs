/*
 * Drives the locker room through the rig: customers are sent to it, queue, take a slot, change and
 * move on to the waiting zone, and on leaving they change back and release the slot. The tests set
 * up full or nearly full rooms by occupying slots directly, without customers. Time has to be
 * stepped for the queue to move, whereas a customer is turned away in the very call that sends it.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Lockers;

namespace Gym.Tests.Gym.Places;

public sealed class LockerRoomTests
{
    private readonly PlacesRig _rig = new();
    /// <summary>
    /// Reads the room of the rig's gym on each use; xUnit builds a new test object per test, so
    /// occupied slots don't carry over.
    /// </summary>
    private LockerRoomController Lockers => _rig.Places.LockerRoom!;

    [Fact]
    public void With_one_free_locker_and_three_queued_one_customer_is_admitted_and_the_next_only_after_a_locker_is_freed()
    {
        var spots = Lockers.GetSpots();
        // Starts at 1, which leaves slot 0 as the one free locker the first customer must get.
        for (var slot = 1; slot < spots; slot++) Lockers.UseSlot(slot);
        var customers = Enumerable.Range(1, 3).Select(id => _rig.People.Add(id, streetClothes: true, placesToVisit: 1)).ToList();
        foreach (var customer in customers) _rig.People.SendToLockers(customer);

        _rig.Step();
        Assert.Equal(0, customers[0].LockerIndex);
        Assert.Equal(2, Lockers.QueueCount);
        // A further second lets the first customer finish changing. The queue must not move,
        // because changing clothes does not give the locker back.
        _rig.RunFor(1f);
        Assert.Equal(2, Lockers.QueueCount);
        Assert.False(customers[0].StreetClothes);
        Assert.True(Lockers.Model.IsSlotUsed(0));

        // Slot 2 was occupied without a customer, so the next customer getting index 2 shows that
        // it takes whichever slot became free.
        Lockers.FreeSlot(2);
        _rig.Step();
        Assert.Equal(2, customers[1].LockerIndex);
        Assert.Equal(1, Lockers.QueueCount);
    }

    [Fact]
    public void A_customer_arriving_at_a_full_queue_walks_to_the_slot_after_the_last_and_leaves_angry()
    {
        for (var slot = 0; slot < Lockers.GetSpots(); slot++) Lockers.UseSlot(slot);
        // Exactly MaxQueue customers fill the line while every locker is taken, so the next one
        // has nowhere to stand.
        var queued = Enumerable.Range(1, Lockers.Model.MaxQueue).Select(id => _rig.People.Add(id, streetClothes: true)).ToList();
        foreach (var customer in queued) _rig.People.SendToLockers(customer);
        var late = _rig.People.Add(99, streetClothes: true);

        _rig.People.SendToLockers(late);

        Assert.Contains("turned away", late.Told);
        var lastSlot = ((ScriptedCustomer.QueueListener)queued[^1].LockerQueueListener).Slot;
        var secondLast = ((ScriptedCustomer.QueueListener)queued[^2].LockerQueueListener).Slot;
        // The expected place continues the line by its last gap: with the last two slots at 4 and
        // 5 along an axis it is 5 + (5 - 4) = 6. This needs a queue of at least two.
        Assert.True(System.Numerics.Vector3.Distance(lastSlot + (lastSlot - secondLast), late.Position) < 1e-4f);
        Assert.True(_rig.People.Left.Single().Angry);
    }

    [Fact]
    public void A_leaving_customer_changes_back_frees_its_locker_and_the_counter_shows_the_free_lockers_in_three_digits()
    {
        var customer = _rig.People.Add(1, streetClothes: true, placesToVisit: 1);
        _rig.People.SendToLockers(customer);
        Assert.True(_rig.RunUntil(() => _rig.Places.WaitingZone.Count == 1));
        var view = (LayoutStoreAreaView)Lockers.View;
        Assert.Equal((Lockers.GetSpots() - 1).ToString("000"), view.SlotNumberText);
        // Kept now, because LockerIndex is -1 after the customer has left and could no longer find
        // the slot.
        var locker = view.Slots[customer.LockerIndex];
        Assert.Equal(LayoutSlot.ANGLE_CLOSED, locker.DoorAngle);

        _rig.People.ExitFromGym(customer.Id, angry: false, fromEntry: false);
        Assert.True(_rig.RunUntil(() => _rig.People.Left.Count == 1));

        Assert.Equal(LayoutSlot.ANGLE_OPEN, locker.DoorAngle);
        Assert.Equal(-1, customer.LockerIndex);
        Assert.True(customer.StreetClothes);
        Assert.Equal(Lockers.GetSpots().ToString("000"), view.SlotNumberText);
    }

    [Fact]
    public void A_level_up_pays_its_price_brings_more_lockers_and_raises_the_level_statistic()
    {
        var rig = new PlacesRig(money: 1000);
        var lockers = rig.Places.LockerRoom!;
        var before = lockers.GetSpots();
        lockers.UseSlot(0);

        Assert.True(lockers.BuildOrLevelUp(true));

        // The price is indexed by the level being left, here 0.
        Assert.Equal(1000 - rig.Gym.lockerRoomModel!.StaticModel.level_up_price[0], rig.Money);
        Assert.True(lockers.GetSpots() > before);
        Assert.Equal(lockers.GetSpots() - 1, lockers.GetAvailableSpots());
        Assert.True(lockers.Model.IsSlotUsed(0));
        // Model levels count from 0 and the statistic from 1, so the first upgrade reports 2.
        Assert.Equal(2, rig.Statistics["REACHLEVEL_LOCKERS"]);
        // A rig made without money can't pay: the call gives false and the level stays where it
        // was.
        var poor = new PlacesRig();
        Assert.False(poor.Places.LockerRoom!.BuildOrLevelUp(true));
        Assert.Equal(0, poor.Gym.lockerRoomModel!.level);
    }
}
