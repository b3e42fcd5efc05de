using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;

namespace Platform.Scenes;

/// <summary>
/// Named scenes: the game registers a builder per scene name (how to fill it, e.g. from content/ files),
/// then loads scenes by name, single or additive, at once or over later frames with progress.
/// The persistent scene ("DontDestroyOnLoad") is never unloaded by a single load.
/// </summary>
public sealed class SceneManager
{
    public const string PERSISTENT_SCENE_NAME = "DontDestroyOnLoad";

    private readonly Host _host;
    private readonly int _asyncFrames;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _operations = new();
    private Scene? _active;
    private Scene? _persistent;

    internal SceneManager(Host host, int asyncFrames)
    {
        _host = host;
        _asyncFrames = asyncFrames;
    }

    /// <summary>Scenes loaded, in load order (the persistent scene not included).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene new objects go to; null when none is loaded.</summary>
    public Scene? ActiveScene => _active;

    /// <summary>The scene whose objects survive single loads; created on first use.</summary>
    public Scene Persistent
    {
        get
        {
            if (_persistent is null)
            {
                _persistent = new Scene(_host, PERSISTENT_SCENE_NAME) { IsLoaded = true };
            }
            return _persistent;
        }
    }

    internal Scene ActiveOrPersistent => _active ?? Persistent;

    /// <summary>Raised after a scene was built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>
    /// The container that every scene's container built afterwards falls back to for the services its own
    /// installers don't bind (the game's kernel scene, for example). Cleared when its scene unloads.
    /// </summary>
    public SceneContext? ParentContext { get; set; }

    /// <summary>Raised after a scene was unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    /// <summary>Registers (or replaces) how the scene of this name is built.</summary>
    public void Register(string sceneName, Action<Scene> builder) => _builders[sceneName] = builder;

    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    public bool IsLoaded(string sceneName) => GetSceneByName(sceneName) is not null;

    /// <summary>The first loaded scene of that name, or null.</summary>
    public Scene? GetSceneByName(string sceneName)
    {
        if (sceneName == PERSISTENT_SCENE_NAME) return _persistent;
        foreach (var scene in _loaded)
            if (scene.Name == sceneName) return scene;
        return null;
    }

    /// <summary>Makes a loaded scene the active one; false when it is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        ChangeActive(scene);
        return true;
    }

    /// <summary>Loads a scene now. Returns null (and logs) when no builder is registered for the name.</summary>
    public Scene? Load(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            EngineLog.LogError($"Scene '{sceneName}' couldn't be loaded because it has no builder");
            return null;
        }
        return Build(sceneName, mode);
    }

    /// <summary>
    /// Starts a load that completes in a later frame's end-of-frame phase; progress rises over the
    /// host's configured frames. Returns null (and logs) for an unknown scene.
    /// </summary>
    public SceneOperation? LoadAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            EngineLog.LogError($"Scene '{sceneName}' couldn't be loaded because it has no builder");
            return null;
        }
        var operation = new SceneOperation(sceneName, true, mode);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>
    /// Withdraws a load that has not completed yet: the scene is never built, and the operation ends
    /// as done and cancelled, with no scene. False (nothing changes) when it is done or not a pending load.
    /// </summary>
    public bool CancelLoad(SceneOperation operation)
    {
        if (!operation.IsLoad || operation.IsDone || !_operations.Remove(operation)) return false;
        operation.IsCancelled = true;
        operation.Finish(null);
        return true;
    }

    /// <summary>Unloads the first loaded scene of that name now; false when none is loaded.</summary>
    public bool Unload(string sceneName)
    {
        var scene = GetSceneByName(sceneName);
        if (scene is null || scene == _persistent) return false;
        Teardown(scene);
        return true;
    }

    /// <summary>Unloads at the end of this frame; null when no scene of that name is loaded.</summary>
    public SceneOperation? UnloadAsync(string sceneName)
    {
        var scene = GetSceneByName(sceneName);
        if (scene is null || scene == _persistent) return null;
        var operation = new SceneOperation(sceneName, false, LoadSceneMode.Additive);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object into the persistent scene, so that single loads keep it.</summary>
    public void DontDestroyOnLoad(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        Persistent.MoveRoot(root);
    }

    /// <summary>The first active object of that name (or "root/child" path) in the active scene, then the other loaded ones.</summary>
    public SceneObject? FindObject(string nameOrPath)
    {
        if (_active?.Find(nameOrPath) is { } inActive) return inActive;
        foreach (var scene in _loaded)
        {
            if (scene == _active) continue;
            if (scene.Find(nameOrPath) is { } found) return found;
        }
        return _persistent?.Find(nameOrPath);
    }

    /// <summary>The first active and enabled component of type T in the loaded scenes (active scene first), or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var scene in ScenesActiveFirst())
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<T>() is { } found && (found is not Component c || c.IsActiveAndEnabled)) return found;
        return null;
    }

    /// <summary>Every component of type T on active objects of the loaded scenes.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var scene in ScenesActiveFirst())
            foreach (var root in scene.RootObjects)
                result.AddRange(root.GetComponentsInChildren<T>());
        return result;
    }

    private IEnumerable<Scene> ScenesActiveFirst()
    {
        if (_active is not null) yield return _active;
        foreach (var scene in _loaded)
            if (scene != _active) yield return scene;
        if (_persistent is not null) yield return _persistent;
    }

    internal void TickContexts()
    {
        _persistent?.Context?.Tick();
        // By index over the count at the start: a service may load or unload a scene while it ticks.
        for (var i = 0; i < _loaded.Count; i++) _loaded[i].Context?.Tick();
    }

    internal void LateTickContexts()
    {
        _persistent?.Context?.LateTick();
        for (var i = 0; i < _loaded.Count; i++) _loaded[i].Context?.LateTick();
    }

    /// <summary>End-of-frame: loads progress and complete one at a time, in request order; unloads finish.</summary>
    internal void AdvanceOperations()
    {
        if (_operations.Count == 0) return;
        var operation = _operations[0];
        if (!operation.IsLoad)
        {
            _operations.RemoveAt(0);
            Unload(operation.SceneName);
            operation.Finish(null);
            return;
        }
        operation.FramesElapsed++;
        operation.Progress = MathF.Min(0.9f, 0.9f * operation.FramesElapsed / _asyncFrames);
        if (operation.FramesElapsed < _asyncFrames || !operation.AllowSceneActivation) return;
        _operations.RemoveAt(0);
        operation.Finish(Build(operation.SceneName, operation.Mode));
    }

    internal void UnloadAllForShutdown()
    {
        foreach (var scene in _loaded.ToArray()) Teardown(scene);
        if (_persistent is not null) _persistent.Teardown();
    }

    private Scene? Build(string sceneName, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray()) Teardown(old);

        var scene = new Scene(_host, sceneName) { IsLoaded = true, IsBuilding = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _active is null) ChangeActive(scene);
        try
        {
            _builders[sceneName](scene);
        }
        catch (Exception e)
        {
            // A half-built scene stays loaded, so that what did build can be seen and unloaded.
            EngineLog.LogException(e, sceneName);
        }
        scene.IsBuilding = false;
        Host.Guard(scene.CompleteBuild);
        Host.Guard(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    private void Teardown(Scene scene)
    {
        _loaded.Remove(scene);
        if (ParentContext is not null && ParentContext.Scene == scene) ParentContext = null;
        scene.Teardown();
        if (_active == scene) ChangeActive(_loaded.Count > 0 ? _loaded[0] : null);
        Host.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    private void ChangeActive(Scene? scene)
    {
        if (_active == scene) return;
        var old = _active;
        _active = scene;
        Host.Guard(() => ActiveSceneChanged?.Invoke(old, scene));
    }
}
