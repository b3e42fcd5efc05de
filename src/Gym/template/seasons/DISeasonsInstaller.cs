using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template.Warehouses;

namespace Tarvolin.Template;

/// <summary>Binds the season and season reward warehouses, single instances also reachable as <see cref="IWarehouse{T}"/>.</summary>
public sealed class DISeasonsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<SeasonRewardsWarehouse>();
        services.AddSingleton<IWarehouse<ISeasonReward>>(sp => sp.GetRequiredService<SeasonRewardsWarehouse>());
        services.BindSingle<SeasonsWarehouse>();
        services.AddSingleton<IWarehouse<ISeason>>(sp => sp.GetRequiredService<SeasonsWarehouse>());
    }
}
