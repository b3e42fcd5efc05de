using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Makes a scene's container the current one; by default the container of the task's own scene.</summary>
public class TaskSetSceneContext : Task
{
    /// <summary>The context to make current; the task's own scene's when not set.</summary>
    public SceneContext? sceneContext;

    private readonly InjectionSystem? _injectionSystem;

    public TaskSetSceneContext()
    {
    }

    [ActivatorUtilitiesConstructor]
    public TaskSetSceneContext(InjectionSystem injectionSystem) => _injectionSystem = injectionSystem;

    protected override void DoStart()
    {
        _injectionSystem?.UpdateContext(sceneContext ?? SceneObject.Scene?.Context);
        Complete();
    }
}
