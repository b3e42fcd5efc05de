/*
 * Follows bikes and their riders through the parking, from taking a place to the bike's deletion.
 * ScriptedBike and the rig's people hold back the arrival callbacks, and RunPending lets them go
 * one stage at a time, so a test can look at the state between two stages. The order of those
 * calls is therefore part of each test: one too few or too many shows another stage.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Places.Parking;

namespace Gym.Tests.Gym.Places;

public sealed class ParkingTests
{
    private readonly PlacesRig _rig = new();
    private ParkingController Parking => _rig.Places.Parking!;

    /// <summary>
    /// Bike and rider share one id, and the rider is registered with the rig before the bike refers
    /// to it.
    /// </summary>
    private ScriptedBike Bike(int id)
    {
        var rider = _rig.People.Add(id);
        return new ScriptedBike(_rig.People, id, rider);
    }

    [Fact]
    public void An_arriving_bike_takes_a_free_place_and_its_rider_gets_off_and_walks_to_the_entry()
    {
        var bike = Bike(1);

        Parking.EnterParking(bike);
        _rig.People.RunPending();
        // After the first stage the place is reserved but the rider still has its bike; the two
        // further stages get it off and on its way to the entry.
        Assert.True(_rig.Gym.parkingModel!.IsSlotReserved(bike.ParkingSlot));
        Assert.Same(bike, ((ScriptedCustomer)bike.Owner!).Bike);
        _rig.People.RunPending();
        _rig.People.RunPending();

        Assert.Contains("to entry", ((ScriptedCustomer)bike.Owner!).Told);
        // The place stays reserved while the rider is in the gym, as its bike is still standing
        // there.
        Assert.True(_rig.Gym.parkingModel.IsSlotReserved(bike.ParkingSlot));
    }

    [Fact]
    public void With_every_place_taken_a_new_bike_turns_away_angry_and_is_deleted_and_its_rider_never_enters()
    {
        var places = Parking.GetSpots();
        var parked = Enumerable.Range(1, places).Select(Bike).ToList();
        foreach (var bike in parked) Parking.EnterParking(bike);
        _rig.People.RunPending();
        // As many distinct slots as places means that no two bikes were given the same one.
        Assert.Equal(places, parked.Select(bike => bike.ParkingSlot).Distinct().Count());

        var late = Bike(99);
        Parking.EnterParking(late);
        _rig.People.RunPending();
        _rig.People.RunPending();

        Assert.True(late.Angry);
        Assert.Equal(new[] { 99 }, _rig.People.DeletedBikes);
        Assert.DoesNotContain("to entry", ((ScriptedCustomer)late.Owner!).Told);
    }

    [Fact]
    public void A_leaving_rider_frees_its_place_only_once_seated_and_the_bike_is_deleted_at_the_end_of_its_ride()
    {
        var bike = Bike(1);
        // Parks the bike without a ride, so no arrival stages are left pending to mix with the
        // exit.
        Parking.ForceParked(bike);
        var slot = bike.ParkingSlot;
        var rider = (ScriptedCustomer)bike.Owner!;

        Parking.ExitParking(bike, rider);
        // Checked before and after the rider is told to get on: freeing the place at either point
        // would let another bike into one still occupied.
        Assert.False(_rig.Gym.parkingModel!.IsSlotFree(slot));
        _rig.People.RunPending();
        Assert.Contains("get on bike", rider.Told);
        Assert.False(_rig.Gym.parkingModel.IsSlotFree(slot));
        _rig.People.RunPending();
        Assert.True(_rig.Gym.parkingModel.IsSlotFree(slot));
        Assert.Empty(_rig.People.DeletedBikes);
        _rig.People.RunPending();

        Assert.Equal(new[] { 1 }, _rig.People.DeletedBikes);
    }

    [Fact]
    public void A_visual_change_sends_the_bikes_riding_to_the_parking_to_its_entry_again()
    {
        var rig = new PlacesRig(money: 1000);
        // Taken as a baseline, since setting up the rig may have refreshed the bikes already.
        var refreshes = rig.People.BikeRefreshes;

        Assert.True(rig.Places.Parking!.BuildOrLevelUp(true));

        Assert.Equal(refreshes + 1, rig.People.BikeRefreshes);
        // One upgrade takes the parking from level 0 to 1, hence index 1 of the spots by level.
        Assert.Equal(rig.Gym.parkingModel!.StaticModel.spots[1], rig.Places.Parking.GetSpots());
        rig.Places.Parking.RefreshParkingOfferSign(true);
        Assert.True(((Tarvolin.Gym.Places.Layout.LayoutStoreAreaView)rig.Places.Parking.View).OfferSignShown);
    }
}
