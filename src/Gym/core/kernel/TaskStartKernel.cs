using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Starts the kernel's boot graph again; completes at once.</summary>
public class TaskStartKernel : Task
{
    private Kernel? _kernel;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        _kernel?.StartTasks();
        Complete();
    }
}
