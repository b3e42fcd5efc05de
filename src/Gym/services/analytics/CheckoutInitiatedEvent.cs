/*
 * Carries the start of a store purchase to the app-events adapter, which sends the price as the
 * event's value and the rest as its parameters.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>A store purchase was started.</summary>
public sealed class CheckoutInitiatedEvent : IAnalyticsEvent
{
    public string Name => "CHECKOUT_INITIATED";
    public string itemType { get; }
    public string itemId { get; }
    public float price { get; }
    public string currency { get; }
    /// <summary>
    /// No constructor argument sets it, so the adapter's 1-or-0 parameter is 1.
    /// </summary>
    public bool isPaymentInfoAvailable { get; } = true;

    public CheckoutInitiatedEvent(string itemType, string itemId, float price, string currency)
    {
        this.itemType = itemType;
        this.itemId = itemId;
        this.price = price;
        this.currency = currency;
    }
}
