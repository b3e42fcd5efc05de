using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Binds the quest and quest group warehouses (single instances also reachable as <see cref="IWarehouse{T}"/>) and
/// <see cref="QuestsSystem"/>, made at install time so the login's reply already fills them, and the template's goal checks.
/// </summary>
public sealed class DIQuestsSystemInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<QuestsWarehouse>();
        services.AddSingleton<IWarehouse<Quest>>(sp => sp.GetRequiredService<QuestsWarehouse>());
        services.BindSingle<QuestsGroupsWarehouse>();
        services.AddSingleton<IWarehouse<QuestGroup>>(sp => sp.GetRequiredService<QuestsGroupsWarehouse>());
        services.BindSingle<QuestsSystem>();
        services.NonLazy<QuestsSystem>();
        services.BindSingle<QuestGoalChecks>();
    }
}
