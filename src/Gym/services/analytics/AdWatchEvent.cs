/*
 * Carries the revenue of one watched ad to the product-analytics adapter, which picks its case by
 * this class and uses the caller's Name as the event's name.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>A watched ad with its revenue, for the product-analytics service.</summary>
public sealed class AdWatchEvent : IAnalyticsEvent
{
    public string Name { get; }
    public string Currency { get; }
    public double Value { get; }
    /// <summary>
    /// Reaches the service as the parameter "source", not under its own name.
    /// </summary>
    public string Precision { get; }
    public string AdNetwork { get; }
    public string Country { get; }
    public string IDFA { get; }
    public string IDFV { get; }

    public AdWatchEvent(string name, string currency, double value, string precision, string adNetwork, string country, string idfa, string idfv)
    {
        Name = name;
        Currency = currency;
        Value = value;
        Precision = precision;
        AdNetwork = adNetwork;
        Country = country;
        IDFA = idfa;
        IDFV = idfv;
    }
}
