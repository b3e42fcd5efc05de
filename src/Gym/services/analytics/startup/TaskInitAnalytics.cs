using Platform.Injection;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Analytics.Startup;

/// <summary>Start-up step: initialises the analytics once, and resumes them each time the application comes back from a pause.</summary>
public sealed class TaskInitAnalytics : Task
{
    private IAnalyticsProvider? _analyticsController;

    [Inject]
    public void Load(IAnalyticsProvider analyticsController) => _analyticsController = analyticsController;

    protected override void DoStart()
    {
        dontRunAgain = true;
        _analyticsController?.Initialize();
        Complete();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) _analyticsController?.Resume();
    }
}
