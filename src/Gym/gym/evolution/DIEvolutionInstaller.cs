using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Save;

namespace Tarvolin.Gym.Evolution;

/// <summary>Binds the evolution and prestige rules and the switch's save, over the game held by the save's gym state.</summary>
public sealed class DIEvolutionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IGymGeneralModelSource>(sp => sp.GetRequiredService<GymSaveState>());
        services.BindSingle<GymEvolutionSystem>();
        services.BindSingle<EvolutionSwitch>();
    }
}
