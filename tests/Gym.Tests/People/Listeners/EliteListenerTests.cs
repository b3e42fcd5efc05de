/*
 * Checks how an elite wanders in its room, leaves it to train, returns when training is over and
 * hides while its athlete competes. In the room a walk's arrival starts a pause and the end of the
 * pause starts the next walk, so the tests alternate Arrive on the view with Tick on the elite's
 * listener. The model's attributeTraining decides whether the elite belongs on the gym floor or in
 * the room. InRoom prepares the usual starting state; two tests create the elite in other ways to
 * cover missing data and creation during training.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Customers;
using Newtonsoft.Json.Linq;
using Platform.Mathematics;
using Tarvolin.Gym.Elites;
using Tarvolin.People.Listeners;
using Tarvolin.People.Person;
using Tarvolin.Progression.Elites;

namespace Gym.Tests.People.Listeners;

public sealed class EliteListenerTests : IDisposable
{
    /// <summary>
    /// Both ways lead here: an elite leaving the room and one returning to it walk to this point
    /// first.
    /// </summary>
    private static readonly Vector3 DOOR = new(7.4f, 0f, 5.1f);
    private readonly CustomersRig _rig = new(sceneObjects: true);
    /// <summary>
    /// The fixed seed makes the random walks and pauses the same on every run.
    /// </summary>
    private readonly EliteRoomController _room = new(DOOR, new Vector3(9f, 0f, 5f), new Vector2(4f, 6f), new RandomSource(8));
    /// <summary>
    /// The model gets a delegate that reads this field, so a test can change it after the model was
    /// built.
    /// </summary>
    private bool _competing;

    /// <summary>
    /// xUnit calls this after each test, which releases the rig's headless host.
    /// </summary>
    public void Dispose() => _rig.Dispose();

    // An elite put in its room as the elite athletes' service does it, training or not.
    private (PeopleController Person, PeopleEliteEventsListener Elite, EliteModel Model) InRoom(bool training = false)
    {
        var person = _rig.People.CreateElite("ELITE_SPRINTER", "MAIN")!;
        var elite = _rig.People.GetPerson(person.GetId())!.Elite!;
        var model = new EliteModel("ELITE_SPRINTER", _ => _competing) { attributeTraining = training ? "STR" : EliteModel.NO_TRAINING };
        elite.EnableMarker();
        // Room and model must be set before InEliteRoom, which picks the first walk inside the
        // room.
        elite.SetElite(_room, model);
        // Teleport comes before InEliteRoom because a teleport of the scripted view drops the
        // stored arrival and would cancel that first walk.
        elite.TeleportToPosition(_room.GetEntryPos());
        elite.InEliteRoom();
        return (person, elite, model);
    }

    [Fact]
    public void Pauses_between_walks_in_the_room_last_two_three_or_four_whole_seconds()
    {
        var (person, elite, _) = InRoom();
        var view = _rig.ViewOf(person);
        var pauses = new HashSet<float>();

        for (var walk = 0; walk < 60; walk++)
        {
            Assert.True(_room.Contains(view.Destination));
            view.Arrive();
            // Read right after arrival, before any tick, so this is the full length of the pause.
            pauses.Add(elite.PauseLeft);
            // Stops 0.01 s short of the end; the next 0.02 s crosses it. For a pause of 2 s that
            // is 1.99 s, still pausing, then 2.01 s, walking again.
            elite.Tick(elite.PauseLeft - 0.01f);
            Assert.True(elite.IsPausing);
            elite.Tick(0.02f);
            Assert.False(elite.IsPausing);
        }

        // The set keeps each length once, so sixty walks must yield exactly these three values.
        Assert.Equal(new[] { 2f, 3f, 4f }, pauses.OrderBy(p => p));
        Assert.Contains("ChangeToEliteRoomGraph", view.Calls);
    }

    [Fact]
    public void A_pause_running_when_the_elite_is_sent_out_ends_and_never_starts_a_room_walk_in_the_middle_of_the_new_walk()
    {
        var (person, elite, model) = InRoom();
        var view = _rig.ViewOf(person);
        view.Arrive();
        Assert.True(elite.IsPausing);

        // Training is set before the elite is sent out, so that on arrival at the door it belongs
        // on the floor.
        model.attributeTraining = "AGI";
        elite.GetOutFromEliteRoom();
        Assert.False(elite.IsPausing);
        // Five seconds outlast the longest pause of four, so a pause still running would start a
        // room walk and replace the way to the door.
        elite.Tick(5f);
        Assert.Equal(DOOR, view.Destination);
        // The callback of the walk out is still waiting, so arriving can complete the move to the
        // floor.
        Assert.NotNull(view.Arrival);

        view.Arrive();
        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        Assert.Equal("ChangeToGymGraph", view.Calls.Last(call => call.StartsWith("Change")));
        Assert.Contains(person.GetId(), _rig.WaitingZone.WaitingIds);
    }

    [Fact]
    public void A_pause_running_when_the_elite_is_sent_back_to_its_room_ends_there_too()
    {
        var (person, elite, _) = InRoom();
        var view = _rig.ViewOf(person);
        view.Arrive();

        elite.GoToEliteRoom();
        // Again longer than any pause, to show that none is left to redirect the walk.
        elite.Tick(5f);

        Assert.Equal(DOOR, view.Destination);
        Assert.False(elite.IsPausing);
    }

    [Fact]
    public void Sending_out_an_elite_that_waits_on_the_floor_does_nothing()
    {
        var (person, elite, model) = InRoom();
        model.attributeTraining = "RES";
        elite.GetOutFromEliteRoom();
        _rig.ViewOf(person).Arrive();
        // Comparing the number of recorded calls also reveals a repeated walk to the same
        // destination, which the destination alone would hide.
        var calls = _rig.ViewOf(person).Calls.Count;
        var destination = _rig.ViewOf(person).Destination;

        elite.GetOutFromEliteRoom();

        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        Assert.Equal(calls, _rig.ViewOf(person).Calls.Count);
        Assert.Equal(destination, _rig.ViewOf(person).Destination);
    }

    [Fact]
    public void An_elite_whose_training_is_over_goes_from_the_waiting_zone_back_to_its_room_and_wanders_again()
    {
        var (person, elite, model) = InRoom();
        model.attributeTraining = "SPD";
        elite.GetOutFromEliteRoom();
        _rig.ViewOf(person).Arrive();
        // Training ends while the elite waits on the floor, so the next request for the waiting
        // zone must lead back to the room.
        model.attributeTraining = EliteModel.NO_TRAINING;

        person.SetInWaitingZone();
        Assert.Equal(eStatus.None, person.Fsm.CurrentStatus);
        Assert.DoesNotContain(person.GetId(), _rig.WaitingZone.WaitingIds);
        Assert.Equal(DOOR, _rig.ViewOf(person).Destination);
        // At the door the elite changes back to the room's graph and starts a walk inside it.
        _rig.ViewOf(person).Arrive();

        Assert.Equal("ChangeToEliteRoomGraph", _rig.ViewOf(person).Calls.Last(call => call.StartsWith("Change")));
        Assert.True(_room.Contains(_rig.ViewOf(person).Destination));
    }

    [Fact]
    public void An_elite_whose_athlete_data_is_missing_joins_the_waiting_zone_rather_than_heading_for_a_room()
    {
        // SetElite is not called, so this elite has neither room nor model and is treated like a
        // customer with places left to visit.
        var person = _rig.People.CreateElite("ELITE_SPRINTER", "MAIN")!;
        person.ForceEnterStatus(eStatus.Exercise);

        person.SetInWaitingZone();

        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        Assert.Contains(person.GetId(), _rig.WaitingZone.WaitingIds);
    }

    [Fact]
    public void While_its_athlete_competes_the_elite_and_its_marker_are_hidden_and_the_marker_comes_back_only_if_it_was_last_enabled()
    {
        var (person, elite, _) = InRoom();
        var view = _rig.ViewOf(person);
        _competing = true;
        view.Arrive();
        // Arrive and a five-second tick cover one whole walk and pause, after which the elite has
        // taken up the changed flag.
        elite.Tick(5f);
        Assert.Equal("HideMesh", view.Calls.Last(call => call.EndsWith("Mesh")));
        Assert.Equal("DisableSpecialObject", view.Calls.Last(call => call.EndsWith("SpecialObject")));
        // MarkerShowing keeps the last wish, not what is visible: it stays true while the marker
        // is hidden, which is how the marker can come back.
        Assert.True(elite.MarkerShowing);

        _competing = false;
        view.Arrive();
        elite.Tick(5f);
        Assert.Equal("ShowMesh", view.Calls.Last(call => call.EndsWith("Mesh")));
        Assert.Equal("EnableSpecialObject", view.Calls.Last(call => call.EndsWith("SpecialObject")));

        // The wish is now off, so the next round leaves the marker hidden although the athlete no
        // longer competes.
        elite.DisableMarker();
        view.Arrive();
        elite.Tick(5f);
        Assert.Equal("DisableSpecialObject", view.Calls.Last(call => call.EndsWith("SpecialObject")));
    }

    [Fact]
    public void An_athlete_created_while_it_trains_comes_in_at_the_door_and_walks_straight_out_to_the_waiting_zone()
    {
        var elites = new EliteSystem(_rig.People, GymBundle.Load(), null, () => _room, extraElites: null, server: null, money: null, now: null,
            messageBus: null, arrival: null, stage: null, refreshRoom: null, trophies: null, isCompeting: null);

        Assert.True(elites.CreateElite("ELITE_SPRINTER", JObject.Parse("{\"attributeTraining\":\"STR\"}")));
        // The second request for the same athlete is refused, as is the id NOBODY. Single below
        // shows that neither left a person behind.
        Assert.False(elites.CreateElite("ELITE_SPRINTER", null));
        Assert.False(elites.CreateElite("NOBODY", null));
        var person = _rig.People.ActivePeople.Single().Controller;
        var view = _rig.ViewOf(person);

        // The elite is placed in the room and sent to the door at once, without wandering first.
        Assert.Equal(DOOR, view.Destination);
        Assert.Contains("TeleportToPosition", view.Calls);
        view.Arrive();
        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        Assert.Contains(person.GetId(), _rig.WaitingZone.WaitingIds);
    }
}
