namespace Tarvolin.Services.Purchases;

/// <summary>
/// The store layer: the products by store id, a purchase that ends in a <see cref="PURCHASE_RESULT"/>
/// (with the charged order on success), and the orders charged but not yet acknowledged.
/// </summary>
public interface INativeInAppSystem
{
    /// <summary>Whether the product data is loaded.</summary>
    bool IsLoaded { get; }

    /// <summary>The products by store id (<c>sku</c>).</summary>
    IReadOnlyDictionary<string, NativeInApp> nativeInApps { get; }

    /// <summary>The result of the last purchase.</summary>
    PURCHASE_RESULT LastResult { get; }

    /// <summary>Loads the product data.</summary>
    void Initialize();

    /// <summary>Buys a product; <paramref name="onEnd"/> gets the result and, on success, the charged order. A store may never answer.</summary>
    void Purchase(string sku, Action<PURCHASE_RESULT, StoreOrder?> onEnd);

    /// <summary>Orders charged and not acknowledged yet (a grant that failed, or a purchase the game stopped waiting for).</summary>
    IReadOnlyList<StoreOrder> PendingOrders { get; }

    /// <summary>Marks an order as delivered; called only after the server granted it.</summary>
    void Acknowledge(string orderId);
}
