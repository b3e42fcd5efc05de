using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// One store purchase that ends exactly once: with the store's answer, or as ERROR when the store
/// has not answered within the time-out. A late answer is dropped from the game's flow; a charged
/// order in it stays with the store and is granted at the next start.
/// </summary>
public sealed class GuardedStorePurchase
{
    private readonly INativeInAppSystem _store;
    private readonly IDelayedCalls _delayedCalls;
    private readonly float _timeoutSeconds;
    private int _attempt;
    private IDisposable? _timeout;

    public GuardedStorePurchase(INativeInAppSystem store, IDelayedCalls delayedCalls, float timeoutSeconds)
    {
        _store = store;
        _delayedCalls = delayedCalls;
        _timeoutSeconds = timeoutSeconds;
    }

    public void Start(string sku, Action<PURCHASE_RESULT, StoreOrder?> onEnd)
    {
        int attempt = ++_attempt;
        _timeout = _delayedCalls.After(_timeoutSeconds, () =>
        {
            if (attempt != _attempt) return;
            _attempt++;
            Debug.LogWarning("#Purchases# The store did not answer within " + _timeoutSeconds + " s; the purchase ends as failed");
            onEnd(PURCHASE_RESULT.ERROR, null);
        });
        _store.Purchase(sku, (result, order) =>
        {
            if (attempt != _attempt)
            {
                Debug.LogWarning("#Purchases# A late store answer " + result + (order is null ? "" : " for " + order) + " is kept for the next start");
                return;
            }
            _attempt++;
            _timeout?.Dispose();
            _timeout = null;
            onEnd(result, order);
        });
    }
}
