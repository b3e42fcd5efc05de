using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Makes a loaded scene the active one (where new objects go); the task's own scene when no name is given.</summary>
public class TaskActivateScene : Task
{
    public string sceneName = string.Empty;

    private SceneManager _scenes = null!;

    [Inject]
    public void Load(SceneManager scenes) => _scenes = scenes;

    protected override void DoStart()
    {
        var scene = string.IsNullOrEmpty(sceneName) ? SceneObject.Scene : _scenes.GetSceneByName(sceneName);
        if (scene is null || !_scenes.SetActiveScene(scene))
            EngineLog.LogError("#Kernel# " + this + " could not activate the scene '" + sceneName + "'");
        Complete();
    }
}
