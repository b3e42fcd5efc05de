using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// Builds a scene from its authored file: installs its container first (so components get their
/// services), then creates its objects and components, then sets the components' fields once every
/// object exists, so references may point anywhere in the scene. Bad entries are logged and skipped.
/// </summary>
public sealed class SceneComposer
{
    private readonly ComponentCatalog _components;
    private readonly InstallerCatalog _installers;
    private readonly IReadOnlyCollection<Type> _meantToBeMany;

    /// <param name="meantToBeMany">
    /// The service types a scene may bind more than once; any other bound twice is reported by the scene's
    /// container (<see cref="ManyBoundServices.TYPES"/> by default).
    /// </param>
    public SceneComposer(ComponentCatalog components, InstallerCatalog installers, IReadOnlyCollection<Type>? meantToBeMany = null)
    {
        _components = components;
        _installers = installers;
        _meantToBeMany = meantToBeMany ?? ManyBoundServices.TYPES;
    }

    /// <summary>Problems of the last build (also logged).</summary>
    public List<string> Problems { get; } = new();

    /// <param name="extraInstallers">Installers added by code after the authored ones (other subsystems, tests).</param>
    public void Build(Scene scene, SceneFile file, IEnumerable<Installer>? extraInstallers = null)
    {
        Problems.Clear();
        var installers = new List<Installer>();
        foreach (var name in file.installers) AddNamed(scene, name, installers);
        if (extraInstallers is not null) installers.AddRange(extraInstallers);
        // The stand-ins run last and only fill what no feature bound.
        if (!string.IsNullOrEmpty(file.standIns)) AddNamed(scene, file.standIns, installers);
        scene.Install(_meantToBeMany, installers.ToArray());

        var pending = new List<(Component Component, Newtonsoft.Json.Linq.JObject Entry)>();
        var inactive = new List<SceneObject>();
        foreach (var entry in file.objects) Create(scene.CreateObject(entry.name), entry, pending, inactive);

        var loader = new ComponentFieldLoader();
        foreach (var (component, entry) in pending) loader.Apply(component, entry, path => Find(scene, path));
        Problems.AddRange(loader.Problems);

        // Objects authored inactive are switched off last, so that references to them resolve.
        foreach (var sceneObject in inactive) sceneObject.SetActive(false);
    }

    private void AddNamed(Scene scene, string name, List<Installer> installers)
    {
        var installer = _installers.Create(name);
        if (installer is null) Report("The scene " + scene.Name + " names the unknown installer '" + name + "'");
        else installers.Add(installer);
    }

    private void Create(SceneObject sceneObject, SceneObjectEntry entry, List<(Component, Newtonsoft.Json.Linq.JObject)> pending, List<SceneObject> inactive)
    {
        PlaceObject(sceneObject.Transform, entry);
        foreach (var componentEntry in entry.components)
        {
            var typeName = componentEntry.Value<string>(ComponentFieldLoader.TYPE_MEMBER) ?? string.Empty;
            var type = _components.Find(typeName);
            if (type is null)
            {
                Report("The object " + entry.name + " names the unknown component type '" + typeName + "'");
                continue;
            }
            try
            {
                pending.Add((sceneObject.AddComponent(type), componentEntry));
            }
            catch (InvalidOperationException exception)
            {
                Report("The component " + typeName + " of " + entry.name + " could not be made: " + exception.Message);
            }
        }
        foreach (var child in entry.children) Create(sceneObject.CreateChild(child.name), child, pending, inactive);
        if (!entry.active) inactive.Add(sceneObject);
    }

    private static void PlaceObject(Transform transform, SceneObjectEntry entry)
    {
        if (entry.position is { } position) transform.LocalPosition = position;
        if (entry.eulerAngles is { } angles) transform.LocalEulerAngles = angles;
        if (entry.scale is { } scale) transform.LocalScale = scale;
        if (entry.lookAt is { } target && target != transform.Position) transform.LookAt(target);
    }

    private static SceneObject? Find(Scene scene, string path) => scene.Find(path);

    private void Report(string problem)
    {
        Problems.Add(problem);
        EngineLog.LogError("#Kernel# " + problem);
    }
}
