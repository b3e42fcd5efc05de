using Platform.Diagnostics;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Makes a loaded scene the active one (where new objects go); the task's own scene when no name is given.</summary>
public class TaskActivateScene : Task
{
    public string sceneName = string.Empty;

    protected override void DoStart()
    {
        var scene = string.IsNullOrEmpty(sceneName) ? SceneObject.Scene : Host.Scenes.GetSceneByName(sceneName);
        if (scene is null || !Host.Scenes.SetActiveScene(scene))
            EngineLog.LogError("#Kernel# " + this + " could not activate the scene '" + sceneName + "'");
        Complete();
    }
}
