using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>
/// Binds the combat log: the entry registry, the entry factory and the system, each a single instance
/// under its interfaces and its own type. The refresh request (<see cref="ICombatLogRefresh"/>) is the
/// server connection's. No scene of the game names this installer.
/// </summary>
public sealed class DiCombatLogInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<CombatLogEntryWarehouse>();
        services.AddSingleton<IWarehouse<ICombatLogEntry>>(sp => sp.GetRequiredService<CombatLogEntryWarehouse>());
        services.AddSingleton(new CombatLogEntryFactory());
        services.BindInterfacesAndSelf<CombatLogSystem>();
    }
}
