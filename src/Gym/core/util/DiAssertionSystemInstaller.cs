/*
 * Registers the settings and one shared AssertionSystem, then exposes that same instance through
 * IAssertionSystem and, wrapped in InitializeAction, through IInitializable.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Core.Util;

/// <summary>Binds the runtime assertions with their settings, initialised and disposed by the container.</summary>
public sealed class DiAssertionSystemInstaller : Installer
{
    private readonly AssertionSystemSettings _settings;

    public DiAssertionSystemInstaller(AssertionSystemSettings? settings = null) => _settings = settings ?? new AssertionSystemSettings();

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_settings);
        services.BindSingle<AssertionSystem>();
        services.AddSingleton<IAssertionSystem>(sp => sp.GetRequiredService<AssertionSystem>());
        // Resolving the concrete type here makes Initialize run on the very instance that
        // IAssertionSystem hands out, not on a second one.
        services.AddSingleton<IInitializable>(sp => new InitializeAction(sp.GetRequiredService<AssertionSystem>().Initialize));
    }

    private sealed class InitializeAction(Action initialize) : IInitializable
    {
        public void Initialize() => initialize();
    }
}
