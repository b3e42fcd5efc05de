using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Server;

/// <summary>Restarts the game through the restart manager; completes at once.</summary>
public class TaskRestart : Task
{
    private RestartManager? _restartManager;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(RestartManager restartManager) => _restartManager = restartManager;

    protected override void DoStart()
    {
        _restartManager?.Restart();
        Complete();
    }
}
