using System.Collections;
using Platform.Hosting;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel;

/// <summary>Loads the kernel's scenes by their load type, keeping <see cref="SceneModel.loadProgress"/> current.</summary>
public sealed class SceneLoad
{
    private readonly Host _host;

    public SceneLoad(Host host) => _host = host;

    /// <summary>Routine: loads the scene at once (SYNC kinds) or over frames (ASYNC kinds).</summary>
    public IEnumerator LoadScene(SceneModel scene)
    {
        scene.loadProgress = 0f;
        var mode = scene.isAdditive ? LoadSceneMode.Additive : LoadSceneMode.Single;
        if (!scene.isAsync)
        {
            LoadScene(scene, mode);
            scene.loadProgress = 1f;
            yield break;
        }
        yield return LoadSceneAsync(scene, mode);
        scene.loadProgress = 1f;
    }

    /// <summary>Loads the scene by name now.</summary>
    public Scene? LoadScene(SceneModel scene, LoadSceneMode mode) => _host.Scenes.Load(scene.sceneName, mode);

    /// <summary>Routine of an asynchronous load; copies the engine's progress each frame. Stopping it cancels the load.</summary>
    public IEnumerator LoadSceneAsync(SceneModel scene, LoadSceneMode mode)
    {
        var operation = _host.Scenes.LoadAsync(scene.sceneName, mode);
        if (operation is null) yield break;
        try
        {
            while (!operation.IsDone)
            {
                yield return null;
                scene.loadProgress = operation.Progress;
            }
        }
        finally
        {
            // A routine stopped midway withdraws its load, so a cancelled change cannot replace the scenes later.
            if (!operation.IsDone) _host.Scenes.CancelLoad(operation);
        }
    }

    /// <summary>Whether a scene of that name is loaded.</summary>
    public bool IsLoaded(string sceneName) => _host.Scenes.IsLoaded(sceneName);
}
