using Platform.Hosting;
using Platform.Injection;

namespace Platform.Scenes;

/// <summary>
/// A loaded set of root objects with, optionally, its own services (<see cref="SceneContext"/>).
/// Built by the builder registered for its name in <see cref="SceneManager"/>. Roots keep the order they
/// were added in until one leaves: its slot goes to the last root (a swap, so leaving costs no search).
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Host host, string name)
    {
        Host = host;
        Name = name;
    }

    public Host Host { get; }

    public string Name { get; }

    /// <summary>True while its builder runs.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>True from the start of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's composition root, when its builder called <see cref="Install(Installer[])"/>.</summary>
    public SceneContext? Context { get; private set; }

    /// <summary>The scene's services, or null without a context.</summary>
    public IServiceProvider? Services => Context?.Services;

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>
    /// Builds the scene's services from its installers (plus the host's own services). Call it first in the
    /// builder, so that components added afterwards get their services. The container falls back to
    /// <see cref="SceneManager.ParentContext"/> (when set and not this scene's own) for whatever its installers
    /// don't bind. Initialisable services are initialised when the builder has finished, or at once outside a
    /// build (the persistent scene). A second call is refused (false).
    /// </summary>
    public bool Install(params Installer[] installers) => Install(null, installers);

    /// <summary>
    /// As <see cref="Install(Installer[])"/>, and reports every service type two bindings of this scene give
    /// unless it is one of <paramref name="meantToBeMany"/> (see <see cref="SceneContext"/>); null checks nothing.
    /// </summary>
    public bool Install(IEnumerable<Type>? meantToBeMany, params Installer[] installers)
    {
        if (Context is not null || !IsLoaded) return false;
        var parent = Host.Scenes.ParentContext is { } shared && shared.Scene != this && shared.Scene.IsLoaded ? shared : null;
        Context = new SceneContext(this, installers, parent, meantToBeMany);
        if (!IsBuilding) Context.Initialize();
        return true;
    }

    /// <summary>Creates an active object at the root of this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var sceneObject = new SceneObject(Host, name);
        AddRoot(sceneObject);
        sceneObject.RefreshActiveInHierarchy();
        return sceneObject;
    }

    /// <summary>Moves a root object (and its subtree) from its scene to this one.</summary>
    public bool MoveRoot(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is not null || sceneObject.IsDestroyed) return false;
        if (sceneObject.RootScene == this) return true;
        sceneObject.RootScene?.RemoveRoot(sceneObject);
        AddRoot(sceneObject);
        sceneObject.RefreshActiveInHierarchy();
        return true;
    }

    /// <summary>The first object active in the hierarchy with that name (or "a/b/c" path from a root); null when none.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        // A leading '/' only says the path starts at a root.
        nameOrPath = nameOrPath.TrimStart('/');
        var slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
            {
                if (root.Name != rootName) continue;
                var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
                if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject sceneObject)
    {
        sceneObject.RootScene = this;
        sceneObject.RootIndex = _roots.Count;
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        if (sceneObject.RootScene != this) return;
        var index = sceneObject.RootIndex;
        if (index < 0 || index >= _roots.Count || _roots[index] != sceneObject) return;
        var last = _roots.Count - 1;
        if (index != last)
        {
            _roots[index] = _roots[last];
            _roots[index].RootIndex = index;
        }
        _roots.RemoveAt(last);
        sceneObject.RootIndex = -1;
    }

    internal int IndexOfRoot(SceneObject sceneObject) => sceneObject.RootScene == this ? sceneObject.RootIndex : -1;

    /// <summary>Moves a root to another place in the order (rare: the stored slots are renumbered).</summary>
    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        if (IndexOfRoot(sceneObject) < 0 || !_roots.Remove(sceneObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
        for (var i = 0; i < _roots.Count; i++) _roots[i].RootIndex = i;
    }

    /// <summary>Runs when the builder has finished: initialisable services start.</summary>
    internal void CompleteBuild() => Context?.Initialize();

    /// <summary>Unload: every object goes now (OnDisable, OnDestroy), then the services are disposed.</summary>
    internal void Teardown()
    {
        foreach (var root in _roots.ToArray()) root.DestroyNow();
        foreach (var root in _roots) root.RootIndex = -1;
        _roots.Clear();
        IsLoaded = false;
        Context?.Dispose();
    }

    private static SceneObject? FindActive(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == name) return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindActive(child.SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
