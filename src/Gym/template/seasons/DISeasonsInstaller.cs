using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template.Seasons;
using Tarvolin.Template.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// Binds the ranking seasons: their factories, the season and season reward warehouses (single instances also
/// reachable as <see cref="IWarehouse{T}"/>) and the template's <see cref="SeasonSystem"/>.
/// </summary>
public sealed class DISeasonsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<SeasonFactory>();
        services.BindSingle<SeasonRewardFactory>();
        services.BindSingle<SeasonRewardsWarehouse>();
        services.AddSingleton<IWarehouse<ISeasonReward>>(sp => sp.GetRequiredService<SeasonRewardsWarehouse>());
        services.BindSingle<SeasonsWarehouse>();
        services.AddSingleton<IWarehouse<ISeason>>(sp => sp.GetRequiredService<SeasonsWarehouse>());
        services.BindSingle<SeasonSystem>();
    }
}
