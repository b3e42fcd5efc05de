using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Vending;

namespace Tarvolin.Gym.VIP;

/// <summary>
/// Binds the VIP visitors (their neighbours come from the scene's stand-ins until a feature binds them) as the gameplay's VIP
/// neighbour, and the vending machines in the gym system's vending slot.
/// </summary>
public sealed class DIVIPInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<VIPSystem>();
        services.AddSingleton<IVipVisitors>(sp => sp.GetRequiredService<VIPSystem>());
        services.BindSingle<VendingMachineViewPool>();
        services.BindSingle<VendingMachineSystem>();
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.VENDING_MACHINES, (sp, _) => sp.GetRequiredService<VendingMachineSystem>());
    }
}
