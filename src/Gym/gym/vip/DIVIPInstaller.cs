using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Gym.Vending;

namespace Tarvolin.Gym.VIP;

/// <summary>Binds the VIP visitors (with their stand-in neighbours where nothing better is bound) and the vending machines.</summary>
public sealed class DIVIPInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<IVIPNeighbours, StillVIPNeighbours>();
        services.BindSingle<VIPSystem>();
        services.BindSingle<VendingMachineSystem>();
    }
}
