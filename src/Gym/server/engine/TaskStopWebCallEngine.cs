using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Server;

/// <summary>Stops the request engine (every queued and in-flight call is dropped), then completes.</summary>
public class TaskStopWebCallEngine : Task
{
    private readonly IWebCallEngine? _engine;

    public TaskStopWebCallEngine()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskStopWebCallEngine(IWebCallEngine engine) => _engine = engine;

    protected override void DoStart()
    {
        _engine?.Stop();
        Complete();
    }
}
