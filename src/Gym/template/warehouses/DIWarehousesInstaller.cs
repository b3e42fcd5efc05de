using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Data;
using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>
/// Binds the template's nine warehouses, each a single instance made when the bindings are
/// installed and reachable under its class and as <see cref="IWarehouse{T}"/> of its element;
/// plus the template's typed views of the game data the filling reads.
/// </summary>
public sealed class DIWarehousesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        Bind<BuildingWarehouse, Building>(services);
        Bind<CharacterWarehouse, Character>(services);
        Bind<InventoryWarehouse, Inventory>(services);
        Bind<ItemWarehouse, Item>(services);
        Bind<PlayerWarehouse, Player>(services);
        Bind<ProgressWarehouse, Progress>(services);
        Bind<ArenasWarehouse, Arena>(services);
        Bind<StatisticsWarehouse, Statistic>(services);
        Bind<ChestWarehouse, ChestModel>(services);
        services.AddSingleton<ICharacterLevels, CharacterWarehouseLevels>();
        // What the filling is handed as one.
        services.AddSingleton<WarehouseSet>();
        services.AddSingleton<TemplateFactories>();
        services.AddSingleton(sp => TemplateView<ITemplateDynamicModel>(sp.GetRequiredService<IGameDynamicModel>()));
        services.AddSingleton(sp => TemplateView<ITemplateStaticModel>(sp.GetRequiredService<IGameStaticModel>()));
    }

    private static void Bind<TWarehouse, TElement>(IServiceCollection services) where TWarehouse : DataWarehouse<TElement> where TElement : class
    {
        services.BindSingle<TWarehouse>();
        services.AddSingleton<IWarehouse<TElement>>(sp => sp.GetRequiredService<TWarehouse>());
        services.NonLazy<TWarehouse>();
    }

    // The game data bound by the scene must be closed over the template's records.
    private static T TemplateView<T>(object model) where T : class => model as T ??
        throw new InvalidOperationException("#Warehouse# The game data " + model.GetType().Name + " is not closed over the template's records (" + typeof(T).Name + ")");
}
