using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Makes a scene's container the current one; by default the container of the task's own scene.</summary>
public class TaskSetSceneContext : Task
{
    /// <summary>The context to make current; the task's own scene's when not set.</summary>
    public SceneContext? sceneContext;

    private InjectionSystem? _injectionSystem;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(InjectionSystem injectionSystem) => _injectionSystem = injectionSystem;

    protected override void DoStart()
    {
        _injectionSystem?.UpdateContext(sceneContext ?? SceneObject.Scene?.Context);
        Complete();
    }
}
