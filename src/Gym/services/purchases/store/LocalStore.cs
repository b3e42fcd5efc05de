/*
 * Sells catalogue products locally and keeps each sale until it is acknowledged. Initialize must
 * run first, since it fills the product table and sets the flag that Purchase checks. Purchase
 * hands the product to the cashier, and the cashier's answer, immediate or later, runs the
 * callback that signs and stores the order. Acknowledge later removes that order, while the ledger
 * keeps the product id for HasPurchasedBefore.
 */
using Platform.Diagnostics;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The desktop's store layer: products from the authored catalogue, purchases answered by a
/// cashier (the Buy/Cancel dialog in the window, a queue headless). A bought product becomes an
/// order with a fresh id and a token signed with the install's store key; it is written to the
/// order book before the game hears of it and stays there until acknowledged.
/// </summary>
public sealed class LocalStore : INativeInAppSystem, IStorePurchaseHistory
{
    private readonly Func<string?> _catalogueText;
    private readonly IStoreCashier _cashier;
    private readonly StoreReceiptSigner _signer;
    private readonly StoreOrderBook _orders;
    private Dictionary<string, NativeInApp> _products = new(StringComparer.Ordinal);

    public LocalStore(Func<string?> catalogueText, IStoreCashier cashier, StoreReceiptSigner signer, StoreOrderBook orders,
        StorePurchaseLedger? ledger = null)
    {
        // Without a ledger, purchase history lives in memory only and ends with this object.
        _ledger = ledger ?? new StorePurchaseLedger(null);
        _catalogueText = catalogueText;
        _cashier = cashier;
        _signer = signer;
        _orders = orders;
    }

    private readonly StorePurchaseLedger _ledger;

    public bool IsLoaded { get; private set; }

    public IReadOnlyDictionary<string, NativeInApp> nativeInApps => _products;

    public PURCHASE_RESULT LastResult { get; private set; } = PURCHASE_RESULT.SUCCESS;

    public IReadOnlyList<StoreOrder> PendingOrders => _orders.Orders;

    public void Initialize()
    {
        var products = StoreCatalogue.Parse(_catalogueText());
        // Parse gives null for text that is not a catalogue; an empty table keeps lookups and
        // nativeInApps usable.
        _products = products ?? new Dictionary<string, NativeInApp>(StringComparer.Ordinal);
        IsLoaded = products is { Count: > 0 } && _signer.HasKey;
        if (!IsLoaded)
            EngineLog.LogWarning("#Store# The store has no products to sell" + (_signer.HasKey ? "" : " (no store key)"));
    }

    public void Purchase(string sku, Action<PURCHASE_RESULT, StoreOrder?> onEnd)
    {
        // A null sku becomes "", which Parse never admits as a key, so it ends as ERROR.
        if (!IsLoaded || !_products.TryGetValue(sku ?? "", out var product))
        {
            EngineLog.LogWarning("#Store# Unknown product " + sku);
            End(PURCHASE_RESULT.ERROR, null, onEnd);
            return;
        }
        // Set before Ask because a cashier may answer inside that call; set afterwards, it would
        // overwrite the final result.
        LastResult = PURCHASE_RESULT.IN_PROCESS;
        _cashier.Ask(product, outcome =>
        {
            if (outcome != StoreOutcome.Success)
            {
                End(outcome switch
                {
                    StoreOutcome.Cancel => PURCHASE_RESULT.CANCEL,
                    StoreOutcome.Unavailable => PURCHASE_RESULT.PURCHASING_UNAVAILABLE,
                    _ => PURCHASE_RESULT.ERROR,
                }, null, onEnd);
                return;
            }
            string orderId = "LOCAL." + Guid.NewGuid().ToString("N");
            var order = new StoreOrder(orderId, product.sku, _signer.Sign(orderId, product.sku));
            _orders.Add(order);
            // The ledger ignores repeats: buying one sku twice gives two orders but one ledger
            // entry.
            _ledger.Add(product.sku);
            End(PURCHASE_RESULT.SUCCESS, order, onEnd);
        });
    }

    public bool HasPurchasedBefore(string sku) => _ledger.Contains(sku);

    public void Acknowledge(string orderId)
    {
        if (!_orders.Remove(orderId))
            EngineLog.LogWarning("#Store# Acknowledged an order the store does not hold: " + orderId);
    }

    private void End(PURCHASE_RESULT result, StoreOrder? order, Action<PURCHASE_RESULT, StoreOrder?> onEnd)
    {
        // Stored before the callback, so a purchase started inside onEnd does not have its own
        // result overwritten on return.
        LastResult = result;
        onEnd(result, order);
    }
}
