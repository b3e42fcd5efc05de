namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The headless cashier: each purchase takes the next queued outcome (success when the queue is
/// empty) and answers at once. Every product asked for is recorded.
/// </summary>
public sealed class QueuedStoreCashier : IStoreCashier
{
    private readonly Queue<StoreOutcome> _outcomes = new();

    /// <summary>The store ids asked for, in order.</summary>
    public List<string> Asked { get; } = new();

    public void Enqueue(params StoreOutcome[] outcomes)
    {
        foreach (var outcome in outcomes) _outcomes.Enqueue(outcome);
    }

    public void Ask(NativeInApp product, Action<StoreOutcome> answer)
    {
        Asked.Add(product.sku);
        var outcome = _outcomes.Count > 0 ? _outcomes.Dequeue() : StoreOutcome.Success;
        if (outcome != StoreOutcome.NoAnswer) answer(outcome);
    }
}
