/*
 * Pins down the delivery rules of MessageBus: order, matching by type, removal, failing handlers,
 * changes made during a dispatch, nesting and disposal. Handlers append short strings to one
 * shared log, and comparing the whole list checks order and number of calls together. Delivery is
 * expected to finish before Notify returns, so the asserts follow without any waiting.
 */
using Tarvolin.Core.Messaging;

namespace Gym.Tests.Core.Messaging;

public class MessageBusTests
{
    private readonly record struct Ping(int Number) : IMessageBusEvent;

    private readonly record struct Pong(string Text) : IMessageBusEvent;

    /// <summary>
    /// A named owner with real methods is needed wherever a test unsubscribes: two delegates made
    /// from the same instance and method compare equal, which separate lambdas cannot be relied on
    /// to do.
    /// </summary>
    private sealed class Listener
    {
        private readonly string _name;
        private readonly List<string> _log;

        public Listener(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public void OnPing(Ping ping) => _log.Add(_name + ping.Number);

        public void Throw(Ping ping)
        {
            // The entry is written before the throw, so the log proves that the handler was
            // reached.
            _log.Add(_name + ping.Number);
            throw new InvalidOperationException("boom");
        }
    }

    private readonly MessageBus _bus = new();
    private readonly List<string> _log = new();

    [Fact]
    public void Publishing_with_no_handler_does_nothing()
    {
        _bus.Notify(new Ping(1));
        Assert.False(_bus.Contains<Ping>());
        Assert.Equal(0, _bus.Count());
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_only_for_their_static_type()
    {
        _bus.Subscribe<Ping>(p => _log.Add("a" + p.Number));
        _bus.Subscribe<Ping>(p => _log.Add("b" + p.Number));
        _bus.Subscribe<Pong>(p => _log.Add("pong"));
        // The event is published as Ping, so a subscription under the interface Ping implements is
        // not matched and "base" stays out of the log.
        _bus.Subscribe<IMessageBusEvent>(_ => _log.Add("base"));

        _bus.Notify(new Ping(7));

        Assert.Equal(new[] { "a7", "b7" }, _log);
        // Four handlers are subscribed but the count is 3, one each for Ping, Pong and
        // IMessageBusEvent: Count counts event types, not handlers.
        Assert.Equal(3, _bus.Count());
    }

    [Fact]
    public void A_handler_made_anew_from_the_same_owner_and_method_unsubscribes_the_first()
    {
        var listener = new Listener("x", _log);
        _bus.Subscribe<Ping>(listener.OnPing);
        // This conversion makes a new delegate object, so removal has to work by equality of
        // target and method, not by reference.
        _bus.UnSubscribe<Ping>(listener.OnPing);

        _bus.Notify(new Ping(1));

        Assert.Empty(_log);
        Assert.False(_bus.Contains<Ping>());
        Assert.Equal(0, _bus.Count());
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_unsubscribe_leaves_one()
    {
        var listener = new Listener("x", _log);
        _bus.Subscribe<Ping>(listener.OnPing);
        _bus.Subscribe<Ping>(listener.OnPing);
        _bus.Notify(new Ping(1));
        _bus.UnSubscribe<Ping>(listener.OnPing);
        _bus.Notify(new Ping(2));

        Assert.Equal(new[] { "x1", "x1", "x2" }, _log);
        Assert.True(_bus.Contains<Ping>());
    }

    [Fact]
    public void A_handler_that_throws_is_unsubscribed_and_dispatch_goes_on()
    {
        var first = new Listener("a", _log);
        var failing = new Listener("b", _log);
        var third = new Listener("c", _log);
        _bus.Subscribe<Ping>(first.OnPing);
        // The failing handler sits between two good ones: c1 shows that the first dispatch went on
        // past it, and the missing b2 shows that it was removed.
        _bus.Subscribe<Ping>(failing.Throw);
        _bus.Subscribe<Ping>(third.OnPing);

        _bus.Notify(new Ping(1));
        _bus.Notify(new Ping(2));

        Assert.Equal(new[] { "a1", "b1", "c1", "a2", "c2" }, _log);
    }

    [Fact]
    public void A_handler_subscribed_during_dispatch_hears_only_the_next_event()
    {
        var late = new Listener("late", _log);
        _bus.Subscribe<Ping>(p =>
        {
            _log.Add("first" + p.Number);
            // The check on 1 keeps the second event from subscribing late again. With late1
            // absent, a dispatch must work on the handlers present when it began.
            if (p.Number == 1) _bus.Subscribe<Ping>(late.OnPing);
        });

        _bus.Notify(new Ping(1));
        _bus.Notify(new Ping(2));

        Assert.Equal(new[] { "first1", "first2", "late2" }, _log);
    }

    [Fact]
    public void A_handler_unsubscribed_by_an_earlier_handler_still_runs_in_that_dispatch_only()
    {
        var victim = new Listener("v", _log);
        // The remover is subscribed ahead of its victim, so the removal happens before the
        // victim's turn. It still logs v1 but no v2.
        _bus.Subscribe<Ping>(p => _bus.UnSubscribe<Ping>(victim.OnPing));
        _bus.Subscribe<Ping>(victim.OnPing);

        _bus.Notify(new Ping(1));
        _bus.Notify(new Ping(2));

        Assert.Equal(new[] { "v1" }, _log);
    }

    [Fact]
    public void A_handler_may_publish_and_the_inner_event_is_dispatched_at_once()
    {
        _bus.Subscribe<Ping>(p =>
        {
            _log.Add("ping" + p.Number);
            _bus.Notify(new Pong("in"));
            _log.Add("after");
        });
        _bus.Subscribe<Pong>(p => _log.Add("pong " + p.Text));

        _bus.Notify(new Ping(1));

        Assert.Equal(new[] { "ping1", "pong in", "after" }, _log);
    }

    [Fact]
    public void Unsubscribing_what_was_never_subscribed_changes_nothing()
    {
        var listener = new Listener("x", _log);
        _bus.UnSubscribe<Ping>(listener.OnPing);
        _bus.Subscribe<Pong>(_ => { });
        // This lambda has the same empty body as the one above but is a separate method, so the
        // test counts on the two delegates being unequal.
        _bus.UnSubscribe<Pong>(_ => { });

        Assert.Equal(1, _bus.Count());
    }

    [Fact]
    public void A_disposed_bus_ignores_later_calls()
    {
        _bus.Subscribe<Ping>(p => _log.Add("x"));
        _bus.Dispose();
        _bus.Subscribe<Ping>(p => _log.Add("y"));
        _bus.Notify(new Ping(1));

        Assert.Empty(_log);
        Assert.Equal(0, _bus.Count());
    }
}
