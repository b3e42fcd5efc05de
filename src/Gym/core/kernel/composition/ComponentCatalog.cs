using Platform.Scenes;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// The component types that authored scenes may name. Only types registered here are made, so a
/// scene file cannot reach any other type of the program.
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>The kernel's own components and start-up steps.</summary>
    public static ComponentCatalog CreateDefault()
    {
        var catalog = new ComponentCatalog();
        catalog.Register<Kernel>();
        catalog.Register<SceneController>();
        catalog.Register<TaskManager>();
        catalog.Register<TaskWait>();
        catalog.Register<TaskSetSceneContext>();
        catalog.Register<TaskEnterScene>();
        catalog.Register<TaskEnterInitialScene>();
        catalog.Register<TaskUnloadScene>();
        catalog.Register<TaskStartKernel>();
        catalog.Register<TaskStopKernel>();
        catalog.Register<TaskShowLoadingScreen>();
        catalog.Register<TaskActivateScene>();
        catalog.Register<TaskInitLocale>();
        catalog.Register<Warehouses.TaskInitWarehouses>();
        catalog.Register<Bundles.TaskLoadBundles>();
        catalog.Register<Template.Startup.TaskDemandToken>();
        catalog.Register<Template.Startup.TaskInitControllers>();
        catalog.Register<Template.Startup.TaskInitRegionChat>();
        // Two steps share the class name; the kernel's is named with its layer.
        catalog.Register("kernel.TaskInitControllers", typeof(TaskInitControllers));
        catalog.Register<DefaultLoadingScreen>();
        catalog.Register<TaskFadeOutSplashScreen>();
        catalog.Register<Splash.Spinner>();
        // The world's primitives, so scenes can author their floor, props and camera.
        catalog.Register<Platform.Rendering.Camera>();
        catalog.Register<Platform.Rendering.PrimitiveRenderer>();
        catalog.Register<Audio.AudioSystem>();
        catalog.Register<Audio.PlayMusic>();
        catalog.Register<Tarvolin.UI.Framework.Stack.UISystem>();
        catalog.Register<Tarvolin.UI.Framework.Stack.TaskInitializeUi>();
        return catalog;
    }

    /// <summary>Registers a component type under its class name.</summary>
    public ComponentCatalog Register<T>() where T : Component => Register(typeof(T).Name, typeof(T));

    public ComponentCatalog Register(string name, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException(type + " is not a concrete component type", nameof(type));
        _types[name] = type;
        return this;
    }

    /// <summary>The type registered under the name, or null.</summary>
    public Type? Find(string name) => _types.GetValueOrDefault(name);

    public IEnumerable<string> Names => _types.Keys;
}
