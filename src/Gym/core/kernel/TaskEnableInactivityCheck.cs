/*
 * Sets the injected restart manager's isInactivityCheckDisabled to false when the task starts, and
 * completes even without a manager.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Switches the restart manager's inactivity check back on; completes at once.</summary>
public class TaskEnableInactivityCheck : Task
{
    /// <summary>
    /// Stays null after the parameterless constructor; ActivatorUtilities picks the marked one,
    /// which sets it.
    /// </summary>
    private readonly RestartManager? _restartManager;

    public TaskEnableInactivityCheck()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskEnableInactivityCheck(RestartManager restartManager) => _restartManager = restartManager;

    protected override void DoStart()
    {
        if (_restartManager != null)
            _restartManager.isInactivityCheckDisabled = false;
        Complete();
    }
}
