/*
 * Keeps the player's sales as a dictionary rebuilt from the dynamic model, and sells one through
 * the store and then the server. A purchase runs from the store's charge to the server request,
 * and only a granted request acknowledges the order, rebuilds the sales and reports the income.
 * Failures of a known sale end in Fail, which records the error and sends analytics before telling
 * the caller. Refresh asks the server for the current sales and rebuilds the same dictionary,
 * which is empty until the first rebuild.
 */
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Funnel;
using Tarvolin.Services.Timing;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// Holds the sales the server assigned (the dynamic data's "sales") and buys one: the store charges
/// the sale's pack, then "Sales/Purchase" carries the receipt to the server, which grants the order
/// once; the order is acknowledged only after that grant, and kept for the next start otherwise.
/// </summary>
public sealed class SalesSystem : ISalesSystem
{
    /// <summary>Why the last sale operation failed.</summary>
    public enum EError
    {
        NONE,
        /// <summary>
        /// Set only when the store answers CANCEL.
        /// </summary>
        NATIVE_CANCELED,
        /// <summary>
        /// Covers a sale without a sellable pack, every store result other than success or cancel,
        /// and a success that brings no order.
        /// </summary>
        NATIVE_ERROR,
        /// <summary>
        /// The store has charged by this point, but the request could not be created or the server
        /// refused it.
        /// </summary>
        SERVER_ERROR,
    }

    /// <summary>
    /// Preference key that holds the id of the sale last reported as assigned.
    /// </summary>
    public const string CURRENT_SALE = "CURRENT_SALE";
    public const string SALE_SCREEN = "SALE";

    private readonly CallFactory _callFactory;
    private readonly CoreGameDynamicModel _dynamicModel;
    private readonly IInAppCatalog _catalog;
    private readonly IAnalyticsProvider _analytics;
    private readonly RestartManager _restartManager;
    private readonly INativeInAppSystem _store;
    private readonly UserModel _user;
    private readonly ITextPreferences _preferences;
    private readonly DeviceIdentity _device;
    private readonly GuardedStorePurchase _storePurchase;
    private readonly IFunnelSystem? _funnel;
    private readonly Dictionary<string, Sale> _sales = new(StringComparer.Ordinal);

    public SalesSystem(CallFactory callFactory, CoreGameDynamicModel dynamicModel, IInAppCatalog catalog, IAnalyticsProvider analytics,
        RestartManager restartManager, INativeInAppSystem store, UserModel user, ITextPreferences preferences, IDelayedCalls delayedCalls, DeviceIdentity device,
        IFunnelSystem? funnel = null)
    {
        _funnel = funnel;
        _callFactory = callFactory;
        _dynamicModel = dynamicModel;
        _catalog = catalog;
        _analytics = analytics;
        _restartManager = restartManager;
        _store = store;
        _user = user;
        _preferences = preferences;
        _device = device;
        _storePurchase = new GuardedStorePurchase(store, delayedCalls, InAppSystem.STORE_TIMEOUT_SECONDS);
    }

    public EError LastOperationError { get; private set; }

    /// <summary>The server's error code of the last sale request, 0 when none.</summary>
    public int LastServerErrorCode { get; private set; }

    /// <summary>The sales warehouse by id.</summary>
    public IReadOnlyDictionary<string, Sale> Sales => _sales;

    public void Initialize() => LastOperationError = EError.NONE;

    /// <summary>
    /// An unknown or null id only calls onFailure: the last errors stay as they were and no
    /// analytics are sent.
    /// </summary>
    public void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure)
    {
        if (!_sales.TryGetValue(id ?? "", out var sale))
        {
            onFailure?.Invoke();
            return;
        }
        LastServerErrorCode = 0;
        LastOperationError = EError.NONE;
        // Without a store id there is nothing to charge, so the attempt ends before the store is
        // asked.
        if (sale.Pack is not { } pack || string.IsNullOrEmpty(pack.sku))
        {
            Fail(sale, EError.NATIVE_ERROR, onFailure);
            return;
        }
        // The inactivity check is off only while the store is awaited; the callback turns it on
        // again first, whatever the result, so it is active during the server request.
        _restartManager.isInactivityCheckDisabled = true;
        _storePurchase.Start(pack.sku, (result, order) =>
        {
            _restartManager.isInactivityCheckDisabled = false;
            if (result != PURCHASE_RESULT.SUCCESS || order is null)
            {
                Fail(sale, result == PURCHASE_RESULT.CANCEL ? EError.NATIVE_CANCELED : EError.NATIVE_ERROR, onFailure);
                return;
            }
            SendPurchase(sale, pack, order, onSuccess, onFailure);
        });
    }

    public void Refresh(Action? onSuccess, Action? onFailure)
    {
        var call = _callFactory.Create<CallRefreshSales>();
        if (call is null)
        {
            onFailure?.Invoke();
            return;
        }
        call.Call(ok =>
        {
            LastServerErrorCode = ok.errorCode;
            // The model must be emptied before the rebuild, because RefreshWarehouses reads its
            // ids from there.
            if (((CallRefreshSales)ok).noSales) RemoveAllSales();
            RefreshWarehouses();
            onSuccess?.Invoke();
        }, failed =>
        {
            LastServerErrorCode = failed.errorCode;
            onFailure?.Invoke();
        });
    }

    /// <summary>
    /// Replaces every Sale object, so one obtained earlier no longer belongs to the dictionary. Ids
    /// without a record are left out.
    /// </summary>
    public void RefreshWarehouses()
    {
        _sales.Clear();
        foreach (string id in _dynamicModel.Sales.ToList())
        {
            if (_dynamicModel.GetSale(id) is not { } record) continue;
            // A sale that names no pack (or one the data lacks) is kept without one; buying it fails as a store error.
            var sale = new Sale(id, record, string.IsNullOrEmpty(record.inApp) ? null : _catalog.GetInApp(record.inApp));
            _sales[id] = sale;
            Assign(sale);
        }
    }

    private void Assign(Sale sale)
    {
        // A sale whose id is already stored is not reported again, so repeated refreshes with a
        // single sale send one "Assigned" event.
        if (_preferences.GetString(CURRENT_SALE) == sale.Id) return;
        _analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", "Assigned"]));
        _preferences.SetString(CURRENT_SALE, sale.Id);
    }

    private void SendPurchase(Sale sale, Core.Data.InAppStaticModel pack, StoreOrder order, Action<CallPurchaseSale>? onSuccess, Action? onFailure)
    {
        var call = _callFactory.Create<CallPurchaseSale>();
        if (call is null)
        {
            Fail(sale, EError.SERVER_ERROR, onFailure);
            return;
        }
        call.saleId = sale.Id;
        call.FillPurchase(pack, _store.nativeInApps.GetValueOrDefault(pack.sku ?? ""), order, InAppCallParameters.Idfa(_device));
        call.Call(ok =>
        {
            // Acknowledged first and only on success; after a failure the order stays pending in
            // the store and can be sent again.
            _store.Acknowledge(order.OrderId);
            var reply = (CallPurchaseSale)ok;
            if (reply.noSales) RemoveAllSales();
            RefreshWarehouses();
            LastOperationError = EError.NONE;
            // Uses the captured sale and pack, so the report works even when the rebuild has just
            // dropped this sale.
            ReportPurchase(sale, pack);
            onSuccess?.Invoke(reply);
        }, failed =>
        {
            // Stored before Fail, so that onFailure can read both the server's code and
            // LastOperationError.
            LastServerErrorCode = failed.errorCode;
            Fail(sale, EError.SERVER_ERROR, onFailure);
        });
    }

    private void RemoveAllSales()
    {
        // Loops over a copy, so RemoveSale may change the model's collection meanwhile.
        foreach (string id in _dynamicModel.Sales.ToList()) _dynamicModel.RemoveSale(id);
    }

    private void ReportPurchase(Sale sale, Core.Data.InAppStaticModel pack)
    {
        var product = _store.nativeInApps.GetValueOrDefault(pack.sku ?? "");
        _analytics.SendEvent(new BusinessEvent(pack.code, pack.id, product?.priceValue ?? 0f, product?.price ?? "", product?.currencyCode ?? "", SALE_SCREEN));
        // A negative funnel index means no funnel event is sent; the business event and the
        // resources are reported regardless.
        if (_user.funnel >= 0)
            _analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", FunnelId, "Purchased"]));
        for (int slot = 0; slot < pack.GetResourcesCount(); slot++)
            _analytics.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, pack.code, pack.id, pack.GetResourceAmount(slot), pack.GetResourceType(slot) ?? ""));
    }

    // The funnel's name as the analytics know it (empty when the index names none).
    private string FunnelId => _funnel?.FunnelId ?? "";

    /// <summary>
    /// A cancel is reported as design events, anything else as an error event: NATIVE_ERROR gives
    /// "SALE_ERROR_NATIVE_ERROR" with severity Info, while SERVER_ERROR gets severity Error.
    /// </summary>
    private void Fail(Sale sale, EError error, Action? onFailure)
    {
        LastOperationError = error;
        if (error == EError.NATIVE_CANCELED)
        {
            _analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", "Canceled"]));
            if (_user.funnel >= 0)
                _analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", FunnelId, "Canceled"]));
        }
        else
        {
            _analytics.SendEvent(new ErrorEvent("SALE_ERROR_" + error, error == EError.NATIVE_ERROR ? ErrorEvent.ESeverity.Info : ErrorEvent.ESeverity.Error,
                "Failed to purchase sale with error " + error));
        }
        onFailure?.Invoke();
    }
}
