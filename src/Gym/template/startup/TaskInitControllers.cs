using Tarvolin.Core.Data;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Template.Startup;

/// <summary>Initialises the scene's pools of pooled controllers once per application run, then completes.</summary>
public class TaskInitControllers : Task
{
    /// <summary>Authored: the scene's pools by type.</summary>
    public PooledByTypeController? pooledByTypeController;

    protected override void DoStart()
    {
        dontRunAgain = true;
        pooledByTypeController?.Initialize();
        Complete();
    }
}
