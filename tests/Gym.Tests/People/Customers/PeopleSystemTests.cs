/*
 * Checks how PeopleSystem counts, deletes, pays and sends home the persons of a gym, through a
 * CustomersRig that each test builds for itself. A deletion takes two steps: DeletePeople files a
 * request and ProcessDeletedPeople carries it out, so tests look at the state between the two as
 * well as after them. Walks never end by themselves here; a test ends one with Arrive on the
 * person's scripted view. Results are read from the system's counters, the waiting zone, the views
 * handed back to the rig and the captured log.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.People.Person;

namespace Gym.Tests.People.Customers;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// several tests here compare captured log lines.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class PeopleSystemTests
{
    [Fact]
    public void Persons_waiting_for_deletion_still_count_toward_the_limit_until_the_end_of_the_tick()
    {
        var rig = new CustomersRig();
        for (var i = 0; i < 1490; i++) Assert.NotNull(rig.People.CreateNormalCustomer("MAIN"));
        // Ids count up from 0, so these are the first ten customers. Until the requests are
        // processed they stay among the 1490 active and are also counted as pending: 1490 + 10 =
        // 1500 reaches the limit although only 1490 persons exist.
        for (var id = 0; id < 10; id++) rig.People.DeletePeople(id);

        using (var log = new LogCapture())
        {
            Assert.Null(rig.People.CreateNormalCustomer("MAIN"));
            DebugBuild.AssertLogged("Ignoring create people. Limit reached. Active: 1490 To delete: 10 Limit: 1500", log.Messages(LogLevel.Warning));
        }
        // Processing removes the ten from both counts, leaving 1480 + 0, so the next creation
        // succeeds.
        rig.People.ProcessDeletedPeople();

        Assert.Equal(1480, rig.People.CustomerCount);
        Assert.NotNull(rig.People.CreateNormalCustomer("MAIN"));
    }

    [Fact]
    public void Elite_athletes_are_never_refused_by_the_limit_and_are_not_counted_as_customers()
    {
        // Scene objects are needed because the test reads the elite's name from GetGameObject,
        // which throws on a scripted view without one.
        using var rig = new CustomersRig(limit: 2, sceneObjects: true);
        rig.People.CreateNormalCustomer("MAIN");
        rig.People.CreateNormalCustomer("MAIN");

        // Two of two places are taken, so a third customer gets null, while the elite created next
        // is let in.
        Assert.Null(rig.People.CreateBikeCustomer("MAIN"));
        var elite = rig.People.CreateElite("ELITE_1", "MAIN");
        Assert.NotNull(elite);
        // The elite is missing from CustomerCount (2) but present in the count of the gym's people
        // (3).
        Assert.Equal(2, rig.People.CustomerCount);
        Assert.Equal(3, rig.People.CountPeopleInGym("MAIN"));
        Assert.Equal("Elite_ELITE_1", elite!.View.GetGameObject().Name);
    }

    [Fact]
    public void Elite_athletes_and_persons_waiting_for_deletion_fill_the_limit_with_the_customers()
    {
        using var rig = new CustomersRig(sceneObjects: true);
        for (var i = 0; i < 1480; i++) Assert.NotNull(rig.People.CreateNormalCustomer("MAIN"));
        // 1480 customers and 10 elites make 1490 active, so the sum with ten pending is again 1500
        // although there are fewer customers than that.
        for (var i = 0; i < 10; i++) Assert.NotNull(rig.People.CreateElite("ELITE_" + i, "MAIN"));
        // The customers were created first, so ids 0 to 9 are all customers: the customer count
        // falls from 1480 to 1470 and the elites stay.
        for (var id = 0; id < 10; id++) rig.People.DeletePeople(id);

        using (var log = new LogCapture())
        {
            Assert.Null(rig.People.CreateNormalCustomer("MAIN"));
            DebugBuild.AssertLogged("Ignoring create people. Limit reached. Active: 1490 To delete: 10 Limit: 1500", log.Messages(LogLevel.Warning));
        }
        rig.People.ProcessDeletedPeople();

        Assert.Equal(1470, rig.People.CustomerCount);
        Assert.NotNull(rig.People.CreateNormalCustomer("MAIN"));
    }

    [Fact]
    public void A_person_deleted_twice_in_a_frame_disappears_once_and_no_place_finds_it_after_the_request()
    {
        var rig = new CustomersRig();
        var person = rig.People.CreateNormalCustomer("MAIN")!;
        // Queued in the zone so that the test also shows the deletion clearing the person's place
        // there.
        rig.WaitingZone.AddToQueue(person.GetId(), 10f);

        rig.People.DeletePeople(person.GetId());
        rig.People.DeletePeople(person.GetId());

        // Lookup by id fails as soon as the deletion is requested, and the repeated request leaves
        // just one pending.
        Assert.Null(rig.People.GetCustomer(person.GetId()));
        Assert.Equal(1, rig.People.PendingDeletions);
        rig.People.ProcessDeletedPeople();
        // The rig adds to Returned on both Return and Destroy, so a single entry means the view
        // was given up once, whichever way was taken.
        Assert.Single(rig.Returned);
        Assert.Equal(0, rig.WaitingZone.Count);
        Assert.Empty(rig.People.ActivePeople);
        Assert.Equal(1, rig.People.CustomersCreated);
        Assert.Equal(1, rig.People.CustomersDeleted);
    }

    [Fact]
    public void The_money_carried_counts_only_persons_on_a_machine_or_in_a_class_and_is_shown_over_the_person_at_checkout()
    {
        var rig = new CustomersRig();
        var statuses = new[] { eStatus.ExerciseQueue, eStatus.Exercise, eStatus.Class, eStatus.WaitingGym, eStatus.VendingMachine };
        // ToList runs the lambda once per status; a query left lazy would create new customers on
        // each reading.
        var people = statuses.Select(status =>
        {
            var person = rig.People.CreateNormalCustomer("MAIN")!;
            person.ForceEnterStatus(status);
            rig.People.AddValueTo(person.GetId(), 10d);
            return person;
        }).ToList();
        rig.People.AddValueTo(people[1].GetId(), 5d);
        people[2].MarkAsVisited(4);

        // Three of the five persons count. The one in Exercise must be among them, because 15 + 10
        // + 10 makes 35, while three persons with 10 each would make only 30.
        Assert.Equal(35d, rig.People.GetTotalAccumulatedValue());
        Assert.Equal(3, rig.People.PeoplePurchasingCount);
        Assert.Equal(15d, rig.People.GetValueFor(people[1].GetId()));
        Assert.Equal(1, rig.People.GetVisitedAreasCount(people[2].GetId()));
        // An unknown id gives -1, which keeps it apart from a known person who has visited
        // nothing.
        Assert.Equal(-1, rig.People.GetVisitedAreasCount(99));

        rig.People.PayInCheckout(people[1].GetId());
        // An id nobody has must pass without an exception.
        rig.People.PayInCheckout(99);
        Assert.Contains("ShowPay 15", rig.ViewOf(people[1]).Calls);
    }

    [Fact]
    public void Ids_restart_at_zero_after_every_initialisation()
    {
        var rig = new CustomersRig();
        rig.People.CreateNormalCustomer("MAIN");
        rig.People.CreateNormalCustomer("MAIN");
        // The old persons are removed completely before Init, so the restarted ids meet no one
        // left from before.
        rig.People.DeletePeopleOfAllGyms();
        rig.People.ProcessDeletedPeople();

        rig.People.Init();

        Assert.Equal(0, rig.People.CreateNormalCustomer("MAIN")!.GetId());
        Assert.True(rig.People.IsPeopleSpawnEnabled);
    }

    [Fact]
    public void Sending_home_a_person_an_evolution_deleted_logs_one_line_and_changes_nothing()
    {
        var rig = new CustomersRig();
        using var log = new LogCapture();

        // No person was created, so id 42 stands for one that vanished before it could be sent
        // home.
        rig.People.ExitFromGym(42, true, false);

        DebugBuild.AssertLoggedExactly(new[] { "#PeopleSystem# PeopleController was null, probably after evolution - id: 42" }, log.Entries.Select(e => e.Message));
        Assert.Equal(0, rig.People.PendingDeletions);
    }

    [Fact]
    public void A_customer_that_visited_every_built_area_walks_the_street_exit_and_is_deleted_on_arrival()
    {
        var rig = new CustomersRig(areasBuilt: 1);
        var person = rig.People.CreateBikeCustomer("MAIN")!;
        person.ForceEnterStatus(eStatus.Exercise);
        person.MarkAsVisited(1);

        // One area is built and one is visited, so nothing is left to do and this call sends the
        // customer to the exit instead of into the zone.
        person.SetInWaitingZone();

        Assert.Equal(eStatus.Exit, person.Fsm.CurrentStatus);
        Assert.Equal(0, rig.WaitingZone.Count);
        Assert.Equal(CustomersRig.EXIT_PATH[^1], rig.ViewOf(person).Destination);
        // Arriving runs the callback that requests the deletion: the lookup fails at once, but
        // ActivePeople is empty only after processing.
        rig.ViewOf(person).Arrive();
        Assert.Null(rig.People.GetCustomer(person.GetId()));
        rig.People.ProcessDeletedPeople();
        Assert.Empty(rig.People.ActivePeople);
    }

    [Fact]
    public void A_customer_with_places_left_to_visit_joins_the_waiting_zone_with_ten_seconds_of_patience()
    {
        var rig = new CustomersRig(areasBuilt: 2);
        var person = rig.People.CreateBikeCustomer("MAIN")!;
        person.ForceEnterStatus(eStatus.Exercise);
        person.MarkAsVisited(1);

        // One of two areas is visited, so the same call now puts the customer into the waiting
        // zone.
        person.SetInWaitingZone();

        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        Assert.Equal(PeopleSystem.TIME_UNTIL_ANGRY, rig.WaitingZone.GetPatience(person.GetId()));
    }

    [Fact]
    public void A_waiting_customer_whose_patience_runs_out_is_shown_angry_and_walks_out_along_the_street()
    {
        var rig = new CustomersRig(areasBuilt: 2);
        var person = rig.People.CreateNormalCustomer("MAIN")!;
        person.ForceEnterStatus(eStatus.Exercise);
        person.MarkAsVisited(1);
        person.SetInWaitingZone();

        // Nine ticks of one second leave one of the ten seconds of patience; the tenth tick below
        // uses it up.
        for (var second = 0; second < 9; second++) rig.WaitingZone.Tick(1f);
        Assert.DoesNotContain("Angry", rig.ViewOf(person).Calls);
        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
        rig.WaitingZone.Tick(1f);

        Assert.Contains("Angry", rig.ViewOf(person).Calls);
        Assert.Equal(eStatus.Exit, person.Fsm.CurrentStatus);
        Assert.Equal(0, rig.WaitingZone.Count);
        Assert.Equal(CustomersRig.EXIT_PATH[^1], rig.ViewOf(person).Destination);
    }

    [Fact]
    public void Leaving_calmly_from_the_entry_queue_keeps_the_queue_status_on_the_way_out()
    {
        var rig = new CustomersRig();
        var person = rig.People.CreateNormalCustomer("MAIN")!;
        person.EnterStatus(eStatus.EntryQueue);

        rig.People.ExitFromGym(person.GetId(), false, true);

        // A person on the way out need not have the status Exit; here only the recorded walk shows
        // that it is leaving.
        Assert.Equal(eStatus.EntryQueue, person.Fsm.CurrentStatus);
        Assert.Contains("MoveThroughPath", rig.ViewOf(person).Calls);
    }

    [Fact]
    public void A_street_without_an_exit_path_lets_the_person_leave_at_once_rather_than_stay_forever()
    {
        // Both street queries of the rig then return null.
        var rig = new CustomersRig { HasExitPath = false };
        var person = rig.People.CreateNormalCustomer("MAIN")!;
        using var log = new LogCapture();

        rig.People.ExitFromGym(person.GetId(), true, false);
        // No Arrive is needed: without a path the deletion is requested right away.
        rig.People.ProcessDeletedPeople();

        Assert.Empty(rig.People.ActivePeople);
        // The warning is expected in debug builds only, so the count depends on the build.
        Assert.Equal(DebugBuild.IS_DEBUG ? 1 : 0, log.Messages(LogLevel.Warning).Count());
    }
}
