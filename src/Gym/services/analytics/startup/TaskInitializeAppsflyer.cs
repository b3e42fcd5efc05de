using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Analytics.Attribution;

namespace Tarvolin.Services.Analytics.Startup;

/// <summary>Start-up step: sets the attribution service up unless it already is.</summary>
public sealed class TaskInitializeAppsflyer : Task
{
    private AppsFlyerAnalyticsProvider? _appsflyer;

    [Inject]
    public void Load(AppsFlyerAnalyticsProvider appsflyer) => _appsflyer = appsflyer;

    protected override void DoStart()
    {
        _appsflyer?.Initialize();
        Complete();
    }
}
