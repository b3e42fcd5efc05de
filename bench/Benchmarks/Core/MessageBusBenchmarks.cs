/*
 * Times MessageBus.Notify for an event with 1 or 10 handlers and for an event type nobody
 * subscribes to. Setup adds the handlers to the shared bus before the measured calls, so
 * subscribing is not part of the result.
 */
using BenchmarkDotNet.Attributes;
using Tarvolin.Core.Messaging;

namespace Benchmarks.Core;

/// <summary>Cost of one publish: one table lookup plus one copy of the handler list.</summary>
[MemoryDiagnoser]
public class MessageBusBenchmarks
{
    private readonly record struct MoneyAdded(double Amount) : IMessageBusEvent;

    private readonly record struct Unheard(int Value) : IMessageBusEvent;

    private readonly MessageBus _bus = new();
    private double _total;

    [Params(1, 10)]
    public int Handlers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Handlers; i++) _bus.Subscribe<MoneyAdded>(e => _total += e.Amount);
    }

    [Benchmark]
    public void PublishToHandlers() => _bus.Notify(new MoneyAdded(1));

    [Benchmark]
    public void PublishWithoutSubscribers() => _bus.Notify(new Unheard(1));
}
