/*
 * Calls Restart on the injected manager when the task starts, and completes as soon as that call
 * returns.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Restarts the game through the restart manager; completes at once.</summary>
public class TaskRestart : Task
{
    private readonly RestartManager? _restartManager;

    public TaskRestart()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskRestart(RestartManager restartManager) => _restartManager = restartManager;

    protected override void DoStart()
    {
        _restartManager?.Restart();
        // Also reached with a null manager, in which case no restart was asked for.
        Complete();
    }
}
