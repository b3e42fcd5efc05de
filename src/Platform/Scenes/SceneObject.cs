using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;

namespace Platform.Scenes;

/// <summary>
/// A named node of the world: a <see cref="Transform"/>, components, an active flag and a layer.
/// Made by <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or <see cref="TemplateRegistry"/>.
/// </summary>
public sealed partial class SceneObject : ILifetime
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    internal Scene? RootScene;
    /// <summary>The slot among its scene's roots (-1 when not a root), for removal without a search.</summary>
    internal int RootIndex = -1;
    internal bool DestroyPending;

    internal SceneObject(Host host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
    }

    public Host Host { get; }

    /// <summary>The object's name (child lookups and <see cref="SceneManager.FindObject"/> use it).</summary>
    public string Name { get; set; }

    /// <summary>Free-form tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number (0..31); see <see cref="LayerTable"/> for names.</summary>
    public int Layer { get; set; }

    /// <summary>The layer by name; setting an unknown name registers it.</summary>
    public string LayerName
    {
        get => Host.Layers.NameOf(Layer);
        set => Layer = Host.Layers.GetOrAdd(value);
    }

    /// <summary>Position, rotation, scale and hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The scene of the object's root; null once destroyed.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    /// <summary>The template this object was made from, if any.</summary>
    public string? TemplateName { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True after the end-of-frame destruction ran.</summary>
    public bool IsDestroyed { get; private set; }

    public bool IsAlive => !IsDestroyed && !DestroyPending;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the object's own active flag; components below get OnEnable/OnDisable as their state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Creates a child object (local position zero, active).</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Host, name);
        child.Transform.SetParent(Transform, false);
        child.RefreshActiveInHierarchy();
        return child;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Host.Destruction.Enqueue(this);

    /// <summary>Destroys the object at the end of the first frame at least <paramref name="delaySeconds"/> of game time from now.</summary>
    public void Destroy(float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            Destroy();
            return;
        }
        // Owned by the host, not the object: an inactive object is still destroyed on time.
        Host.Routines.Start(DestroyAfter(delaySeconds), new ObjectLifetime(this));
    }

    private System.Collections.IEnumerator DestroyAfter(float delaySeconds)
    {
        yield return new Routines.WaitForSeconds(delaySeconds);
        Destroy();
    }

    private sealed class ObjectLifetime(SceneObject target) : ILifetime
    {
        public bool IsAlive => !target.IsDestroyed;
    }

    /// <summary>
    /// Adds a component made with its parameterless constructor; it takes the scene's services through its
    /// <see cref="InjectAttribute"/> methods, called before Awake.
    /// </summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a runtime type (see <see cref="AddComponent{T}()"/>).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete component type", nameof(type));
        // One way in for services: components have no constructor parameters, only inject methods.
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw new InvalidOperationException($"{type.Name} needs a parameterless constructor: components take services through an [Inject] method");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component made by the caller; its <see cref="InjectAttribute"/> methods get the scene's services first.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null) throw new InvalidOperationException($"{component} already belongs to an object");
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed");
        component.SceneObject = this;
        component.Hooks = ComponentHooks.For(component.GetType());
        // Services arrive before Awake, so that Awake and OnEnable can use them.
        // A need the scene does not bind lands in the context's problems, naming the component and its object.
        var context = Scene?.Context;
        if (context is not null && component.Hooks.HasInjectMethods) context.InjectComponent(component);
        _components.Add(component);
        Host.Components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var scene = Scene;
        var active = _activeSelf && !IsDestroyed && (parent is null ? scene is not null && scene.IsLoaded : parent.SceneObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        // A person switched on or off from its pool is dozens of objects with one component or none: those need no
        // copy of the list to walk (a callback may change the list, not a component already taken from it).
        if (_components.Count == 1) RefreshComponent(_components[0]);
        else if (_components.Count > 1) RefreshComponents();
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
    }

    private void RefreshComponents()
    {
        var components = Host.Components.Snapshot(_components);
        try
        {
            foreach (var c in components) RefreshComponent(c);
        }
        finally
        {
            Host.Components.ReturnSnapshot(components);
        }
    }

    /// <summary>Brings one component's awake/enabled state in line with its flags and the object's.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed || c.SceneObject != this) return;
        if (ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            c.InvokeAwake();
            // Awake may have switched things off again.
            if (!ActiveInHierarchy || c.IsDestroyed) return;
        }
        var shouldBeEnabled = ActiveInHierarchy && c.Enabled && c.Awoken;
        if (shouldBeEnabled == c.EnabledCalled) return;
        c.EnabledCalled = shouldBeEnabled;
        Host.Components.Refresh(c);
        if (shouldBeEnabled)
        {
            c.InvokeOnEnable();
            Host.Components.QueueStart(c);
        }
        else
        {
            c.InvokeOnDisable();
        }
    }

    /// <summary>End-of-frame destruction of this object and its subtree.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first go through OnDisable/OnDestroy, like a subtree switched off from the leaves.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyNow();
        var components = Host.Components.Snapshot(_components);
        try
        {
            foreach (var c in components) DestroyComponentNow(c);
        }
        finally
        {
            Host.Components.ReturnSnapshot(components);
        }
        IsDestroyed = true;
        ActiveInHierarchy = false;
        Host.Routines.StopAll(this);
        Transform.DetachForDestroy();
        RootScene?.RemoveRoot(this);
        RootScene = null;
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Host.Components.Refresh(c);
            c.InvokeOnDisable();
        }
        // A component that never woke never ran, so it gets no OnDestroy either.
        if (c.Awoken) c.InvokeOnDestroy();
        c.IsDestroyed = true;
        Host.Routines.StopAll(c);
        Host.Components.Remove(c);
        _components.Remove(c);
    }

}
