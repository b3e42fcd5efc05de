/*
 * Exercises the waiting zone through scripted customers: how patience runs down by ticks, whom a
 * place is given, where strolling customers may go and which gym record a zone belongs to. Most
 * tests share the one-box zone built in the constructor and advance it by calling Tick by hand.
 * The record test builds its own PlacesRig instead.
 */
using System.Numerics;
using Gym.Tests.Gym.Places.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Waiting;

namespace Gym.Tests.Gym.Places;

public sealed class WaitingZoneTests
{
    private readonly ScriptedCustomers _people = new();
    private readonly WaitingZoneController _zone;

    public WaitingZoneTests()
    {
        _zone = new WaitingZoneController(new WaitingZoneModel(), _people, new RandomSource(5));
        // The second vector acts as half extents: around the zero centre the stroll test expects X
        // from -2 to 2 and Z from -3 to 3.
        _zone.Init(new[] { new WaitingZoneBox(Vector3.Zero, new Vector3(2f, 1f, 3f)) });
        // The zone needs the customers in its constructor and they need the zone back, so this
        // link is closed once both exist.
        _people.WaitingZone = _zone;
    }

    [Fact]
    public void The_places_find_the_waiting_zone_made_for_the_gyms_current_record_and_none_for_a_record_that_replaced_it()
    {
        var rig = new PlacesRig();
        Assert.Same(rig.Places.WaitingZone, rig.Places.Factory.GetWaitingZoneOfGym("MAIN"));
        Assert.Null(rig.Places.Factory.GetWaitingZoneOfGym("SEASON"));

        // Another record for the same gym, sharing only the locker room model. Once a locker room
        // is made for it, the zone of the previous record must no longer be found.
        var replaced = new GymModel { lockerRoomModel = rig.Gym.lockerRoomModel };
        rig.Places.Factory.CreateLockerRoom(replaced, "Gym");
        Assert.Null(rig.Places.Factory.GetWaitingZoneOfGym("MAIN"));

        var zone = rig.Places.Factory.CreateWaitingZone(replaced);
        Assert.Same(zone, rig.Places.Factory.GetWaitingZoneOfGym("MAIN"));
        Assert.NotSame(rig.Places.WaitingZone, zone);
    }

    [Fact]
    public void A_customer_whose_patience_runs_out_leaves_angry_on_that_tick_and_is_gone_from_the_zone()
    {
        _zone.AddToQueue(_people.Add(1).Id, WaitingZoneController.DEFAULT_PATIENCE);

        // Nine ticks leave one of the ten seconds; the tenth uses it up, and the customer is
        // removed within that same tick.
        for (var i = 0; i < 9; i++) _zone.Tick(1f);
        Assert.Equal(1, _zone.Count);
        _zone.Tick(1f);

        Assert.Equal(0, _zone.Count);
        Assert.True(_people.Left.Single().Angry);
    }

    [Fact]
    public void An_elite_athlete_whose_patience_runs_out_stays_with_ten_seconds_more_and_an_empty_visited_mask()
    {
        var elite = _people.Add(1, elite: true);
        elite.MarkAsVisited(4);
        _zone.AddToQueue(elite.Id, 1f);

        _zone.Tick(1f);

        Assert.Equal(1, _zone.Count);
        Assert.Equal(WaitingZoneController.DEFAULT_PATIENCE, _zone.GetPatience(1));
        // The mask is cleared with the renewed patience, so places the elite had already visited
        // can receive it again.
        Assert.Equal(0, elite.VisitedMask);
        Assert.Empty(_people.Left);
    }

    [Fact]
    public void A_place_gets_the_first_waiting_customer_that_has_not_visited_it_and_classes_skip_elite_athletes()
    {
        var visited = _people.Add(1);
        visited.MarkAsVisited(2);
        var elite = _people.Add(2, elite: true);
        var plain = _people.Add(3);
        foreach (var id in new[] { 1, 2, 3 }) _zone.AddToQueue(id, 10f);

        // Each successful lookup takes the customer out, so the order matters: customer 1 has
        // visited place 2 and is passed over, the first call skips elite 2 and takes 3, the second
        // takes 2, and the third finds nobody.
        Assert.Same(plain, _zone.GetCustomer(2, avoidElite: true));
        Assert.Same(elite, _zone.GetCustomer(2, avoidElite: false));
        Assert.Null(_zone.GetCustomer(2, avoidElite: false));
        Assert.Equal(new[] { 1 }, _zone.WaitingIds);
    }

    [Fact]
    public void Stroll_targets_lie_inside_the_box_on_the_ground()
    {
        for (var i = 0; i < 200; i++)
        {
            var point = _zone.GetRandomPositionInsideArea();
            Assert.InRange(point.X, -2f, 2f);
            Assert.InRange(point.Z, -3f, 3f);
            Assert.Equal(0f, point.Y);
        }
    }

    [Fact]
    public void A_customer_that_no_longer_exists_is_not_added_and_a_second_add_only_renews_the_patience()
    {
        _zone.AddToQueue(99, 10f);
        _zone.AddToQueue(_people.Add(1).Id, 10f);
        _zone.AddToQueue(1, 4f);

        Assert.Equal(new[] { 1 }, _zone.WaitingIds);
        Assert.Equal(4f, _zone.GetPatience(1));
    }
}
