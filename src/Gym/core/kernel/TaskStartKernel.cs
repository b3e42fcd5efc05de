using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Starts the kernel's boot graph again; completes at once.</summary>
public class TaskStartKernel : Task
{
    private readonly Kernel? _kernel;

    public TaskStartKernel()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskStartKernel(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        _kernel?.StartTasks();
        Complete();
    }
}
