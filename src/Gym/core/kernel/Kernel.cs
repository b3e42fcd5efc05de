using System.Collections;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Boots the application through its boot task graph and moves it from scene to scene behind a
/// loading screen. A main scene change exits the old scene through its exit graph, loads the new
/// one and runs its enter graph; between its start and the end of loading it is locked, and a
/// new change is refused; after that a new change cancels it and starts over.
/// The core framework logs to the engine log directly ("#Kernel# ").
/// </summary>
public class Kernel : Component, IInitializable
{
    /// <summary>The boot graph.</summary>
    public TaskManager? tasks;

    public KernelSettings settings;

    /// <summary>The scene being run or entered.</summary>
    public SceneModel? currentScene;

    /// <summary>The scene left by the last main scene change.</summary>
    public SceneModel? previousScene;

    private SceneLoad _sceneLoad = null!;
    private SceneManager _scenes = null!;
    private Routine? _exitAndEnterSceneCoroutine;
    private Routine? _loadSceneCoroutine;
    private Routine? _startTasksAndWaitCoroutine;
    private bool _hasLoadingScreenFinishedShowing;
    // Loads started ahead of their scene change, by scene name; a change into one of them waits for it.
    private readonly Dictionary<string, Routine> _preparations = new(StringComparer.Ordinal);

    public Kernel() => settings = new KernelSettings();

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(KernelSettings settings, SceneLoad sceneLoad, SceneManager scenes)
    {
        this.settings = settings;
        _sceneLoad = sceneLoad;
        _scenes = scenes;
    }

    /// <summary>A main scene change is running.</summary>
    public bool changingMainScene { get; private set; }

    /// <summary>A main scene change is between its start and the end of loading; new changes are refused.</summary>
    public bool enterMainSceneLocked { get; private set; }

    private SceneLoad Loader => _sceneLoad;

    /// <summary>
    /// Called by the container: switches the engine log off (kept on in development builds when
    /// the settings say so), finds the current scene and starts the boot.
    /// </summary>
    public virtual void Initialize()
    {
        if (!(EngineLog.IsDevelopmentBuild && settings.keepEngineLogInDevelopmentBuild)) Tarvolin.Debug.DisableLogs();
        currentScene = settings.GetSceneByName(_scenes.ActiveScene?.Name);
        if (currentScene is null) EngineLog.LogWarning("The initial scene isn't defined in KernelSettings. Add it to fix the error.");
        StartTasks();
    }

    /// <summary>Runs the boot graph, then starts the current scene's enter graph.</summary>
    public void StartTasks()
    {
        EngineLog.Log("#Kernel# Kernel initialized. Start tasks can now be started.");
        _startTasksAndWaitCoroutine?.Stop();
        _startTasksAndWaitCoroutine = StartRoutine(StartTasksAndWait());
    }

    /// <summary>Cancels the boot and the preparations, and stops the boot graph and the current scene's graphs.</summary>
    public void StopTasks()
    {
        _startTasksAndWaitCoroutine?.Stop();
        _startTasksAndWaitCoroutine = null;
        StopPreparations();
        tasks?.StopTasks();
        if (currentScene is not null) FindSceneController(currentScene)?.StopTasks();
    }

    /// <summary>Enters the scene of that id; an unknown id logs an error and changes nothing.</summary>
    public void EnterScene(int sceneId, LoadingScreen? loadingScreen)
    {
        var scene = settings.GetSceneById(sceneId);
        if (scene is null)
        {
            EngineLog.LogError("The scene doesn't exist, id: " + sceneId);
            return;
        }
        EnterScene(scene, loadingScreen);
    }

    /// <summary>Enters a scene, behind the loading screen when one is given.</summary>
    public void EnterScene(SceneModel newScene, LoadingScreen? loadingScreen)
    {
        if (newScene.isAdditive && string.IsNullOrEmpty(newScene.sceneControllerName))
        {
            // A plain additive scene is only loaded: no lock, no graphs, the current scene stays. One loaded already,
            // or loaded ahead right now, would be built a second time beside itself.
            if (!Loader.IsLoaded(newScene.sceneName) && !IsPreparing(newScene.sceneName)) StartRoutine(Loader.LoadScene(newScene));
            return;
        }
        if (enterMainSceneLocked)
        {
            EngineLog.LogError("EnterScene ignored, already changing scene");
            return;
        }
        StopSceneChangeRoutines();
        _exitAndEnterSceneCoroutine = StartRoutine(ExitAndEnterMainScene(newScene, loadingScreen));
    }

    /// <summary>
    /// Cancels a running change and enters the previous scene without a loading screen. It also
    /// releases the lock, so that a change cancelled while loading cannot block every later one.
    /// </summary>
    public void RestartScene()
    {
        if (changingMainScene)
        {
            StopSceneChangeRoutines();
            changingMainScene = false;
            enterMainSceneLocked = false;
        }
        if (previousScene is not null) EnterScene(previousScene, null);
    }

    /// <summary>
    /// Cancels a running main scene change and releases its lock, without entering any scene; a
    /// restart does this first, so that the scene entry of its own graph is not refused.
    /// </summary>
    public void CancelSceneChange()
    {
        if (!changingMainScene && !enterMainSceneLocked) return;
        StopSceneChangeRoutines();
        changingMainScene = false;
        enterMainSceneLocked = false;
    }

    /// <summary>
    /// Starts loading an additive scene ahead of its scene change, so that its building overlaps what the change
    /// waits for (the login's round trip at start). Nothing else of the change happens: no loading screen, no lock,
    /// no graph, the current scene stays. A later <see cref="EnterScene(SceneModel, LoadingScreen)"/> of that scene
    /// waits for this load in place of its own, and then finds the scene loaded. False (and nothing starts) when the
    /// scene is loaded, being loaded already, or not additive (loading it would replace the loaded scenes).
    /// </summary>
    public bool PrepareScene(SceneModel scene)
    {
        if (!scene.isAdditive)
        {
            EngineLog.LogWarning("#Kernel# The scene " + scene.sceneName + " is not additive and is loaded only by its scene change");
            return false;
        }
        if (Loader.IsLoaded(scene.sceneName) || IsPreparing(scene.sceneName) || (changingMainScene && currentScene == scene)) return false;
        var preparation = StartRoutine(Loader.LoadScene(scene));
        if (preparation.IsRunning) _preparations[scene.sceneName] = preparation;
        return true;
    }

    /// <summary>Whether a load started by <see cref="PrepareScene"/> is still running for that scene.</summary>
    public bool IsPreparing(string sceneName) => _preparations.TryGetValue(sceneName, out var preparation) && preparation.IsRunning;

    /// <summary>Called by the loading screen at the end of its show transition.</summary>
    public void MarksLoadingScreenAsShown() => _hasLoadingScreenFinishedShowing = true;

    /// <summary>The controller of a scene: its named object among the loaded scenes' active objects.</summary>
    public SceneController? FindSceneController(SceneModel scene)
    {
        if (string.IsNullOrEmpty(scene.sceneControllerName)) return null;
        return _scenes.FindObject(scene.sceneControllerName)?.GetComponent<SceneController>();
    }

    /// <summary>
    /// Stops a running change together with its scene load: a load left running would still
    /// replace the scenes after the next change has entered another one.
    /// </summary>
    private void StopSceneChangeRoutines()
    {
        _exitAndEnterSceneCoroutine?.Stop();
        _exitAndEnterSceneCoroutine = null;
        _loadSceneCoroutine?.Stop();
        _loadSceneCoroutine = null;
    }

    private void StopPreparations()
    {
        // Stopping a load's routine withdraws the load, so a restart never finds a half-prepared scene appearing later.
        foreach (var preparation in _preparations.Values) preparation.Stop();
        _preparations.Clear();
    }

    private IEnumerator StartTasksAndWait()
    {
        EngineLog.Log("#Kernel# Starting kernel initial tasks.");
        if (tasks is not null)
        {
            tasks.StartTasks();
            while (!tasks.bootCompleted) yield return null;
        }
        var controller = currentScene is null ? null : FindSceneController(currentScene);
        if (controller is null)
        {
            var reason = currentScene is null ? "no current scene" : "the scene " + currentScene.sceneName + " has no controller";
            EngineLog.LogWarning("Unable to enter current scene from kernel: " + reason);
            yield break;
        }
        controller.Enter();
    }

    private IEnumerator ExitAndEnterMainScene(SceneModel newScene, LoadingScreen? loadingScreen)
    {
        changingMainScene = true;
        enterMainSceneLocked = true;
        previousScene = currentScene;
        if (previousScene is not null) previousScene.loadProgress = 0f;
        currentScene = newScene;

        if (loadingScreen is not null && !loadingScreen.IsVisible)
        {
            loadingScreen.Show();
            while (!_hasLoadingScreenFinishedShowing) yield return null;
        }

        var previousController = previousScene is null ? null : FindSceneController(previousScene);
        if (previousController is not null) yield return previousController.ExitAndWait();

        // Leaving one scene frees its memory before the next one loads. A scene loaded ahead (prepared) is past that
        // point: collecting now would only hold this frame (20-40 ms at the start) and free nothing for a load.
        if (!_preparations.ContainsKey(newScene.sceneName) && !Loader.IsLoaded(newScene.sceneName)) GC.Collect();

        if (_preparations.TryGetValue(newScene.sceneName, out var preparation))
        {
            // Loaded ahead: this change waits for that load instead of starting its own (a restart may still stop it).
            yield return WaitForLoad(preparation, newScene, loadingScreen);
            _preparations.Remove(newScene.sceneName);
        }
        if (!Loader.IsLoaded(newScene.sceneName))
        {
            if (loadingScreen is null)
            {
                yield return Loader.LoadScene(newScene);
            }
            else
            {
                _loadSceneCoroutine = StartRoutine(Loader.LoadScene(newScene));
                yield return WaitForLoad(_loadSceneCoroutine, newScene, loadingScreen);
                _loadSceneCoroutine = null;
            }
        }

        enterMainSceneLocked = false;

        if (newScene.id != settings.initialSceneId)
        {
            var controller = FindSceneController(newScene);
            if (controller is not null) yield return controller.EnterAndWait();
        }

        loadingScreen?.Hide();
        _hasLoadingScreenFinishedShowing = false;
        newScene.loadProgress = 0f;
        changingMainScene = false;
        _exitAndEnterSceneCoroutine = null;
    }

    // Shows the load's progress on the loading screen, when there is one, until the load ends; then a full bar.
    private static IEnumerator WaitForLoad(Routine load, SceneModel scene, LoadingScreen? loadingScreen)
    {
        while (load.IsRunning)
        {
            if (loadingScreen is not null && scene.loadProgress < 1f) loadingScreen.Progress = scene.loadProgress;
            yield return null;
        }
        if (loadingScreen is not null) loadingScreen.Progress = 1f;
    }
}
