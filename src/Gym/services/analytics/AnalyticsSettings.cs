namespace Tarvolin.Services.Analytics;

/// <summary>
/// Whether analytics run: always in a release build, in a development build only when
/// <see cref="_analyticsInDevelopmentEnabled"/> is set; the same for test purchases.
/// </summary>
public sealed class AnalyticsSettings
{
    public bool _analyticsInDevelopmentEnabled = true;
    public bool _testPurchaseAnalyticsEnabled = true;

#if DEBUG
    private const bool RELEASE_BUILD = false;
#else
    private const bool RELEASE_BUILD = true;
#endif

    /// <summary>True in a release build, otherwise the development switch.</summary>
    public bool areAnalyticsEnabled => RELEASE_BUILD || _analyticsInDevelopmentEnabled;

    /// <summary>True in a release build, otherwise the test-purchase switch; the purchases read it.</summary>
    public bool areTestPurchaseAnalyticsEnabled => RELEASE_BUILD || _testPurchaseAnalyticsEnabled;
}
