namespace Tarvolin.Core.Analytics;

/// <summary>The install-attribution service's id of this installation; the registration sends it.</summary>
public interface IAnalyticsAppsFlyerInfo
{
    /// <summary>Empty until the attribution service has one.</summary>
    string GetAppsFlyerId();
}
