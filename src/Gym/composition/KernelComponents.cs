using Tarvolin.Core.Audio;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Core.Kernel.Splash;
using Tarvolin.Core.SceneUtilities;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;
using Tarvolin.Template.Warehouses;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.Composition;

/// <summary>
/// The component types of the kernel's scene: the kernel's own, the template's and the server
/// connection's start-up steps it names, and the UI root. Each layer adds the rest of its own on top
/// (<c>ServerConnectionComposition</c>, <c>GymComposition</c>, ...).
/// </summary>
public static class KernelComponents
{
    /// <summary>The kernel's own components and start-up steps.</summary>
    public static ComponentCatalog Create()
    {
        var catalog = new ComponentCatalog();
        catalog.Register<Kernel>();
        catalog.Register<SceneController>();
        catalog.Register<TaskManager>();
        catalog.Register<TaskWait>();
        catalog.Register<TaskSetSceneContext>();
        catalog.Register<TaskEnterScene>();
        catalog.Register<TaskPrepareScene>();
        catalog.Register<TaskEnterInitialScene>();
        catalog.Register<TaskReturnToInitialScene>();
        catalog.Register<TaskUnloadScene>();
        catalog.Register<TaskStartKernel>();
        catalog.Register<TaskStopKernel>();
        catalog.Register<TaskShowLoadingScreen>();
        catalog.Register<TaskActivateScene>();
        catalog.Register<TaskInitLocale>();
        catalog.Register<TaskInitWarehouses>();
        catalog.Register<TaskLoadBundles>();
        catalog.Register<TaskDemandToken>();
        catalog.Register<Template.Startup.TaskInitControllers>();
        catalog.Register<Template.Startup.TaskInitRegionChat>();
        // Two steps share the class name; the kernel's is named with its layer.
        catalog.Register("kernel.TaskInitControllers", typeof(Server.TaskInitControllers));
        catalog.Register<DefaultLoadingScreen>();
        catalog.Register<TaskFadeOutSplashScreen>();
        catalog.Register<Spinner>();
        // The world's primitives, so scenes can author their floor, props and camera.
        catalog.Register<Platform.Rendering.Camera>();
        catalog.Register<Platform.Rendering.PrimitiveRenderer>();
        catalog.Register<AudioSystem>();
        catalog.Register<PlayMusic>();
        catalog.Register<UISystem>();
        catalog.Register<TaskInitializeUi>();
        RegisterSceneUtilities(catalog);
        return catalog;
    }

    /// <summary>The small scene pieces any scene may author: effects, paths, cameras and the frame rate.</summary>
    private static void RegisterSceneUtilities(ComponentCatalog catalog)
    {
        catalog.Register<ParticleBehaviour>();
        catalog.Register<DoPathInstance>();
        catalog.Register<DoPathApplicator>();
        catalog.Register<SnapshotCamera>();
        catalog.Register<CameraImageEffect>();
        catalog.Register<SetupTargetFrameRate>();
        // RotateTargetByTouch and CopyToClipboard are canvas components: they go on a canvas element, as a button does.
    }
}
