using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>Start-up step of the Game scene: on the first session (no "NUM_SESSIONS" statistic, or 0) it starts resolving the install's attribution.</summary>
public sealed class TaskResolveAttribution : Task
{
    private GymAppsFlyerAttributionSystem? _attribution;
    private ServerStatistics? _statistics;

    [Inject]
    public void Load(GymAppsFlyerAttributionSystem attribution, ServerStatistics statistics)
    {
        _attribution = attribution;
        _statistics = statistics;
    }

    protected override void DoStart()
    {
        if (_statistics is not null && _statistics.Get(ServerStatistics.NUM_SESSIONS) == 0d) _attribution?.Initialize();
        Complete();
    }
}
