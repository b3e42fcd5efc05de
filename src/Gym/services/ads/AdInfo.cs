/*
 * Carries the figures of one loaded ad as a record and renders them as a single bracketed line of
 * text.
 */
namespace Tarvolin.Services.Ads;

/// <summary>What the mediation reports of one loaded ad.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement, string Placement,
    string CreativeIdentifier, double Revenue, string RevenuePrecision, long LatencyMillis, string DspName)
{
    /// <summary>
    /// Replaces the text a record generates by itself; the creative identifier is printed before
    /// the placement, the reverse of the parameter order.
    /// </summary>
    public override string ToString() =>
        "[AdInfo adUnitIdentifier: " + AdUnitIdentifier + ", adFormat: " + AdFormat + ", networkName: " + NetworkName + ", networkPlacement: " + NetworkPlacement
        + ", creativeIdentifier: " + CreativeIdentifier + ", placement: " + Placement + ", REVENUE: " + Revenue + ", REVENUE_PRECISION: " + RevenuePrecision
        + ", latency: " + LatencyMillis + ", dspName: " + DspName + "]";
}
