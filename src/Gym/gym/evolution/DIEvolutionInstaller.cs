using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Evolution;

/// <summary>Binds the evolution and prestige rules and the switch's data side (the gameplay's switch), over the game the gym system holds.</summary>
public sealed class DIEvolutionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<GymEvolutionSystem>();
        services.BindSingle<EvolutionSwitch>();
        services.AddSingleton<IEvolutionSwitch>(sp => sp.GetRequiredService<EvolutionSwitch>());
    }
}
