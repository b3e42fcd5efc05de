/*
 * Checks the bus booster from activation until the bus leaves the map. Activating it creates a
 * scripted vehicle that drives from the first path point to the stop; the test ends each drive by
 * calling Arrive. Passengers are let out on the rig's tweens, after which the bus drives to the
 * last point and is returned. The wait for the next bus is tested along with this, since it stands
 * still while a bus is on the map.
 */
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;

namespace Gym.Tests.Progression.Boosters;

public sealed class BusBoosterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so changed records, queues and
    /// buses do not carry over.
    /// </summary>
    private readonly BoostersRig _rig = new();

    [Theory]
    [InlineData(3, 6, new[] { 3, 4, 5 })]
    [InlineData(4, 4, new[] { 4 })]
    public void The_bus_carries_from_its_least_customers_up_to_but_not_including_its_most(int least, int most, int[] expected)
    {
        var record = _rig.Record(EBoosterType.BUS);
        record.min_value = least;
        record.max_value = most;
        // The bounds are changed first and Init is run again, so that the system works with the
        // new values.
        _rig.BusBooster.Init();

        // The upper bound is left out: 3 to 6 gives 3, 4 and 5. Equal bounds still give that one
        // number. The rig's random source has a fixed seed, so the 200 draws are the same in each
        // run.
        var drawn = Enumerable.Range(0, 200).Select(_ => _rig.Boosters.CalculateRandomRewardAmount(EBoosterType.BUS)).Distinct().Order();

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void The_bus_drives_to_its_stop_honks_lets_a_passenger_out_every_0_4_s_near_the_stop_and_leaves()
    {
        _rig.Gym.EntryQueues.Add(0);
        _rig.Boosters.ActivateBooster(EBoosterType.BUS, 3);

        var bus = _rig.Street.Vehicles.Made.Single();
        Assert.Equal("bus", bus.Look);
        Assert.Equal((_rig.Street.Path![0], _rig.Street.Path[1]), bus.Drives.Single());
        Assert.True(_rig.BusBooster.IsBusOnMap);
        bus.Arrive();
        Assert.Equal(new[] { BusBoosterController.BUS_HORN_SOUND }, _rig.Sounds.Played);

        // Passengers leave 0.4 s apart, so 0.8 s lets out two and the next 0.4 s the third. With
        // the last one out, the bus sets off on its second drive.
        _rig.Tick(0.8f, 0.1f);
        Assert.Equal(2, _rig.Street.Passengers.Count);
        _rig.Tick(0.4f, 0.1f);
        Assert.Equal(3, _rig.Street.Passengers.Count);
        Assert.All(_rig.Street.Passengers, offset =>
        {
            Assert.InRange(offset.X, -0.1f, 0.1f);
            Assert.Equal(0f, offset.Y);
            Assert.InRange(offset.Z, -0.1f, 0.1f);
        });
        Assert.Equal((_rig.Street.Path[1], _rig.Street.Path[2]), bus.Drives[^1]);
        // The second arrival ends the trip: the vehicle goes back to the street, its id is dropped
        // and the finished event is sent.
        bus.Arrive();

        Assert.False(_rig.BusBooster.IsBusOnMap);
        Assert.Empty(_rig.BusBooster.BusIds);
        Assert.Equal(new[] { bus }, _rig.Street.Vehicles.Returned);
        Assert.Equal(new[] { ("started", EBoosterType.BUS), ("finished", EBoosterType.BUS) }, _rig.Events);
    }

    [Fact]
    public void A_bus_without_passengers_leaves_right_after_its_stop()
    {
        _rig.Boosters.ActivateBooster(EBoosterType.BUS, 0);
        var bus = _rig.Street.Vehicles.Made.Single();
        bus.Arrive();
        // With nobody to let out there is no 0.4 s to wait for, so the smallest tween step already
        // starts the second drive.
        _rig.Tweens.Update(0.01f);

        Assert.Equal(2, bus.Drives.Count);
        Assert.Empty(_rig.Street.Passengers);
    }

    [Fact]
    public void The_bus_wait_stands_still_while_a_booster_bus_is_on_the_map_and_starts_from_zero_after_it_left()
    {
        _rig.Gym.EntryQueues.Add(0);
        _rig.Boosters.ActivateBooster(EBoosterType.BUS, 1);
        var wait = _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS);
        var record = _rig.Record(EBoosterType.BUS);
        Assert.InRange(wait, record.min_delay, record.max_delay);

        // The vehicle arrives only when told to, so the bus stays on the map for all of these
        // seconds and the wait must not lose one of them.
        _rig.Tick(1000f);
        Assert.Equal(wait, _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS));
        Assert.False(_rig.Boosters.CanMakeBoosterAvailable(EBoosterType.BUS));

        var bus = _rig.Street.Vehicles.Made.Single();
        bus.Arrive();
        // Only the tweens move here, enough for the single passenger to get out. The boosters are
        // not ticked, so the 5 s below are the first to count against the wait.
        _rig.Tweens.Update(1f);
        bus.Arrive();
        _rig.Tick(5f);

        Assert.Equal(wait - 5f, _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS), 3);
    }

    [Fact]
    public void An_open_bus_offer_lets_the_wait_run_on()
    {
        _rig.Gym.EntryQueues.Add(0);
        // The first bus wait is exactly min_delay, so this is just long enough to allow an offer.
        _rig.Tick(_rig.Record(EBoosterType.BUS).min_delay);
        _rig.Boosters.MakeBoosterAvailable(EBoosterType.BUS);
        var wait = _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS);

        _rig.Tick(10f);

        Assert.Equal(wait - 10f, _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS), 3);
        Assert.False(_rig.Boosters.CanMakeBoosterAvailable(EBoosterType.BUS));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bus_that_cannot_drive_leaves_the_map_at_once_so_its_wait_goes_on(bool hasVehicle, bool hasPath)
    {
        // One case has no vehicle to drive, the other a path of two points, which lacks the third
        // one that the bus leaves by.
        _rig.Street.HasVehicle = hasVehicle;
        if (!hasPath) _rig.Street.Path = [new(0f, 0f, 0f), new(1f, 0f, 0f)];

        _rig.Boosters.ActivateBooster(EBoosterType.BUS, 3);

        Assert.False(_rig.BusBooster.IsBusOnMap);
        Assert.Empty(_rig.BusBooster.BusIds);
        // Started and finished are both sent although nothing drove, so a listener still sees a
        // complete pair.
        Assert.Equal(new[] { ("started", EBoosterType.BUS), ("finished", EBoosterType.BUS) }, _rig.Events);
        Assert.Empty(_rig.Street.Passengers);
    }

    [Fact]
    public void A_bus_still_listed_at_the_next_initialisation_is_dropped_without_touching_its_old_vehicle_and_the_wait_runs_again()
    {
        _rig.Gym.EntryQueues.Add(0);
        _rig.Boosters.ActivateBooster(EBoosterType.BUS, 5);
        var bus = _rig.Street.Vehicles.Made.Single();
        bus.Arrive();
        // One of five passengers gets out, which leaves four still to come when the game
        // initialises again.
        _rig.Tick(0.4f, 0.1f);
        Assert.Single(_rig.Street.Passengers);

        // An evolution: the street gave every vehicle back to the pool and the game initialises again.
        _rig.Boosters.Init();
        // The four remaining passengers would need 1.6 s, so 2 s without a new one shows that the
        // old unloading has stopped. The wait counts down from min_delay again over the same time.
        _rig.Tick(2f, 0.1f);

        Assert.Single(_rig.Street.Passengers);
        Assert.False(_rig.BusBooster.IsBusOnMap);
        Assert.Empty(_rig.Street.Vehicles.Returned);
        Assert.Equal(_rig.Record(EBoosterType.BUS).min_delay - 2f, _rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS), 3);
    }

    [Fact]
    public void Taking_off_a_bus_that_is_not_on_the_map_changes_nothing()
    {
        // An unknown id must be ignored without an exception and without handing a vehicle back to
        // the street.
        _rig.BusBooster.Destroy("BUS_7");

        Assert.Empty(_rig.Street.Vehicles.Returned);
        Assert.False(_rig.BusBooster.IsBusOnMap);
    }
}
