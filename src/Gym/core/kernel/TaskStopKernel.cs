using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Stops the kernel's boot and the current scene's graphs; completes at once.</summary>
public class TaskStopKernel : Task
{
    private readonly Kernel? _kernel;

    public TaskStopKernel()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskStopKernel(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        _kernel?.StopTasks();
        Complete();
    }
}
