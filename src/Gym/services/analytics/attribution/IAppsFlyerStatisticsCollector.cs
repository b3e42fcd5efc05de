namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>The server statistics of the attribution custom data; 0 for a statistic the player does not have.</summary>
public interface IAppsFlyerStatisticsCollector
{
    float GetFirstVersion();
    int GetTotalPurchases();
    int GetTotalSessions();
    int GetBoughtGems();
    int GetEarnedGems();
    int GetSpentGems();
    int GetAdsViewed();
    float GetTotalUsd();
}
