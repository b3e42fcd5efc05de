/*
 * Checks how a person's place listeners turn the calls of a queue, entry, locker room, machine,
 * trail or class into statuses of the person and commands to its view. The tests play the part of
 * the place: they call a listener in the order of a visit and end walks and clips by hand with
 * Arrive, Peak and Finish on the scripted view. Many visits end in the waiting zone, so its count
 * and the status WaitingGym show that a person was released properly. xUnit makes a new instance
 * for each test case, so the rig starts without persons every time.
 */
using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Listeners;
using Tarvolin.People.Person;

namespace Gym.Tests.People.Customers;

public sealed class PlaceListenersTests
{
    /// <summary>
    /// No test here marks more than one area as visited, so with three built a customer always has
    /// somewhere left to go and ends a visit in the waiting zone, not on the street.
    /// </summary>
    private readonly CustomersRig _rig = new(areasBuilt: 3);

    /// <summary>
    /// Creates a customer in street clothes, or one already in gym clothes through
    /// CreateBikeCustomer, and returns the person that holds the listeners together with its
    /// scripted view.
    /// </summary>
    private (PeopleCustomer Person, ScriptedPeopleView View) Customer(bool streetClothes = true)
    {
        var controller = streetClothes ? _rig.People.CreateNormalCustomer("MAIN")! : _rig.People.CreateBikeCustomer("MAIN")!;
        return (_rig.People.GetPerson(controller.GetId())!, _rig.ViewOf(controller));
    }

    [Fact]
    public void A_queued_customer_walks_to_each_slot_and_keeps_the_queue_status_as_the_queue_advances()
    {
        var (person, view) = Customer();

        person.EntryQueueListener.OnAssignQueuePosition(new Vector3(1f, 0f, -8f));
        person.EntryQueueListener.OnAssignQueuePosition(new Vector3(0.5f, 0f, -8f));
        // The end of the queue leaves the status alone; it changes later, when the entry takes the
        // customer over.
        person.EntryQueueListener.OnFinishQueue();

        Assert.Equal(eStatus.EntryQueue, person.Controller.Fsm.CurrentStatus);
        Assert.Equal(new Vector3(0.5f, 0f, -8f), view.Destination);
        // Each new slot starts its own walk, even though the first one never arrived.
        Assert.Equal(2, view.Calls.Count(call => call == "MoveToTargetPosition"));
    }

    [Fact]
    public void A_closed_zone_queue_sends_its_customer_back_to_the_waiting_zone()
    {
        var (person, _) = Customer(streetClothes: false);
        person.Controller.ForceEnterStatus(eStatus.WaitingGym);
        // Being given a slot is what moves the person from WaitingGym to ExerciseQueue.
        person.ZoneQueueListener.OnAssignQueuePosition(Vector3.Zero);
        Assert.Equal(eStatus.ExerciseQueue, person.Controller.Fsm.CurrentStatus);

        person.ZoneQueueListener.OnCloseQueue();

        Assert.Equal(eStatus.WaitingGym, person.Controller.Fsm.CurrentStatus);
        Assert.Equal(1, _rig.WaitingZone.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_paying_a_customer_in_street_clothes_goes_to_change_and_one_in_gym_clothes_straight_to_the_floor(bool streetClothes)
    {
        var (person, view) = Customer(streetClothes);
        var arrived = false;
        person.EntryQueueListener.OnAssignQueuePosition(Vector3.Zero);
        person.Entry.GoToPosition(new Vector3(0f, 0f, -7.9f), () => arrived = true);
        // The walk's callback runs only now, so the entry starts with the customer at the desk
        // position.
        view.Arrive();
        person.Entry.StartEntry(Quaternion.Identity);
        Assert.True(arrived);
        Assert.Equal(eStatus.Entry, person.Controller.Fsm.CurrentStatus);
        // The gym has no locker room here: a customer in street clothes changes where it stands and goes on.
        _rig.LockerRoom = null;

        person.Entry.FinishEntry(12d);

        Assert.Contains("ShowPay 12", view.Calls);
        Assert.Equal(eStatus.WaitingGym, person.Controller.Fsm.CurrentStatus);
        // NeedToUseLockers still tells how the customer came in, even after the clothes were
        // changed: for the street customer it stays true while usesStreetClothes is already false.
        Assert.Equal(streetClothes, person.Controller.NeedToUseLockers);
        Assert.False(person.Controller.GetModel().usesStreetClothes);
        Assert.Equal(1, _rig.WaitingZone.Count);
    }

    [Fact]
    public void Changing_clothes_swaps_them_at_the_clips_peak_and_reports_at_its_end()
    {
        var (person, view) = Customer();
        var finished = 0;
        person.Controller.ForceEnterStatus(eStatus.LockerQueue);
        // Going to the locker is what turns LockerQueue into Locker; the walk itself need not
        // arrive for that.
        person.LockerRoom.GoToLocker(new Vector3(3.9f, 0f, -5f), _ => { });
        Assert.Equal(eStatus.Locker, person.Controller.Fsm.CurrentStatus);

        person.LockerRoom.PlayChangeClothes(_ => finished++);
        Assert.True(person.Controller.GetModel().usesStreetClothes);
        view.Peak();
        Assert.False(person.Controller.GetModel().usesStreetClothes);
        // A second peak must not swap the clothes back.
        view.Peak();
        Assert.False(person.Controller.GetModel().usesStreetClothes);
        view.Finish();
        // A second end of the clip must not report again, or the locker room would hear of one
        // change twice.
        view.Finish();

        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_clip_without_a_peak_finishes_the_change_without_changing_clothes()
    {
        var (person, view) = Customer();
        var finished = false;
        person.LockerRoom.GoToLocker(Vector3.Zero, _ => { });

        person.LockerRoom.PlayChangeClothes(_ => finished = true);
        // The clip ends without Peak, so the change is reported as finished while the street
        // clothes stay on. The locker room is thus not left waiting.
        view.Finish();

        Assert.True(finished);
        Assert.True(person.Controller.GetModel().usesStreetClothes);
    }

    [Fact]
    public void A_machine_visit_pays_gets_ready_at_the_peak_loops_the_clip_and_ends_back_on_the_floor()
    {
        var (person, view) = Customer(streetClothes: false);
        // NaN equals no expected number, so the check below fails if the arrival callback never
        // ran.
        var secondsToReady = float.NaN;
        person.Controller.ForceEnterStatus(eStatus.ExerciseQueue);
        // Payment and the enter clip start on arrival, inside the callback. EnterExercise returns
        // the seconds until the peak: 1 s at speed 2 gives 0.5.
        person.Exercise.GoToPosition(new Vector3(-5f, 0f, 7.3f), () => secondsToReady = person.Exercise.EnterExercise(3d, 2f));
        person.Exercise.MarkAsVisited(4);
        view.Arrive();
        Assert.Equal(eStatus.Exercise, person.Controller.Fsm.CurrentStatus);
        Assert.Contains("ShowPay 3", view.Calls);
        // The machine waits for the enter clip's peak at the speed asked; the person only plays the clip.
        Assert.Equal(ScriptedPeopleView.PEAK_SECONDS / 2f, secondsToReady);
        Assert.DoesNotContain("Smoke", view.Calls);
        // The smoke waits for the machine's ready call and does not come with the enter clip.
        person.Exercise.OnExerciseReady();
        Assert.Contains("Smoke", view.Calls);

        person.Exercise.StartExercise("running", new PlacePose(new Vector3(-5f, 0f, 7.9f), Quaternion.Identity), true, 1f);
        Assert.Contains("PlayAnimation running", view.Calls);
        Assert.Contains("DisableShadows", view.Calls);
        // The shadow is back straight after this call, but the visit is over only when the clip
        // played on leaving ends, hence the Finish below.
        person.Exercise.FinishExercise(new Vector3(-5f, 0f, 7.3f));
        Assert.Contains("EnableShadows", view.Calls);
        view.Finish();

        Assert.Equal(eStatus.WaitingGym, person.Controller.Fsm.CurrentStatus);
        Assert.Equal(1, _rig.WaitingZone.Count);
    }

    [Fact]
    public void A_customer_refused_the_walk_to_a_machine_stays_put_and_never_calls_back()
    {
        var (person, view) = Customer(streetClothes: false);
        var arrived = false;

        // The customer is in no machine queue, so the walk is refused. Arrive then finds no stored
        // callback to run.
        person.Exercise.GoToPosition(new Vector3(1f, 0f, 1f), () => arrived = true);
        view.Arrive();

        Assert.False(arrived);
        Assert.DoesNotContain("MoveToTargetPosition", view.Calls);
    }

    [Fact]
    public void A_trail_runs_its_points_plays_the_landing_sound_only_for_land_and_always_shows_the_shadow_at_the_end()
    {
        var (person, view) = Customer(streetClothes: false);
        var path = new TrailPath(new[] { new Vector3(-4f, 0f, -5f), new Vector3(-3f, 0f, -4f), new Vector3(-4f, 0f, -3f) });

        person.Trail.StartTrail(path, disableShadows: false);
        Assert.True(person.Trail.IsRunning);
        // Starting again while a trail is running must do no harm: the destination is still the
        // last point, (-4, 0, -3).
        person.Trail.StartTrail(path, disableShadows: false);
        Assert.Equal(path.Points[^1], view.Destination);
        // Other messages of a trail reach the same method and must stay silent; only LAND_MESSAGE
        // plays the sound.
        person.Trail.ProcessMessage("Jump");
        Assert.DoesNotContain("IceLand", view.Calls);
        person.Trail.ProcessMessage(PeopleTrailEventsListener.LAND_MESSAGE);
        Assert.Contains("IceLand", view.Calls);
        person.Trail.FinishTrail(Vector3.Zero);

        Assert.False(person.Trail.IsRunning);
        // The shadow is switched on at the end even though this trail never asked for it to be
        // off.
        Assert.Contains("EnableShadows", view.Calls);
    }

    /// <summary>
    /// Index 0 plays both. Index 3 is a multiple of three and plays the effort alone; 4 leaves a
    /// remainder of 1 and plays neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    public void In_a_class_only_the_first_spot_plays_the_punch_and_every_third_the_effort(int index, bool punch, bool effort)
    {
        var (person, view) = Customer(streetClothes: false);
        person.Instructor.StartClass(index, "yoga", PlacePose.At(Vector3.Zero), 1f);

        person.Instructor.OnPunch();
        person.Instructor.OnEffort();

        Assert.Equal(punch, view.Calls.Contains("Punch"));
        Assert.Equal(effort, view.Calls.Contains("Effort"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_trainer_walks_back_to_rest_unless_its_class_ended_before_it_reached_its_spot(bool started, bool staysAtOut)
    {
        var (person, view) = Customer(streetClothes: false);
        var rest = new Vector3(2f, 0f, 2f);
        // The walk is left without Arrive, so in the case without StartClass the trainer has not
        // reached its spot when the class ends.
        person.Instructor.GoToPosition(new Vector3(1f, 0f, 1f), () => { });
        if (started) person.Instructor.StartClass(0, "yoga", PlacePose.At(new Vector3(1f, 0f, 1.5f)), 1f);

        person.Instructor.FinishTrainerClass(new Vector3(1f, 0f, 1f), rest);
        // Ends the clip played on leaving. If the class had started, the walk to the rest position
        // follows; otherwise the destination never becomes rest.
        view.Finish();

        Assert.Equal(staysAtOut, view.Destination != rest);
    }

    [Fact]
    public void A_trainer_with_no_price_shows_no_payment_and_an_attendee_leaves_the_class_for_the_waiting_zone()
    {
        var (person, view) = Customer(streetClothes: false);
        person.Controller.ForceEnterStatus(eStatus.ClassQueue);
        person.Instructor.EnterExercise(0d, 1f);
        // Matching the start of the text also catches a "ShowPay 0", which a search for one exact
        // amount could miss.
        Assert.DoesNotContain(view.Calls, call => call.StartsWith("ShowPay"));
        person.Instructor.GoToPosition(Vector3.Zero, () => { });
        person.Instructor.StartClass(1, "yoga", PlacePose.At(Vector3.Zero), 1f);
        Assert.Equal(eStatus.Class, person.Controller.Fsm.CurrentStatus);

        person.Instructor.FinishClass(new Vector3(0f, 0f, 1f));
        // The attendee is released to the waiting zone once the leaving clip has ended.
        view.Finish();

        Assert.Equal(eStatus.WaitingGym, person.Controller.Fsm.CurrentStatus);
        Assert.Equal(1, _rig.WaitingZone.Count);
    }
}
