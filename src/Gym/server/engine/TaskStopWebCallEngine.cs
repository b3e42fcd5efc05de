using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Server;

/// <summary>Stops the request engine (every queued and in-flight call is dropped), then completes.</summary>
public class TaskStopWebCallEngine : Task
{
    private IWebCallEngine? _engine;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(IWebCallEngine engine) => _engine = engine;

    protected override void DoStart()
    {
        _engine?.Stop();
        Complete();
    }
}
