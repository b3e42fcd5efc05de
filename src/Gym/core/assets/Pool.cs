using Platform.Injection;
using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Core.Assets;

/// <summary>
/// Copies of a component's object parked inactive and handed out again, by component type;
/// grows by one copy when all are in use.
/// </summary>
public class Pool<T> : Component where T : Component
{
    /// <summary>One pooled component and whether it is handed out.</summary>
    public sealed class PoolElement
    {
        public PoolElement(T sceneObject) => this.sceneObject = sceneObject;

        public T sceneObject { get; }

        public bool isUsed { get; set; }
    }

    public Vector3 pooledPosition;
    public int initialElements;

    /// <summary>Parent of parked elements; the pool's own object when not set.</summary>
    public Transform? pooledParent;

    /// <summary>The component whose object is copied.</summary>
    public T? prefab;

    public List<PoolElement> pooledElements = new();

    private Transform Parent => pooledParent ?? Transform;

    private TemplateRegistry _templates = null!;

    [Inject]
    public void Load(TemplateRegistry templates) => _templates = templates;

    /// <summary>Parks the listed elements (leaving them active) and grows to <see cref="initialElements"/>; runs each time it is called.</summary>
    public virtual void Initialize()
    {
        foreach (var element in pooledElements)
        {
            element.isUsed = false;
            Park(element.sceneObject);
        }
        while (pooledElements.Count < initialElements && Expand() is not null)
        {
        }
    }

    public T? Provide()
    {
        // Elements destroyed elsewhere leave the pool instead of being handed out dead.
        pooledElements.RemoveAll(e => !e.sceneObject.SceneObject.IsAlive);
        var element = pooledElements.FirstOrDefault(e => !e.isUsed);
        if (element is null)
        {
            if (Expand() is null) return null;
            element = pooledElements[^1];
        }
        element.isUsed = true;
        element.sceneObject.SceneObject.SetActive(true);
        return element.sceneObject;
    }

    /// <summary>Deactivates, re-parents and parks the element; false when the pool does not hold it.</summary>
    public bool Free(T pooled)
    {
        var element = pooledElements.FirstOrDefault(e => e.sceneObject == pooled);
        if (element is null) return false;
        element.isUsed = false;
        pooled.SceneObject.SetActive(false);
        Park(pooled);
        return true;
    }

    /// <summary>Frees every element (over a copy of the list).</summary>
    public void FreeAll()
    {
        foreach (var element in pooledElements.ToArray()) Free(element.sceneObject);
    }

    public bool Register(T pooled)
    {
        pooledElements.Add(new PoolElement(pooled));
        Park(pooled);
        pooled.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>A copy of the template's object without a parent, registered; null when there is no template.</summary>
    /// <summary>Removes the first element holding the component and destroys its scene object; false when it is not an element.</summary>
    public bool Unregister(T pooled)
    {
        var index = pooledElements.FindIndex(e => e.sceneObject == pooled);
        if (index < 0) return false;
        pooledElements.RemoveAt(index);
        pooled.SceneObject.Destroy();
        return true;
    }

    public T? Expand()
    {
        if (prefab is null) return null;
        var copy = _templates.Clone(prefab.SceneObject).GetComponent<T>();
        if (copy is null) return null;
        Register(copy);
        return copy;
    }

    public void Expand(int amount)
    {
        for (var i = 0; i < amount; i++) Expand();
    }

    /// <summary>Destroys every element's scene object and empties the list.</summary>
    public virtual void Dispose()
    {
        foreach (var element in pooledElements)
            if (element.sceneObject.SceneObject.IsAlive) element.sceneObject.SceneObject.Destroy();
        pooledElements.Clear();
    }

    private void Park(T pooled)
    {
        pooled.Transform.SetParent(Parent, true);
        pooled.Transform.Position = pooledPosition;
    }
}
