using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Stops the kernel's boot and the current scene's graphs; completes at once.</summary>
public class TaskStopKernel : Task
{
    private Kernel? _kernel;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        _kernel?.StopTasks();
        Complete();
    }
}
