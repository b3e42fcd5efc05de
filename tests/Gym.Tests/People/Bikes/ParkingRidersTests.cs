/*
 * Follows riders and their bikes through the parking: riding in, taking a place, leaving, being
 * turned away and being deleted. The parking and both registries are real, while the views are
 * scripted, so a ride, walk or clip ends only when a test calls Arrive, Peak or Finish on the
 * view. Each such call lets the controllers take one step, after which the test checks status,
 * destination and slot. Deletions are carried out by EndOfTick, so the registries are checked
 * after it.
 */
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;

namespace Gym.Tests.People.Bikes;

public sealed class ParkingRidersTests : IDisposable
{
    private readonly RidersRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The bike reaches the parking's entry, takes a place and rides to it; the rider gets off and its clip ends.
    private (PeopleController Rider, BikeController Bike) ParkOne()
    {
        var (rider, bike) = _rig.RideIn();
        // The view clears its stored arrival before running it, so the second call ends the ride
        // that the first one started.
        _rig.ViewOf(bike).Arrive();
        _rig.ViewOf(bike).Arrive();
        _rig.ViewOf(rider).Finish();
        return (rider, bike);
    }

    [Fact]
    public void A_rider_rides_in_seated_gets_off_at_its_place_and_walks_on_to_the_entry_desks()
    {
        var (rider, bike) = _rig.RideIn();
        var riderView = _rig.ViewOf(rider);
        Assert.Contains("PlayBikeAnimation", riderView.Calls);
        Assert.Equal(BikeController.eStatus.GOING_TO_PARKING, bike.Status);

        _rig.ViewOf(bike).Arrive();
        Assert.Equal(BikeController.eStatus.GOING_TO_SLOT, bike.Status);
        Assert.True(_rig.Gym.parkingModel!.IsSlotReserved(bike.ParkingSlot));
        Assert.Same(bike, rider.BikeAssociated);
        Assert.Equal(bike.ParkingSlot, rider.ParkingSlot);

        _rig.ViewOf(bike).Arrive();
        Assert.False(_rig.ViewOf(bike).Riding);
        Assert.Contains("PlayExitZoneAnimation", riderView.Calls);
        // The last reparenting must directly follow the last smoke: with "Smoke" at index 4,
        // "SetTransformParent" has to be at 5.
        Assert.Equal(riderView.Calls.LastIndexOf("SetTransformParent"), riderView.Calls.LastIndexOf("Smoke") + 1);
        // The walk to the desks must wait for the clip; only Finish below may set that
        // destination.
        Assert.NotEqual(_rig.Places.EntryPosition, riderView.Destination);

        riderView.Finish();
        Assert.Equal(_rig.Places.EntryPosition, riderView.Destination);
        // The place stays reserved while the rider is inside, because the bike is still standing
        // on it.
        Assert.True(_rig.Gym.parkingModel.IsSlotReserved(bike.ParkingSlot));
    }

    [Fact]
    public void A_leaving_rider_walks_to_the_gym_exit_then_its_place_mounts_at_the_peak_and_rides_away_freeing_the_place()
    {
        var (rider, bike) = ParkOne();
        var slot = bike.ParkingSlot;
        var view = _rig.ViewOf(rider);
        // Puts the rider straight into waiting, so the test can begin the exit without going
        // through the entry desks.
        rider.ForceEnterStatus(eStatus.WaitingGym);

        _rig.People.ExitFromGym(rider.GetId(), false, false);
        Assert.Equal(eStatus.ExitParking, rider.Fsm.CurrentStatus);
        Assert.Equal(_rig.Places.ExitPosition, view.Destination);
        view.Arrive();
        // The way out has two legs, first the gym's exit and then the bike's place, and each
        // Arrive ends one of them.
        Assert.Equal(_rig.Parking.GetSlot(slot)!.GetCustomerPosition(), view.Destination);
        view.Arrive();
        Assert.Contains("PlayEnterZoneAnimation", view.Calls);
        Assert.True(_rig.Gym.parkingModel!.IsSlotReserved(slot));

        view.Peak();
        // The place is freed at the clip's peak, not at its end, and the bike is already leaving
        // at that moment.
        Assert.True(_rig.Gym.parkingModel.IsSlotFree(slot));
        Assert.Equal(BikeController.eStatus.EXITTING, bike.Status);
        _rig.ViewOf(bike).Arrive();
        _rig.EndOfTick();

        Assert.Empty(_rig.Bikes.ActiveBikes);
        Assert.Null(_rig.People.GetPerson(rider.GetId()));
    }

    [Fact]
    public void With_every_place_taken_a_rider_turns_away_angry_rides_off_and_is_deleted_with_its_bike_without_entering()
    {
        var places = _rig.Parking.GetSpots();
        for (var i = 0; i < places; i++) ParkOne();
        Assert.Equal(0, _rig.Parking.GetAvailableSpots());

        var (rider, bike) = _rig.RideIn();
        var view = _rig.ViewOf(rider);
        _rig.ViewOf(bike).Arrive();
        Assert.Contains("PlayAngryBikeAnimation", view.Calls);
        // The bike stands still during the anger clip and the rider has no bike associated; the
        // ride away begins when the clip finishes.
        Assert.False(_rig.ViewOf(bike).Riding);
        Assert.Null(rider.BikeAssociated);

        view.Finish();
        Assert.Contains("Angry", view.Calls);
        Assert.True(_rig.ViewOf(bike).Riding);
        Assert.Equal(_rig.Parking.GetExitPosition(), _rig.ViewOf(bike).Destination);
        _rig.ViewOf(bike).Arrive();
        _rig.EndOfTick();

        Assert.Null(_rig.People.GetPerson(rider.GetId()));
        Assert.Null(_rig.Bikes.GetBike(bike.Id));
        Assert.NotEqual(_rig.Places.EntryPosition, view.Destination);
        // Only the parked bikes are left, so the turned away bike did not push one of them out.
        Assert.Equal(places, _rig.Bikes.ActiveBikes.Count);
    }

    // The parking hands every bike one list of points it keeps; a bike turned away keeps its own copy while its
    // rider shows its anger, so another bike riding away meanwhile does not change where it goes.
    [Fact]
    public void A_bike_turned_away_rides_its_own_path_after_the_anger_though_another_bike_rode_off_meanwhile()
    {
        var places = _rig.Parking.GetSpots();
        var parked = new List<(PeopleController Rider, BikeController Bike)>();
        for (var i = 0; i < places; i++) parked.Add(ParkOne());
        var (angryRider, turnedAway) = _rig.RideIn();
        _rig.ViewOf(turnedAway).Arrive();
        Assert.Contains("PlayAngryBikeAnimation", _rig.ViewOf(angryRider).Calls);

        var (leaving, ridden) = parked[^1];
        leaving.ForceEnterStatus(eStatus.WaitingGym);
        _rig.People.ExitFromGym(leaving.GetId(), false, false);
        _rig.ViewOf(leaving).Arrive();
        _rig.ViewOf(leaving).Arrive();
        _rig.ViewOf(leaving).Peak();
        Assert.Equal(BikeController.eStatus.EXITTING, ridden.Status);
        // The view refills one Path list on each ride, so a copy is needed; otherwise the
        // comparison below would hold the list against itself.
        var rideAway = _rig.ViewOf(ridden).Path.ToList();

        _rig.ViewOf(angryRider).Finish();
        // The turned away bike passes the parking's entry and then its exit, whatever path the
        // other bike was given in between.
        Assert.Equal(new[] { _rig.Parking.GetEntryPosition(), _rig.Parking.GetExitPosition() }, _rig.ViewOf(turnedAway).Path);
        Assert.Equal(rideAway, _rig.ViewOf(ridden).Path);
        Assert.NotEqual(rideAway, _rig.ViewOf(turnedAway).Path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parked_bike_deleted_with_its_rider_leaves_no_reference_in_the_parking_or_the_bike_registry(bool riderDeletedFirst)
    {
        var (rider, bike) = ParkOne();
        var slot = bike.ParkingSlot;

        // Deleting either one must take the other with it, so both starting points have to end in
        // the same state.
        if (riderDeletedFirst) _rig.People.DeletePeopleInGym("MAIN");
        else _rig.Bikes.DeleteBike(bike.Id);
        _rig.EndOfTick();

        Assert.Empty(_rig.Bikes.ActiveBikes);
        // One tick must be enough: a bike queued again while its rider is being removed would
        // still be counted here.
        Assert.Equal(0, _rig.Bikes.PendingDeletions);
        Assert.Null(_rig.People.GetPerson(rider.GetId()));
        Assert.True(_rig.Gym.parkingModel!.IsSlotFree(slot));
        Assert.Equal(_rig.Parking.GetSpots(), _rig.Parking.GetAvailableSpots());
        Assert.Null(bike.Model);
        // The view goes back to the pool exactly once, although bike and rider can each set off
        // the deletion.
        Assert.Single(_rig.BikeViews.Returned);
    }

    [Fact]
    public void A_bike_still_riding_away_keeps_nothing_when_its_old_place_was_taken_again()
    {
        var (rider, bike) = ParkOne();
        var slot = bike.ParkingSlot;
        rider.ForceEnterStatus(eStatus.WaitingGym);
        _rig.People.ExitFromGym(rider.GetId(), false, false);
        _rig.ViewOf(rider).Arrive();
        _rig.ViewOf(rider).Arrive();
        _rig.ViewOf(rider).Peak();
        // Takes the freed place again while the old bike is still on its way out; that bike's
        // deletion must not release it.
        _rig.Parking.ReserveSlot(slot);

        _rig.ViewOf(bike).Arrive();
        _rig.EndOfTick();

        Assert.True(_rig.Gym.parkingModel!.IsSlotReserved(slot));
    }

    [Fact]
    public void Bike_ids_start_again_from_zero_at_every_game_initialisation_and_a_second_deletion_is_ignored()
    {
        var (_, first) = _rig.RideIn();
        _rig.Bikes.DeleteBike(first.Id);
        _rig.Bikes.DeleteBike(first.Id);
        // The second call with the same id adds nothing to the queue, so one deletion is pending,
        // not two.
        Assert.Equal(1, _rig.Bikes.PendingDeletions);
        _rig.EndOfTick();

        // The first bike is already gone by now, so its id 0 can be given out again without two
        // live bikes sharing it.
        _rig.Bikes.Init();
        var (_, again) = _rig.RideIn();

        Assert.Equal(0, first.Id);
        Assert.Equal(0, again.Id);
    }
}
