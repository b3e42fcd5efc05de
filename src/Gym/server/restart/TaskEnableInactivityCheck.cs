using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Server;

/// <summary>Switches the restart manager's inactivity check back on; completes at once.</summary>
public class TaskEnableInactivityCheck : Task
{
    private RestartManager? _restartManager;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(RestartManager restartManager) => _restartManager = restartManager;

    protected override void DoStart()
    {
        if (_restartManager != null)
            _restartManager.isInactivityCheckDisabled = false;
        Complete();
    }
}
