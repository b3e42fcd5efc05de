/*
 * Carries one granted purchase to the adapters, which recognise it by its class and each shape the
 * price and item id in their own way.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>A purchase for real money as the game granted it.</summary>
public sealed class BusinessEvent : IAnalyticsEvent
{
    public string ItemType { get; }
    public string ItemId { get; }
    /// <summary>
    /// In whole currency units, not cents: the game analytics turns 2.5 into 250, while the app
    /// events send 2.5.
    /// </summary>
    public float Price { get; }
    public string PriceString { get; }
    public string Currency { get; }
    public string Screen { get; }

    public string Name => "BUSINESS";

    public BusinessEvent(string itemType, string itemId, float price, string priceString, string currency, string screen)
    {
        ItemType = itemType;
        ItemId = itemId;
        Price = price;
        PriceString = priceString;
        Currency = currency;
        Screen = screen;
    }
}
