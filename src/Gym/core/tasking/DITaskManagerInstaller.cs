/*
 * Registers the settings object given to the constructor as a ready-made singleton, so consumers
 * share that very instance, while the factory is bound by type alone.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Core.Tasking;

/// <summary>Binds the authored task-graph settings and the micro-task factory.</summary>
public sealed class DITaskManagerInstaller : Installer
{
    private readonly TaskManagerSettings _settings;

    public DITaskManagerInstaller(TaskManagerSettings settings) => _settings = settings;

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_settings);
        services.BindSingle<MicroTaskFactory>();
    }
}
