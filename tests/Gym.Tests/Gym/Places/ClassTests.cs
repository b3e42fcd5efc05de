/*
 * Follows the class YOGA through its cycle of resting, calling customers, giving a lesson and
 * resting again. Some tests let the whole rig run, so that customers come from the waiting zone;
 * others hand attendees straight to the instructor and tick it alone, to pin down the order within
 * a lesson. Scripted customers and trainers record what they are told in Told, and the tests read
 * that record together with the phase, the credits and the door. Boosts and template changes are
 * the two ways shown of cutting a lesson short, and they lead to different phases.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Layout;

namespace Gym.Tests.Gym.Places;

public sealed class ClassTests
{
    private readonly PlacesRig _rig = new(new Dictionary<string, int> { ["YOGA"] = 1 });
    /// <summary>
    /// Looked up again on each use, so the assertions read the place that the rig currently holds.
    /// </summary>
    private ClassController Yoga => _rig.Place<ClassController>("YOGA");
    private LayoutInstructorView Room => (LayoutInstructorView)((LayoutClassView)Yoga.View).GetInstructorView()!;

    private void Waiting(params ScriptedCustomer[] customers)
    {
        foreach (var customer in customers)
        {
            // Every customer has been on the zone's machines already, so only the class calls them.
            customer.MarkAsVisited(_rig.Gym.generatorModels["RUNNING"].bitId);
            _rig.Places.WaitingZone.AddToQueue(customer.Id, 1000f);
        }
    }

    [Fact]
    public void A_built_class_starts_with_a_rest_then_calls_customers_for_its_calling_time()
    {
        Assert.Equal(ClassModel.ePhase.RESTING, Yoga.Phase);
        Assert.True(((LayoutClassView)Yoga.View).Resting);

        // The small margin carries the run past the end of the rest, since the phase changes only
        // on a tick.
        _rig.RunFor(Yoga.ClassModel.TimeToRest + 0.05f);

        Assert.Equal(ClassModel.ePhase.CALL_CUSTOMERS_TO_QUEUE, Yoga.Phase);
        Assert.True(Yoga.Instructor!.IsWaitingCustomers);
        Assert.True(Room.DoorOpen);
    }

    [Fact]
    public void With_an_empty_waiting_zone_the_class_calls_for_its_whole_calling_time_finds_nobody_and_rests_again()
    {
        _rig.RunFor(Yoga.ClassModel.TimeToRest + 0.05f);
        _rig.RunFor(Yoga.ClassModel.TimeToWaitCustomers);
        // One more step lets the class act on the end of its calling time.
        _rig.Step();

        Assert.Equal(ClassModel.ePhase.RESTING, Yoga.Phase);
        // When nobody attended, the statistic has no entry at all, so the test looks for the key
        // and not for a zero.
        Assert.False(_rig.Statistics.ContainsKey("ATTENDEDCUSTOMERS_YOGA"));
        Assert.False(Room.DoorOpen);
    }

    [Fact]
    public void The_lesson_waits_out_the_trainers_way_in_on_its_own_ticks_then_has_everybody_ready_and_starts()
    {
        var instructor = Yoga.Instructor!;
        var attendee = _rig.People.Add(1);
        var trainer = _rig.People.Trainers.Single(t => t.ClassId == "YOGA");
        // Attendees are handed over directly, which skips the rest, the call and the walk.
        instructor.SetCustomers(new[] { attendee }, 2d, 10d);
        _rig.People.RunPending();
        Assert.Contains("enter 0", trainer.Told);

        // Two halves of the way in are ticked: after the first the lesson must still be waiting,
        // and the second completes it.
        instructor.Tick(ScriptedCustomer.ENTER_SECONDS / 2f);
        Assert.False(instructor.IsProcessingClient);
        Assert.DoesNotContain("ready", trainer.Told);
        instructor.Tick(ScriptedCustomer.ENTER_SECONDS / 2f);

        Assert.True(instructor.IsProcessingClient);
        Assert.Contains("ready", trainer.Told);
        Assert.Contains("ready", attendee.Told);
    }

    [Fact]
    public void A_trainer_in_place_at_once_starts_the_lesson_only_after_every_attendee_has_paid_and_begun_the_way_in()
    {
        var instructor = Yoga.Instructor!;
        var attendee = _rig.People.Add(1);
        var trainer = _rig.People.Trainers.Single(t => t.ClassId == "YOGA");
        // With no way in to wait out, the lesson can start inside RunPending without a tick, which
        // is where a wrong order of paying, entering and starting would show.
        trainer.EnterSeconds = 0f;
        int creditsBefore = _rig.Credits.Count;

        instructor.SetCustomers(new[] { attendee }, 2d, 10d);
        _rig.People.RunPending();

        Assert.True(instructor.IsProcessingClient);
        Assert.Equal(creditsBefore + 1, _rig.Credits.Count);
        var entered = attendee.Told.IndexOf("enter");
        // IndexOf gives -1 for a missing entry, which would pass the comparisons below, so the
        // presence of the entry is checked first.
        Assert.True(entered >= 0);
        Assert.True(entered < attendee.Told.IndexOf("ready"));
        Assert.True(entered < attendee.Told.FindIndex(told => told.StartsWith("class ")));
    }

    [Fact]
    public void Elite_athletes_are_never_called_into_a_class()
    {
        var elite = _rig.People.Add(1, elite: true);
        Waiting(elite);

        // Covers the whole rest and the whole calling time, so the athlete had every chance to be
        // called.
        _rig.RunFor(Yoga.ClassModel.TimeToRest + Yoga.ClassModel.TimeToWaitCustomers + 1f);

        Assert.Equal(0, Yoga.QueueCount);
        Assert.DoesNotContain("enter", elite.Told);
    }

    [Fact]
    public void A_lesson_runs_for_the_class_time_then_the_attendees_leave_and_the_door_closes_nine_seconds_later()
    {
        var attendees = new[] { _rig.People.Add(1, placesToVisit: 2), _rig.People.Add(2, placesToVisit: 2) };
        Waiting(attendees);
        Assert.True(_rig.RunUntil(() => Yoga.Instructor!.IsProcessingClient));
        Assert.False(Room.DoorOpen);
        var started = _rig.Time;

        Assert.True(_rig.RunUntil(() => Yoga.Instructor!.IsResting));
        // Compared to one decimal, because the lesson starts and ends on ticks and so can miss the
        // exact time by a fraction of a frame.
        Assert.Equal(Yoga.ClassModel.TimeToProduce, _rig.Time - started, 1);
        Assert.All(attendees, attendee => Assert.Contains("finish class", attendee.Told));
        Assert.True(Room.DoorOpen);
        Assert.Equal(ClassModel.ePhase.RESTING, _rig.Place<ClassController>("YOGA").Phase);

        // The door opened when the lesson ended and stays open for the delay; the extra tenth of a
        // second steps past its end.
        _rig.RunFor(InstructorController.DOOR_CLOSE_DELAY + 0.1f);
        Assert.False(Room.DoorOpen);
    }

    [Fact]
    public void A_lesson_is_paid_and_starts_only_once_the_last_walker_has_arrived()
    {
        var early = _rig.People.Add(1, placesToVisit: 2);
        var late = _rig.People.Add(2, placesToVisit: 2);
        // The late customer walks but does not report its arrival until ReleaseArrival is called.
        late.HoldsArrival = true;
        Waiting(early, late);
        Assert.True(_rig.RunUntil(() => early.Told.Contains("walk") && late.Told.Contains("walk")));
        int creditsBefore = _rig.Credits.Count;

        // Three seconds with one attendee present and one still walking must bring no payment, no
        // entry and no lesson.
        _rig.RunFor(3f);
        Assert.Equal(creditsBefore, _rig.Credits.Count);
        Assert.DoesNotContain("enter", early.Told);
        Assert.False(Yoga.Instructor!.IsProcessingClient);

        late.ReleaseArrival();
        _rig.RunFor(0.5f);

        // The two attendees together add a single credit: a lesson is booked once for the group.
        Assert.Equal(creditsBefore + 1, _rig.Credits.Count);
        Assert.Contains("enter", early.Told);
        Assert.Contains("enter", late.Told);
        Assert.True(Yoga.Instructor.IsProcessingClient);
    }

    [Fact]
    public void A_boost_during_a_lesson_ends_it_at_once_and_the_next_tick_calls_customers_again()
    {
        Waiting(_rig.People.Add(1, placesToVisit: 2));
        Assert.True(_rig.RunUntil(() => Yoga.Instructor!.IsProcessingClient));

        Yoga.StartBoost(60f);
        _rig.Step();

        // The boosted class skips its rest and goes straight back to calling.
        Assert.Equal(ClassModel.ePhase.CALL_CUSTOMERS_TO_QUEUE, Yoga.Phase);
        Assert.Contains("trainer finish", _rig.People.Trainers.Single(trainer => trainer.ClassId == "YOGA").Told);
    }

    [Fact]
    public void A_new_level_template_ends_a_running_lesson_at_once_and_restarts_the_rest()
    {
        Waiting(_rig.People.Add(1, placesToVisit: 2));
        Assert.True(_rig.RunUntil(() => Yoga.Instructor!.IsProcessingClient));
        // Moving the product index on is what makes RefreshVisuals find a different template and
        // return true.
        Yoga.ClassModel.productIndex += 1;

        Assert.True(Yoga.RefreshVisuals(true));

        Assert.Equal(ClassModel.ePhase.RESTING, Yoga.Phase);
        // The rest begins again at its full length. The trainer is told of a forced finish here,
        // unlike the plain finish after a boost.
        Assert.Equal(Yoga.ClassModel.TimeToRest, Yoga.ClassModel.timeRestingLeft);
        Assert.Contains("trainer forced finish", _rig.People.Trainers.Single(trainer => trainer.ClassId == "YOGA").Told);
    }
}
