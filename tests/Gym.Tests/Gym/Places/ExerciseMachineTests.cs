/*
 * Follows the machines of the RUNNING zone through searching, waiting for a customer, letting it
 * in, producing and searching again. Many tests hand a customer to the first machine with
 * SetCustomer, report the arrival and tick the machine by hand, so that frames and payments can be
 * counted exactly; others run the whole rig to include the waiting zone and the queue. Payment is
 * taken on arrival, so a boost that cuts the exercise short does not change it. Further tests
 * cover machine sounds, buying machines, trophies and the promises made to walking customers.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Zones;
using Tarvolin.Gym.Views;
using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Places;

public sealed class ExerciseMachineTests
{
    private readonly PlacesRig _rig = new();
    private ZoneController Zone => _rig.Place<ZoneController>("RUNNING");
    private ExerciseController Machine => Zone.Exercises[0];

    [Fact]
    public void A_free_machine_with_an_empty_queue_goes_from_ready_back_to_searching_within_half_a_second()
    {
        var phases = new List<ExerciseModel.ePhase>();
        for (var i = 0; i < 120; i++)
        {
            _rig.Step();
            // A phase is recorded only when it differs from the last one, and only as it stands
            // after a step; a phase passed through within a step is not seen.
            if (phases.Count == 0 || phases[^1] != Machine.Model.phase) phases.Add(Machine.Model.phase);
            // The countdown may fall below zero by at most one frame before it is set again.
            Assert.InRange(Machine.Model.timeLeftToSearch, -1f / 60f, ExerciseController.MAX_SEARCH_DELAY);
        }
        Assert.All(phases, phase => Assert.Equal(ExerciseModel.ePhase.WAITING_TO_SEARCH, phase));
    }

    [Fact]
    public void A_customer_pays_the_zone_price_once_as_it_enters_even_when_it_calls_back_twice_and_exercises_for_the_zone_time()
    {
        var customer = _rig.People.Add(1);
        var cost = Zone.ZoneModel.GetSpotCost();
        Machine.SetCustomer(customer, cost, 10d, Zone.ZoneModel.bitId);
        Assert.Equal(ExerciseModel.ePhase.WAIT_PEOPLE_TO_ARRIVE, Machine.Model.phase);

        Machine.CustomerArrived();
        // The second report of the same arrival must not charge the customer again, so the credits
        // still hold one amount.
        Machine.CustomerArrived();
        Assert.Equal(ExerciseModel.ePhase.WAITING_TO_PRODUCE, Machine.Model.phase);
        Assert.Equal(new[] { cost }, _rig.Credits.Select(credit => credit.Amount));

        // The machine waits out the customer's way in on its own ticks.
        Machine.Tick(ScriptedCustomer.ENTER_SECONDS);
        Assert.Equal(ExerciseModel.ePhase.PRODUCING, Machine.Model.phase);
        var view = (LayoutExerciseView)Machine.View;
        var frames = 0;
        while (Machine.Model.phase == ExerciseModel.ePhase.PRODUCING)
        {
            Machine.Tick(1f / 60f);
            frames++;
        }

        // Ten seconds at 60 frames a second are 600 ticks; one either way allows for rounding as
        // the small float steps add up.
        Assert.InRange(frames, 599, 601);
        // About 200 updates in 600 frames: the progress display is refreshed roughly every third
        // frame, not on each one.
        Assert.InRange(view.Progress.Updates, 195, 200);
        Assert.Equal(new[] { cost }, customer.Payments);
        Assert.Contains("finish exercise", customer.Told);
        Assert.Equal(1, _rig.Statistics["ATTENDEDCUSTOMERS_RUNNING"]);
        Assert.Equal(ExerciseModel.ePhase.WAITING_TO_SEARCH, Machine.Model.phase);
    }

    [Fact]
    public void A_machine_at_work_sounds_once_a_loop_from_its_set_and_is_silent_before_and_after()
    {
        var loop = LayoutOf("RUNNING");
        Assert.NotNull(loop);
        var customer = _rig.People.Add(1);
        // Five seconds without a customer must leave the machine silent.
        _rig.RunFor(5f);
        Assert.Empty(_rig.Sounds.Played);

        Machine.SetCustomer(customer, Zone.ZoneModel.GetSpotCost(), 10d, Zone.ZoneModel.bitId);
        Machine.CustomerArrived();
        while (Machine.Model.phase != ExerciseModel.ePhase.WAITING_TO_SEARCH) Machine.Tick(1f / 60f);
        // Ten seconds of work on a loop of 2.4 s sounding at 0.6 s: at 0.6, 3.0, 5.4 and 7.8 s.
        Assert.Equal(4, _rig.Sounds.Played.Count);
        Assert.All(_rig.Sounds.Played, clip => Assert.Contains(clip, loop!.sounds));

        // Another ten seconds of ticks on the free machine must leave the count at 4.
        for (var i = 0; i < 600; i++) Machine.Tick(1f / 60f);
        Assert.Equal(4, _rig.Sounds.Played.Count);
    }

    [Fact]
    public void A_frame_longer_than_the_loop_sounds_each_event_once_and_an_index_outside_the_set_plays_nothing()
    {
        var sounds = new global::Gym.Tests.People.Support.RecordingSounds();
        var sound = new MachineSound(["a", "b"], sounds, new Platform.Mathematics.RandomSource(1));
        var animation = new MachineAnimation(new GymMachineLoop { length = 1f, soundEvents = { 0.2f, 0.7f }, sounds = { "a", "b" } }, sound);

        // Advancing before Play has no effect, so no event is passed.
        animation.Advance(5f);
        Assert.Empty(sounds.Played);
        animation.Play();
        // Five seconds span five loops of one second, but each of the two events sounds once,
        // giving 2 sounds and not 10.
        animation.Advance(5f);
        Assert.Equal(2, sounds.Played.Count);
        // Half a second more passes only one of the events at 0.2 and 0.7, which brings the count
        // to 3.
        animation.Advance(0.5f);
        Assert.Equal(3, sounds.Played.Count);

        sounds.Played.Clear();
        // The set holds two sounds, so 0 and 1 play while -1 and 2 are ignored.
        foreach (var index in new[] { -1, 0, 1, 2 }) sound.PlaySound(index);
        Assert.Equal(new[] { "a", "b" }, sounds.Played);
    }

    /// <summary>
    /// Reads the machine loop from the layout of the main gym; the result is null when the zone has
    /// no points or no machine loop there.
    /// </summary>
    private static GymMachineLoop? LayoutOf(string zoneId) =>
        new GymLayoutLibrary(GymBundle.Content).Get("Gym")!.GetPoints(zoneId)?.machine;

    [Fact]
    public void A_boost_ends_the_service_under_way_and_every_next_service_on_its_first_producing_tick()
    {
        var first = _rig.People.Add(1);
        Machine.SetCustomer(first, 5d, 10d, 1);
        Machine.CustomerArrived();
        Machine.Tick(ScriptedCustomer.ENTER_SECONDS);

        // The service under way ends within StartBoost, before any further tick.
        Zone.StartBoost(60f);

        Assert.Contains("finish exercise", first.Told);
        var second = _rig.People.Add(2);
        Machine.SetCustomer(second, 5d, 10d, 1);
        Machine.CustomerArrived();
        Machine.Tick(ScriptedCustomer.ENTER_SECONDS);
        // The service was set to 10 seconds, yet one tick of a sixtieth of a second ends it while
        // the boost lasts.
        Machine.Tick(1f / 60f);
        Assert.Contains("finish exercise", second.Told);
        // One credit for each of the two customers: both paid on arrival, and the early end
        // neither refunds nor charges again.
        Assert.Equal(2, _rig.Credits.Count);
    }

    [Fact]
    public void An_instantly_placed_customer_pays_nothing_leaves_within_its_service_time_and_counts_as_attended()
    {
        var customer = _rig.People.Add(1);

        Zone.SendClientToExerciseInstantly(0, customer);

        Assert.Contains("status Exercise", customer.Told);
        // The customer is placed partway through its exercise: with a service time of 10 seconds,
        // between 1 and 10 would be left.
        Assert.InRange(Machine.Model.timeToEndProduction, 0.1f * (float)Zone.ZoneModel.TimeToProduce, (float)Zone.ZoneModel.TimeToProduce);
        // The customer is counted as attended on being placed, before its exercise ends.
        Assert.Equal(1, _rig.Statistics["ATTENDEDCUSTOMERS_RUNNING"]);
        _rig.RunUntil(() => customer.Told.Contains("finish exercise"), maxFrames: 60 * 11);
        Assert.Contains("finish exercise", customer.Told);
        Assert.Empty(_rig.Credits);
    }

    [Fact]
    public void With_both_machines_serving_the_third_called_customer_stays_queued()
    {
        var customers = Enumerable.Range(1, 3).Select(id => _rig.People.Add(id)).ToList();
        foreach (var customer in customers) _rig.Places.WaitingZone.AddToQueue(customer.Id, 1000f);

        // An empty waiting zone means that all three were called, though only two can be served.
        Assert.True(_rig.RunUntil(() => _rig.Places.WaitingZone.Count == 0));
        _rig.Step();

        // The first two called, whichever machine ended its search first.
        Assert.Equal(new[] { 1, 2 }, Zone.Exercises.Select(machine => ((ScriptedCustomer)machine.Model.customerDispatching!).Id).Order());
        Assert.Equal(1, Zone.QueueCount);
    }

    [Fact]
    public void Buying_a_machine_needs_the_money_and_adds_a_machine_that_starts_searching()
    {
        // The machine costs 12: 11 is refused, and after adding 1 the purchase goes through and
        // leaves exactly 0.
        var rig = new PlacesRig(new Dictionary<string, int> { ["RUNNING"] = 5 }, money: 11);
        var zone = rig.Place<ZoneController>("RUNNING");
        Assert.False(zone.BuyExercise());

        rig.CurrencySystem.AddMoney(1, rig.Gym.id);

        Assert.True(zone.BuyExercise());
        Assert.Equal(3, zone.Exercises.Count);
        Assert.Equal(ExerciseModel.ePhase.WAITING_TO_SEARCH, zone.Exercises[2].Model.phase);
        // The statistic holds the number of machines the zone now has, 3, and not the number of
        // purchases, which is 1.
        Assert.Equal(3, rig.Statistics["BUILD_MACHINE_RUNNING"]);
        Assert.Equal(0d, rig.Money);
    }

    [Fact]
    public void Trophies_won_for_a_zone_raise_what_each_customer_pays_and_trophies_the_table_lacks_are_skipped()
    {
        var plain = Zone.ZoneModel.GetSpotCost();
        _rig.User.trophies["RUNNING"] = new Dictionary<string, int> { ["gold"] = 1, ["silver"] = 2, ["wood"] = 5 };

        // New trophies reach the price through this call, which works out the multiplier from the
        // user's record.
        Zone.CalculateTrophyMultiplier();

        // One gold and two silver give 2.1 together; the five of wood are missing from the table
        // and add nothing.
        Assert.Equal(2.1f, Zone.ZoneModel.trophyMultiplier, 5);
        Assert.Equal(plain * 2.1, Zone.ZoneModel.GetSpotCost(), 4);
        Assert.Equal(new[] { "gold", "silver" }, Zone.ZoneModel.trophies.Keys.Order());
    }

    [Fact]
    public void Free_machines_promised_to_walkers_are_not_promised_twice_and_each_call_of_a_waiting_customer_takes_one_back()
    {
        var free = Zone.UnreservedFreeExercises;
        Assert.Equal(Zone.Exercises.Count, free);
        // Each promise to a walker lowers the unreserved count by one without occupying a machine,
        // until the next request is refused.
        for (var i = 0; i < free; i++) Assert.True(Zone.ReserveExerciseForWalker());

        Assert.False(Zone.ReserveExerciseForWalker());
        Assert.Equal(0, Zone.UnreservedFreeExercises);

        _rig.Arrive(100);
        // The arrival passes the desk and waits until the zone calls it; that call releases one
        // promise, so the count rises from 0 to 1.
        Assert.True(_rig.RunUntil(() => Zone.UnreservedFreeExercises == 1));
    }
}
