/*
 * Pins how a service slot moves between phases, driven by hand through SlotRig. The theory writes
 * a phase and its countdown straight into the model, ticks once and checks the phase that follows.
 * The facts go through SetCustomer, the arrival and repeated ticks instead, and compare the rig's
 * log, so the effects and their order are both held. xUnit builds a new instance for each case, so
 * no slot or log is shared.
 */
using Tarvolin.Gym.Places.Service;
using Phase = Tarvolin.Gym.Places.Service.ServiceSlotModel<Gym.Tests.Gym.Places.Service.SlotRig.LoggedCustomer>.ePhase;

namespace Gym.Tests.Gym.Places.Service;

public sealed class ServiceSlotTests
{
    private readonly SlotRig _rig = new();

    /// <summary>
    /// A countdown is over when the tick equals what is left: 0.2 left with a tick of 0.2 moves on,
    /// with 0.1 it stays. READY and WAIT_PEOPLE_TO_ARRIVE ignore time, which the 10 second ticks
    /// show, and an infinite countdown stays infinite whatever is taken off it.
    /// </summary>
    public static TheoryData<string, Phase, float, float, bool, Phase> OneTick => new()
    {
        // case, phase, seconds left of the phase's countdown, tick, boosted, phase after the tick
        { "a new slot starts searching", Phase.NONE, 0f, 0.1f, false, Phase.WAITING_TO_SEARCH },
        { "the search waits out its delay", Phase.WAITING_TO_SEARCH, 0.2f, 0.1f, false, Phase.WAITING_TO_SEARCH },
        { "the search ends on the tick that reaches it", Phase.WAITING_TO_SEARCH, 0.2f, 0.2f, false, Phase.READY },
        { "a ready slot waits for its place to send a customer", Phase.READY, 0f, 10f, false, Phase.READY },
        { "only the arrival ends the walk", Phase.WAIT_PEOPLE_TO_ARRIVE, 0f, 10f, false, Phase.WAIT_PEOPLE_TO_ARRIVE },
        { "the way in is waited out", Phase.WAITING_TO_PRODUCE, 1f, 0.5f, false, Phase.WAITING_TO_PRODUCE },
        { "the service starts on the tick that ends the way in", Phase.WAITING_TO_PRODUCE, 1f, 1f, false, Phase.PRODUCING },
        { "a customer that never got in keeps the slot waiting", Phase.WAITING_TO_PRODUCE, float.PositiveInfinity, 1000f, false, Phase.WAITING_TO_PRODUCE },
        { "the service runs its time", Phase.PRODUCING, 1f, 0.5f, false, Phase.PRODUCING },
        { "the service ends on the tick that reaches its time", Phase.PRODUCING, 1f, 1f, false, Phase.WAITING_TO_SEARCH },
        { "a boost ends the service on its first tick", Phase.PRODUCING, 1f, 0.01f, true, Phase.WAITING_TO_SEARCH },
    };

    [Theory]
    [MemberData(nameof(OneTick))]
    public void One_tick_moves_the_phase_by_its_own_countdown(string @case, Phase phase, float secondsLeft, float tick, bool boosted, Phase after)
    {
        var model = _rig.Model;
        model.customerDispatching = _rig.Customer;
        model.phase = phase;
        model.isBoosted = boosted;
        model.timeToProduce = 5d;
        // The three countdowns get the same value, so a row need not say which one its phase
        // reads.
        model.timeLeftToSearch = secondsLeft;
        model.timeLeftToBeReady = secondsLeft;
        model.timeToEndProduction = secondsLeft;

        _rig.Slot.Tick(tick);

        Assert.True(after == model.phase, @case + ": " + model.phase);
        // A slot that is still searching, or is back to it after a service, must hold a delay
        // within the range; the row that starts from NONE is left out.
        if (after == Phase.WAITING_TO_SEARCH && phase != Phase.NONE)
            Assert.InRange(model.timeLeftToSearch, 0f, ServiceSlotTimes.MAX_SEARCH_DELAY);
    }

    [Fact]
    public void A_service_walks_pays_as_it_enters_waits_out_the_way_in_serves_its_time_and_lets_the_customer_go_in_this_order()
    {
        _rig.Slot.SetCustomer(_rig.Customer, 5d, 2d, 4);
        _rig.Customer.Arrival!();
        // A second arrival of the same walk: the expected log holds one entry and one payment, so
        // it must do nothing.
        _rig.Customer.Arrival();
        var paid = _rig.Log.Count;
        // The way in takes 0.5 seconds, so the first quarter logs nothing and the second starts
        // the service. Quarters add up exactly in binary, which keeps rounding away from the
        // boundaries.
        _rig.Slot.Tick(0.25f);
        Assert.Equal(paid, _rig.Log.Count);
        _rig.Slot.Tick(0.25f);
        var started = _rig.Log.Count;
        // 1.75 of the 2 seconds: still serving.
        for (var tick = 0; tick < 7; tick++) _rig.Slot.Tick(0.25f);
        Assert.Equal(started, _rig.Log.Count);
        _rig.Slot.Tick(0.25f);

        Assert.Equal(new[]
        {
            "walk", "visited 4", "arrival event",
            "enter 5", "money 5", "started event",
            "ready", "start customer", "equip", "start place", "show widget", "statistic ATTENDEDCUSTOMERS_" + SlotRig.PLACE_ID + " + 1", "service started",
            "stop place", "finish customer", "unequip", "hide widget", "finished event", "customer left",
        }, _rig.Log);
        Assert.Equal(Phase.WAITING_TO_SEARCH, _rig.Model.phase);
    }

    [Fact]
    public void A_way_in_that_takes_no_time_starts_the_service_within_the_arrival()
    {
        _rig.EnterSeconds = 0f;
        _rig.Slot.SetCustomer(_rig.Customer, 5d, 2d, 4);

        _rig.Customer.Arrival!();

        Assert.Equal(Phase.PRODUCING, _rig.Model.phase);
        // Skips walk, visited and arrival event; the rest had to be logged without a single tick.
        Assert.Equal(new[] { "enter 5", "money 5", "started event", "ready", "start customer" }, _rig.Log.Skip(3).Take(5));
    }

    [Fact]
    public void A_slot_disposed_during_the_way_in_returns_the_equipment_and_never_makes_the_customer_ready()
    {
        _rig.Slot.SetCustomer(_rig.Customer, 5d, 2d, 4);
        _rig.Customer.Arrival!();

        _rig.Slot.Dispose();
        // 120 frames are 2 seconds, well past the 0.5 second way in, so a countdown that outlived
        // the disposal would log ready.
        for (var frame = 0; frame < 120; frame++) _rig.Slot.Tick(1f / 60f);

        Assert.Equal(new[] { "stop place", "unequip" }, _rig.Log.Skip(6));
        Assert.Null(_rig.Model.customerDispatching);
    }
}
