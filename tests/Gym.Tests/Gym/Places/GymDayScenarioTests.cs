/*
 * Plays the places of the main gym without a view, through scripted customers moved by a PlacesRig
 * that steps time and records statistics, credits and money. The first test sends twelve customers
 * from the entry to the exit and then reconciles three records of the same day: what the customers
 * paid, what the statistics counted and what reached the till. The other three skip the entry and
 * put customers straight into the waiting zone, so that one place can be checked alone: the class,
 * the machine zone, the rink. In those, a customer marked as having visited a place is no longer
 * called to it, which steers it to the place under test.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Places.Classes;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Rinks;
using Tarvolin.Gym.Places.Zones;

namespace Gym.Tests.Gym.Places;

/// <summary>A scripted stream of customers through every place of the main gym, headless.</summary>
public sealed class GymDayScenarioTests
{
    /// <summary>
    /// Places to build at level 1 on top of what the rig has by itself: ENTRY1 and RUNNING are not
    /// listed here, yet the tests reach both.
    /// </summary>
    private static readonly Dictionary<string, int> BUILT = new()
    {
        ["ENTRY2"] = 1,
        ["YOGA"] = 1,
        ["RUNNING_TRACK"] = 1,
        ["BENCHPRESS"] = 1,
    };

    [Fact]
    public void A_stream_of_customers_checks_in_changes_trains_attends_a_class_runs_and_leaves_with_every_payment_counted()
    {
        var rig = new PlacesRig(BUILT);
        var customers = new List<ScriptedCustomer>();
        // Arrivals are 1.5 seconds apart, and i % 3 == 0 puts customers 0, 3, 6 and 9 in street
        // clothes. The four places to visit match the four the statistics below add up: RUNNING,
        // BENCHPRESS, YOGA and RUNNING_TRACK.
        for (var i = 0; i < 12; i++)
        {
            customers.Add(rig.Arrive(100 + i, streetClothes: i % 3 == 0, placesToVisit: 4));
            rig.RunFor(1.5f);
        }

        // RunUntil gives false when the limit of 54,000 frames passes first, so a customer stuck
        // in some place fails here instead of hanging the run.
        Assert.True(rig.RunUntil(() => rig.People.InGym.Count == 0, maxFrames: 60 * 900), "customers still in the gym: " + rig.People.InGym.Count);

        // A customer leaves content after its four places, or angry when its patience ran out while it
        // waited on the floor (only the class was left for it and the class was between its calls).
        var ticketCost = rig.Place<EntryController>("ENTRY1").GetTicketCost();
        foreach (var (customer, angry) in rig.People.Left)
        {
            Assert.Equal(ticketCost, customer.Payments[0]);
            Assert.Contains("paid ticket", customer.Told);
            if (angry) Assert.True(customer.PlacesVisited < 4 && !customer.HasVisited(rig.Gym.generatorModels["YOGA"].bitId), customer.Id + " left angry");
            else Assert.Equal(4, customer.PlacesVisited);
        }
        // The loop above accepts angry leavers, so this floor keeps the day meaningful: at most
        // four of the twelve may give up.
        Assert.True(rig.People.Left.Count(left => !left.Angry) >= 8, "content customers: " + rig.People.Left.Count(left => !left.Angry));
        // Street clothes: the locker room, before the waiting zone; and the locker again on the way out.
        foreach (var customer in customers.Where((_, i) => i % 3 == 0))
        {
            var told = customer.Told;
            // IndexOf gives -1 for a missing line, so a customer that did not change at all fails
            // here too, as "paid ticket" is at 0 or later.
            Assert.True(told.IndexOf("change") > told.IndexOf("paid ticket"));
            Assert.Equal(2, told.Count(line => line == "change"));
            // -1 means no locker is held; 0 would be a real locker.
            Assert.Equal(-1, customer.LockerIndex);
        }
        Assert.Equal(rig.Gym.lockerRoomModel!.spots, rig.Gym.lockerRoomModel.AvailableSpots);

        // The statistics count every service; the money is every payment the customers were shown.
        var served = rig.Statistics;
        // Either desk may serve a customer, so only the sum is fixed; the next check makes sure
        // that the second desk was not idle.
        Assert.Equal(12, served["ATTENDEDCUSTOMERS_ENTRY1"] + served["ATTENDEDCUSTOMERS_ENTRY2"]);
        Assert.True(served["ATTENDEDCUSTOMERS_ENTRY2"] > 0, "the second desk took its share of the queue");
        var placesServed = served["ATTENDEDCUSTOMERS_RUNNING"] + served["ATTENDEDCUSTOMERS_BENCHPRESS"]
            + served["ATTENDEDCUSTOMERS_YOGA"] + served["ATTENDEDCUSTOMERS_RUNNING_TRACK"];
        // Visits are summed from the customers themselves, so this holds for angry ones with fewer
        // than four places as well.
        Assert.Equal(customers.Sum(customer => customer.PlacesVisited), placesServed);
        Assert.True(served["ATTENDEDCUSTOMERS_YOGA"] > 0 && served["ATTENDEDCUSTOMERS_RUNNING_TRACK"] > 0);
        // Both sides add the same doubles in different orders and groupings, a lesson being one
        // credit for several payments, hence the comparison to six decimals.
        Assert.Equal(customers.Sum(customer => customer.Payments.Sum()), rig.Credits.Sum(credit => credit.Amount), 6);
        // This needs a rig that starts with no money and spends none during the day.
        Assert.Equal(rig.Credits.Sum(credit => credit.Amount), rig.Money, 6);
    }

    [Fact]
    public void Each_class_lesson_is_one_credit_of_the_price_times_the_attendees_and_each_attendee_shows_the_price()
    {
        var rig = new PlacesRig(new Dictionary<string, int> { ["YOGA"] = 1 });
        var yoga = rig.Place<ClassController>("YOGA");
        for (var i = 0; i < 3; i++)
        {
            // Added without passing the entry, so no ticket shows up among the payments or credits
            // checked below.
            var customer = rig.People.Add(200 + i);
            rig.Places.WaitingZone.AddToQueue(customer.Id, 1000f);
        }
        // Keep the machines of the zone busy elsewhere: every customer has already been on them.
        foreach (var customer in rig.People.InGym) customer.MarkAsVisited(rig.Gym.generatorModels["RUNNING"].bitId);

        // The instructor may still be null in early frames; comparing with true makes that count
        // as not processing yet.
        Assert.True(rig.RunUntil(() => yoga.Instructor?.IsProcessingClient == true));

        var price = yoga.ClassModel.GetCurrentProduction();
        var lessonCredits = rig.Credits.Where(credit => Math.Abs(credit.Amount - 3 * price) < 1e-9).ToList();
        // Two checks are needed: this one finds a credit of three times the price, and the next
        // proves that it is the sole credit, so the attendees' own payments were not credited a
        // second time.
        Assert.Single(lessonCredits);
        Assert.Single(rig.Credits);
        Assert.All(rig.People.InGym, customer => Assert.Equal(new[] { price }, customer.Payments));
        Assert.Equal(3, rig.Statistics["ATTENDEDCUSTOMERS_YOGA"]);
        Assert.Contains(rig.People.Trainers.Single(trainer => trainer.ClassId == "YOGA").Told, line => line.StartsWith("lead "));
    }

    [Fact]
    public void A_zone_takes_at_most_one_waiting_customer_every_0_8_seconds()
    {
        var rig = new PlacesRig();
        var zone = rig.Place<ZoneController>("RUNNING");
        for (var i = 0; i < 5; i++) rig.Places.WaitingZone.AddToQueue(rig.People.Add(300 + i).Id, 1000f);

        var calledAt = new List<float>();
        var waiting = rig.Places.WaitingZone.Count;
        // A call shows as a drop in the waiting count between two steps. The 0.05 second step is
        // fine enough to see the spacing, 0.8 seconds being 16 steps.
        while (rig.Time < 4f)
        {
            rig.Step(0.05f);
            if (rig.Places.WaitingZone.Count < waiting) calledAt.Add(rig.Time);
            waiting = rig.Places.WaitingZone.Count;
        }

        // Without enough calls the spacing loop would pass with nothing to compare. Calls 0.8
        // seconds apart leave room for four within the 4 seconds.
        Assert.True(calledAt.Count >= 4, "called " + calledAt.Count);
        // The small allowance absorbs the rounding of a float time built up from many steps.
        for (var i = 1; i < calledAt.Count; i++) Assert.True(calledAt[i] - calledAt[i - 1] >= 0.8f - 1e-4f, "calls at " + string.Join(", ", calledAt));
        Assert.True(zone.Exercises.All(machine => machine.Model.customerDispatching is not null));
    }

    [Fact]
    public void A_rink_runner_pays_one_run_as_it_enters_and_the_rink_idles_once_nobody_runs()
    {
        var rig = new PlacesRig(new Dictionary<string, int> { ["RUNNING_TRACK"] = 1 });
        var rink = rig.Place<RinkController>("RUNNING_TRACK");
        var runner = rig.People.Add(400);
        runner.MarkAsVisited(rig.Gym.generatorModels["RUNNING"].bitId);
        rig.Places.WaitingZone.AddToQueue(runner.Id, 1000f);

        // Stops while the run is still going on, so the payment checked next was made on the way
        // in and not at the finish.
        Assert.True(rig.RunUntil(() => rink.Trails.Any(trail => trail.Model.phase == TrailModel.ePhase.PRODUCING)));
        Assert.Equal(new[] { rink.RinkModel.GetSpotCost() }, runner.Payments);
        var view = (LayoutRinkView)rink.View;
        Assert.True(view.Running);

        Assert.True(rig.RunUntil(() => rig.People.Left.Count == 1));
        Assert.False(view.Running);
        Assert.Contains("run", runner.Told);
        Assert.Equal(1, rig.Statistics["ATTENDEDCUSTOMERS_RUNNING_TRACK"]);
    }
}
