using Microsoft.Extensions.DependencyInjection;
using Platform.Links;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Binds the kernel's services: the container itself under "MainContainer", the kernel settings,
/// the scene loader, the shared <see cref="InjectionSystem"/>, the link opener (the store page), and the <see cref="Kernel"/>
/// component of the scene (by its object's name) so that the container initialises it.
/// </summary>
public sealed class DIKernelInstaller : Installer
{
    /// <summary>Key under which the kernel's container is bound.</summary>
    public const string MAIN_CONTAINER_ID = "MainContainer";

    private readonly KernelSettings _settings;
    private readonly string _kernelObjectName;

    public DIKernelInstaller(KernelSettings settings, string kernelObjectName = "Kernel")
    {
        _settings = settings;
        _kernelObjectName = kernelObjectName;
    }

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddKeyedSingleton<IServiceProvider>(MAIN_CONTAINER_ID, (sp, _) => sp);
        services.AddSingleton(_settings);
        services.BindSingle<SceneLoad>();
        services.BindSingle<InjectionSystem>();
        // Links out of the game: the forced-update popup's store page, the FAQ's pages (the later scenes share it).
        services.AddSingleton<IUrlOpener, DesktopUrlOpener>();
        services.AddSingleton(sp => FindKernel(sp.GetRequiredService<Scene>()));
        services.AddSingleton<IInitializable>(sp => sp.GetRequiredService<Kernel>());
    }

    private Kernel FindKernel(Scene scene) =>
        scene.Find(_kernelObjectName)?.GetComponent<Kernel>()
        ?? throw new InvalidOperationException("#Kernel# The scene " + scene.Name + " has no Kernel on an object named " + _kernelObjectName);
}
