/*
 * Carries one ad impression unchanged from its creator to the product-analytics adapter, which
 * sends Name as the event's name and the other six values as parameters.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An ad impression as the product-analytics service takes it.</summary>
public sealed class AdImpressionEvent : IAnalyticsEvent
{
    public string Name { get; }
    public string AdPlatform { get; }
    public string AdSource { get; }
    public string AdUnit { get; }
    public string AdFormat { get; }
    public string Currency { get; }
    public double Value { get; }

    /// <summary>
    /// Nothing is checked or converted, so Value has to be in the units of Currency already.
    /// </summary>
    public AdImpressionEvent(string name, string adPlatform, string adSource, string adUnit, string adFormat, string currency, double value)
    {
        Name = name;
        AdPlatform = adPlatform;
        AdSource = adSource;
        AdUnit = adUnit;
        AdFormat = adFormat;
        Currency = currency;
        Value = value;
    }
}
