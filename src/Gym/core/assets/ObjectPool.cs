using Platform.Injection;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Tarvolin.Core.Assets;

/// <summary>
/// Copies of one template parked inactive and handed out again; grows by one copy when every
/// element is in use. The pool of the model-view-controller bases. Elements stay in the pool
/// while handed out; only <see cref="Unregister"/> and <see cref="Dispose"/> destroy them.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>One pooled object and whether it is handed out.</summary>
    public sealed class PoolElement
    {
        public PoolElement(SceneObject sceneObject) => SceneObject = sceneObject;

        public SceneObject SceneObject { get; }

        public bool IsUsed { get; set; }

        /// <summary>Destroys the object and marks the element free.</summary>
        public void Dispose()
        {
            SceneObject.Destroy();
            IsUsed = false;
        }
    }

    /// <summary>World position of parked elements.</summary>
    public Vector3 pooledPosition;

    /// <summary>Elements the pool holds after <see cref="Initialize"/>.</summary>
    public int initialElements;

    /// <summary>Whether <see cref="Free"/> puts the element back under the parent at the parked position.</summary>
    public bool reparentOnFree = true;

    /// <summary>Parent of parked elements; the pool's own object when not set.</summary>
    public Transform? pooledParent;

    /// <summary>Name of the object template that <see cref="Expand()"/> copies.</summary>
    public string prefab = string.Empty;

    /// <summary>The elements in registration order (may be pre-filled by the scene).</summary>
    public List<PoolElement> pooledElements = new();

    private bool _isInitialized;
    private TemplateRegistry _templates = null!;

    [Inject]
    public void Load(TemplateRegistry templates) => _templates = templates;

    private Transform Parent => pooledParent ?? Transform;

    /// <summary>Parks every listed element, then grows to <see cref="initialElements"/>; later calls do nothing.</summary>
    public virtual void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        foreach (var element in pooledElements)
        {
            element.IsUsed = false;
            element.SceneObject.SetActive(false);
            Park(element.SceneObject);
        }
        while (pooledElements.Count < initialElements && Expand() is not null)
        {
        }
    }

    /// <summary>The first free element (a new one when all are used), marked used and activated where it is.</summary>
    public SceneObject? Provide()
    {
        // Elements destroyed elsewhere leave the pool instead of being handed out dead.
        pooledElements.RemoveAll(e => !e.SceneObject.IsAlive);
        var element = pooledElements.FirstOrDefault(e => !e.IsUsed);
        if (element is null)
        {
            if (Expand() is null) return null;
            element = pooledElements[^1];
        }
        element.IsUsed = true;
        element.SceneObject.SetActive(true);
        return element.SceneObject;
    }

    /// <summary>Parks an element again; false for an object the pool does not hold.</summary>
    public bool Free(SceneObject sceneObject)
    {
        var element = pooledElements.FirstOrDefault(e => e.SceneObject == sceneObject);
        if (element is null) return false;
        element.IsUsed = false;
        if (reparentOnFree) Park(sceneObject);
        sceneObject.SetActive(false);
        return true;
    }

    public void FreeAll()
    {
        foreach (var element in pooledElements.ToArray()) Free(element.SceneObject);
    }

    /// <summary>Adds an object as a free, parked, inactive element.</summary>
    public bool Register(SceneObject sceneObject)
    {
        pooledElements.Add(new PoolElement(sceneObject));
        Park(sceneObject);
        sceneObject.SetActive(false);
        return true;
    }

    /// <summary>Removes the object's element and destroys the object; false for an object the pool does not hold.</summary>
    public bool Unregister(SceneObject sceneObject)
    {
        var index = pooledElements.FindIndex(e => e.SceneObject == sceneObject);
        if (index < 0) return false;
        pooledElements.RemoveAt(index);
        sceneObject.Destroy();
        return true;
    }

    /// <summary>A new copy of the template, parked and registered; null (logged) when the template is unknown.</summary>
    public SceneObject? Expand()
    {
        if (!_templates.Has(prefab))
        {
            EngineLog.LogError("Object pool " + SceneObject.Name + " has no template named '" + prefab + "'");
            return null;
        }
        var copy = _templates.Instantiate(prefab, Parent);
        if (copy is null) return null;
        Register(copy);
        return copy;
    }

    public void Expand(int amount)
    {
        for (var i = 0; i < amount; i++) Expand();
    }

    /// <summary>Destroys every element; the pool stays initialised.</summary>
    public virtual void Dispose()
    {
        foreach (var element in pooledElements) element.Dispose();
        pooledElements.Clear();
    }

    private void Park(SceneObject sceneObject)
    {
        sceneObject.Transform.SetParent(Parent, true);
        sceneObject.Transform.Position = pooledPosition;
    }
}
