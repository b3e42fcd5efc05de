using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Analytics.Attribution;

namespace Tarvolin.Services.Analytics.Startup;

/// <summary>Start-up step: starts the attribution service unless it already runs.</summary>
public sealed class TaskStartAppsflyer : Task
{
    private AppsFlyerAnalyticsProvider? _appsflyer;

    [Inject]
    public void Load(AppsFlyerAnalyticsProvider appsflyer) => _appsflyer = appsflyer;

    protected override void DoStart()
    {
        _appsflyer?.StartAnalytics();
        Complete();
    }
}
