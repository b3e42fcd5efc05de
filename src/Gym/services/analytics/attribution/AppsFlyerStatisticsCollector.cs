/*
 * Converts the player's server statistics, read by name as doubles through ServerStatistics at
 * each call, into the float and int figures of the attribution data.
 */
namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>The attribution's statistics from the player's server statistics.</summary>
public sealed class AppsFlyerStatisticsCollector(ServerStatistics statistics) : IAppsFlyerStatisticsCollector
{
    public float GetFirstVersion() => (float)statistics.Get("FIRST_CLIENT_VERSION");
    public int GetTotalPurchases() => Int("TOTAL_PURCHASES");
    public int GetTotalSessions() => Int(ServerStatistics.NUM_SESSIONS);
    public int GetBoughtGems() => Int("BOUGHT_gems");
    public int GetEarnedGems() => Int("EARNED_gems");
    public int GetSpentGems() => Int("SPENT_gems");
    public int GetAdsViewed() => Int("VIEWED_ADS");
    public float GetTotalUsd() => (float)statistics.Get("TOTAL_USD");

    /// <summary>
    /// The cast drops the fraction instead of rounding, so a stored 2.9 gives 2.
    /// </summary>
    private int Int(string name) => (int)statistics.Get(name);
}
