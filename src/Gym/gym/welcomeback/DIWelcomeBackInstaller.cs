using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>Binds the welcome back over the gym system's offline earnings, and the start-up steps' stand-ins (menu, tutorial gate, competition results) where nothing better is bound.</summary>
public sealed class DIWelcomeBackInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<IOfflineProduction>(sp => sp.GetRequiredService<Simulation.GymSystem>());
        services.TryAddSingleton<IWelcomeBackMenu, CollectingWelcomeBackMenu>();
        services.TryAddSingleton<ITutorialGate, NoTutorialGate>();
        services.TryAddSingleton<Startup.ICompetitionResults, Startup.NoCompetitionResults>();
        services.BindSingle<WelcomeBack>();
    }
}
