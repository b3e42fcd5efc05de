/*
 * Checks how a MessageBusController relays events between a global bus of its own and the plain
 * MessageBus it wraps. Tests subscribe through the controller, publish through it or directly on
 * the local bus, and read the shared log to see who heard the event and in what order.
 */
using Tarvolin.Core.Messaging;

namespace Gym.Tests.Core.Messaging;

public class MessageBusControllerTests
{
    private readonly record struct SyncLost : IMessageBusEvent;

    private readonly MessageBus _local = new();
    private readonly MessageBusController _front;
    private readonly List<string> _log = new();

    public MessageBusControllerTests() => _front = new MessageBusController(_local);

    [Fact]
    public void Publishing_through_the_front_reaches_the_global_subscriber_before_the_local_one()
    {
        // The local handler is subscribed first, so the expected order of global before local
        // cannot come from subscription order.
        _front.Subscribe<SyncLost>(_ => _log.Add("local"));
        _front.SubscribeToGlobalBus<SyncLost>(_ => _log.Add("global"));

        _front.Notify(new SyncLost());

        Assert.Equal(new[] { "global", "local" }, _log);
    }

    [Fact]
    public void Publishing_on_the_plain_bus_reaches_local_subscribers_only()
    {
        _front.Subscribe<SyncLost>(_ => _log.Add("local"));
        _front.SubscribeToGlobalBus<SyncLost>(_ => _log.Add("global"));

        _local.Notify(new SyncLost());

        Assert.Equal(new[] { "local" }, _log);
        Assert.True(_local.Contains<SyncLost>());
    }

    [Fact]
    public void Unsubscribing_from_the_global_bus_leaves_the_local_subscription()
    {
        void Handler(SyncLost _) => _log.Add("h");
        _front.Subscribe<SyncLost>(Handler);
        _front.SubscribeToGlobalBus<SyncLost>(Handler);
        // One handler sits on both buses, so a single "h" after this call means one of its two
        // subscriptions is left.
        _front.UnSubscribeFromGlobalBus<SyncLost>(Handler);

        _front.Notify(new SyncLost());

        Assert.Equal(new[] { "h" }, _log);
    }

    [Fact]
    public void Disposing_the_front_empties_both_buses()
    {
        _front.Subscribe<SyncLost>(_ => _log.Add("local"));
        _front.SubscribeToGlobalBus<SyncLost>(_ => _log.Add("global"));

        // Disposal also empties the local bus that the test passed in, and both Notify calls
        // afterwards must return without throwing.
        _front.Dispose();
        _front.Notify(new SyncLost());
        _local.Notify(new SyncLost());

        Assert.Empty(_log);
        Assert.Null(_front.GlobalBus);
        Assert.Equal(0, _local.Count());
    }
}
