/*
 * Carries one ad impression as plain read-only values, stored unchecked by the constructor. The
 * attribution adapter sends it under the name held in Name, writes Value with at most five
 * decimals, and copies currency, precision, network and country but not IDFA or IDFV.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An ad impression with its revenue, for the install-attribution service (named by <see cref="Name"/>).</summary>
public sealed class ImpressionDataAdEvent : IAnalyticsEvent
{
    public string Name { get; }
    public string Currency { get; }
    public double Value { get; }
    public string Precision { get; }
    public string AdNetwork { get; }
    public string Country { get; }
    public string IDFA { get; }
    public string IDFV { get; }

    public ImpressionDataAdEvent(string name, string currency, double value, string precision, string adNetwork, string country, string idfa, string idfv)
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
