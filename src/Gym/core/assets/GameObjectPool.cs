using Platform.Injection;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Tarvolin.Core.Assets;

/// <summary>
/// Copies of several templates, looked up by template name. A copy is free exactly when its own
/// active flag is off, so a copy its user switched off is handed out again. The game scene holds
/// three of them ("gameplay", "people", "vehicles").
/// </summary>
public class GameObjectPool : Component
{
    /// <summary>Template names, each with its minimum number of copies in <see cref="cantidadMinima"/>.</summary>
    public List<string> prefabs = new();

    public List<int> cantidadMinima = new();

    /// <summary>Where parked copies wait.</summary>
    public Vector3 poolPosition;

    /// <summary>Template names that <see cref="Purge"/> may shrink back to their minimum.</summary>
    public List<string> includeInPurge = new();

    /// <summary>The copies of each template, handed out or not.</summary>
    public Dictionary<string, List<SceneObject>> objetos = new(StringComparer.Ordinal);

    public Dictionary<string, int> name2index = new(StringComparer.Ordinal);

    private bool _initialized;
    private TemplateRegistry _templates = null!;

    [Inject]
    public void Load(TemplateRegistry templates) => _templates = templates;

    /// <summary>Makes the minimum copies of every template; the first template of a name wins. Runs once.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        for (var i = 0; i < prefabs.Count; i++)
        {
            var name = prefabs[i];
            if (name2index.ContainsKey(name)) continue;
            name2index[name] = i;
            var copies = new List<SceneObject>();
            objetos[name] = copies;
            var minimum = i < cantidadMinima.Count ? cantidadMinima[i] : 0;
            for (var c = 0; c < minimum; c++)
            {
                var copy = MakeCopy(name);
                if (copy is null) break;
                copy.SetActive(false);
                copies.Add(copy);
            }
        }
    }

    /// <summary>The first parked copy of the template, activated; a new copy when all are in use; null for an unknown name.</summary>
    public SceneObject? getObject(string name)
    {
        if (!objetos.TryGetValue(name, out var copies)) return null;
        foreach (var copy in copies)
        {
            if (copy.ActiveSelf || !copy.IsAlive) continue;
            copy.SetActive(true);
            return copy;
        }
        var created = MakeCopy(name);
        if (created is not null) copies.Add(created);
        return created;
    }

    /// <summary>The component <typeparamref name="T"/> of a copy of the template; null (logged) when there is none.</summary>
    public T? Provide<T>(string name) where T : class
    {
        var sceneObject = getObject(name);
        if (sceneObject is null)
        {
            EngineLog.LogError("No object with name " + name + " found in pool");
            return null;
        }
        var component = sceneObject.GetComponent<T>();
        if (component is null) EngineLog.LogError("Object from pool with name " + name + " has no component of type " + typeof(T).Name);
        return component;
    }

    /// <summary>Parks an object: deactivated, under the pool, at the parked position. It is not checked to be one of the pool's.</summary>
    public void unloadObject(SceneObject sceneObject)
    {
        if (sceneObject.ActiveSelf) sceneObject.SetActive(false);
        sceneObject.Transform.SetParent(Transform, true);
        sceneObject.Transform.Position = poolPosition;
    }

    /// <summary>Destroys parked copies of the purgeable templates, front first, down to their minimum.</summary>
    public void Purge()
    {
        foreach (var name in includeInPurge)
        {
            if (!objetos.TryGetValue(name, out var copies) || !name2index.TryGetValue(name, out var index)) continue;
            var minimum = index < cantidadMinima.Count ? cantidadMinima[index] : 0;
            while (copies.Count > minimum)
            {
                var parked = copies.FindIndex(c => !c.ActiveSelf);
                if (parked < 0) break;
                copies[parked].Destroy();
                copies.RemoveAt(parked);
            }
        }
    }

    private SceneObject? MakeCopy(string name)
    {
        var copy = _templates.Instantiate(name, Transform, worldPositionStays: true);
        if (copy is not null) copy.Transform.Position = poolPosition;
        return copy;
    }
}
