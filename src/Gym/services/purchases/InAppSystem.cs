using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// Buys packs for real money: the store charges the product, then "Buy/InApp" carries the store's
/// receipt (order id and signed token) to the game server, which grants the pack once per order.
/// The store's order is acknowledged only after the grant; an order whose grant failed stays with
/// the store and is sent again by <see cref="RetryPendingOrders"/> at the next start. A store that
/// does not answer within <see cref="STORE_TIMEOUT_SECONDS"/> ends the attempt as failed, so later
/// purchases are not blocked. Every purchase that starts ends with <see cref="PurchaseEndedEvent"/>.
/// </summary>
public sealed class InAppSystem : IInAppSystem
{
    /// <summary>How long the store may take to answer before the attempt ends as failed.</summary>
    public const float STORE_TIMEOUT_SECONDS = 90f;

    public const string RESTORED_CONTEXT = "RESTORED";

    // The request's "result" for purchases that ended in the store.
    public const int RESULT_CANCELLED = -1;
    public const int RESULT_UNAVAILABLE = -2;
    public const int RESULT_ERROR = 2;

    private readonly INativeInAppSystem _store;
    private readonly PurchaseReports _reports;
    private readonly RestartManager _restartManager;
    private readonly CallFactory _callFactory;
    private readonly IInAppCatalog _catalog;
    private readonly IMessageBus _messageBus;
    private readonly DeviceIdentity _device;
    private Action<PURCHASE_RESULT>? _purchaseFinishedAction;
    private Action<CallInApp>? _onPurchaseEnds;
    private string _context = "";
    private readonly GuardedStorePurchase _storePurchase;

    public InAppSystem(INativeInAppSystem store, PurchaseReports reports, RestartManager restartManager, CallFactory callFactory,
        IDelayedCalls delayedCalls, IInAppCatalog catalog, IMessageBus messageBus, DeviceIdentity device)
    {
        _store = store;
        _reports = reports;
        _restartManager = restartManager;
        _callFactory = callFactory;
        _catalog = catalog;
        _messageBus = messageBus;
        _device = device;
        _storePurchase = new GuardedStorePurchase(store, delayedCalls, STORE_TIMEOUT_SECONDS);
    }

    public PURCHASE_RESULT LastPurchaseResult { get; private set; } = PURCHASE_RESULT.SUCCESS;

    public InAppStaticModel? InApp { get; private set; }

    public void Initialize() => LastPurchaseResult = PURCHASE_RESULT.SUCCESS;

    public void Purchase(InAppStaticModel inApp, string context, Action<PURCHASE_RESULT> onPurchase)
    {
        if (!Accept(inApp, context)) return;
        _purchaseFinishedAction = onPurchase;
        _onPurchaseEnds = null;
        Start();
    }

    public void Purchase(InAppStaticModel inApp, string context, Action<CallInApp> onPurchaseEnds)
    {
        if (!Accept(inApp, context)) return;
        _onPurchaseEnds = onPurchaseEnds;
        _purchaseFinishedAction = null;
        Start();
    }

    /// <summary>The device's advertising id; on the desktop there is none, so the device model stands in.</summary>
    public string GetIDFA() => InAppCallParameters.Idfa(_device);

    /// <summary>
    /// Sends "Buy/InApp" again for every order the store charged and the game has not acknowledged
    /// (a failed grant, a crash, an answer that came after the time-out). The server grants each
    /// order once, so a resent order that was granted before is answered with its first grant.
    /// </summary>
    public void RetryPendingOrders()
    {
        foreach (var order in _store.PendingOrders.ToList())
        {
            var pack = _catalog.FindBySku(order.Sku);
            if (pack is null)
            {
                Debug.LogError("#Purchases# No pack is sold under " + order.Sku + "; " + order + " stays with the store");
                continue;
            }
            var call = MakeCall(pack, order);
            if (call is null) return;
            call.Call(_ =>
            {
                _store.Acknowledge(order.OrderId);
                _reports.Granted(pack, Product(pack), RESTORED_CONTEXT);
            }, failed => Debug.LogWarning("#Purchases# " + order + " is still not granted (error " + failed.errorCode + "); it is sent again at the next start"));
        }
    }

    private bool Accept(InAppStaticModel inApp, string context)
    {
        if (LastPurchaseResult == PURCHASE_RESULT.IN_PROCESS)
        {
            Debug.LogWarning("#Purchases# A purchase is in process; " + inApp?.id + " is ignored");
            return false;
        }
        InApp = inApp;
        _context = context ?? "";
        return inApp is not null;
    }

    private void Start()
    {
        var pack = InApp!;
        var product = Product(pack);
        _messageBus.Notify(new PurchaseStartedEvent(_context));
        if (!_store.IsLoaded || product is null)
        {
            LastPurchaseResult = PURCHASE_RESULT.ERROR;
            OnStoreEnd(PURCHASE_RESULT.ERROR, null);
            return;
        }
        LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        _restartManager.isInactivityCheckDisabled = true;
        _reports.Checkout(pack, product);
        _storePurchase.Start(pack.sku, OnStoreEnd);
    }

    private void OnStoreEnd(PURCHASE_RESULT result, StoreOrder? order)
    {
        var pack = InApp!;
        if (result == PURCHASE_RESULT.SUCCESS && order is not null)
        {
            var call = MakeCall(pack, order);
            if (call is null)
            {
                Finish(PURCHASE_RESULT.ERROR, null);
                return;
            }
            call.Call(granted =>
            {
                _store.Acknowledge(order.OrderId);
                _reports.Granted(pack, Product(pack), _context);
                Finish(PURCHASE_RESULT.SUCCESS, (CallInApp)granted);
            }, failed => Finish(PURCHASE_RESULT.ERROR, (CallInApp)failed));
            return;
        }
        if (result == PURCHASE_RESULT.SUCCESS) result = PURCHASE_RESULT.ERROR;
        Finish(result, null);
    }

    private CallInApp? MakeCall(InAppStaticModel pack, StoreOrder order)
    {
        var call = _callFactory.Create<CallInApp>();
        call?.FillPurchase(pack, Product(pack), order, GetIDFA());
        return call;
    }

    private NativeInApp? Product(InAppStaticModel pack) => _store.nativeInApps.GetValueOrDefault(pack.sku ?? "");

    // Ends the purchase: with a request-object callback a store failure hands over an unsent request
    // whose result says how the store ended.
    private void Finish(PURCHASE_RESULT storeResult, CallInApp? call)
    {
        _restartManager.isInactivityCheckDisabled = false;
        if (_onPurchaseEnds is { } onPurchaseEnds)
        {
            call ??= UnsentCall(storeResult);
            LastPurchaseResult = call?.result switch
            {
                1 => PURCHASE_RESULT.SUCCESS,
                RESULT_CANCELLED => PURCHASE_RESULT.CANCEL,
                RESULT_UNAVAILABLE => PURCHASE_RESULT.PURCHASING_UNAVAILABLE,
                _ => PURCHASE_RESULT.ERROR,
            };
            _messageBus.Notify(new PurchaseEndedEvent(LastPurchaseResult));
            if (call is not null) onPurchaseEnds(call);
            return;
        }
        LastPurchaseResult = storeResult;
        _messageBus.Notify(new PurchaseEndedEvent(LastPurchaseResult));
        _purchaseFinishedAction?.Invoke(storeResult);
    }

    private CallInApp? UnsentCall(PURCHASE_RESULT storeResult)
    {
        var call = _callFactory.Create<CallInApp>();
        call?.SetUnsentResult(storeResult switch
        {
            PURCHASE_RESULT.CANCEL => RESULT_CANCELLED,
            PURCHASE_RESULT.PURCHASING_UNAVAILABLE => RESULT_UNAVAILABLE,
            _ => RESULT_ERROR,
        });
        return call;
    }
}
