using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>Binds the welcome back over the gym system's offline earnings; the menu it hands them to, the tutorial gate and the competition results come from their features or the scene's stand-ins.</summary>
public sealed class DIWelcomeBackInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IOfflineProduction>(sp => sp.GetRequiredService<Simulation.GymSystem>());
        services.BindSingle<WelcomeBack>();
    }
}
