using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Template;

namespace Tarvolin.Template.Warehouses;

/// <summary>
/// The start-up step that turns the player's server records and their definitions into the live
/// models of the warehouses, registering and resolving them in the order in which they refer to
/// each other (items and inventories before characters, characters before players). A record whose
/// definition is missing is skipped (the static data reports it); unresolved references stay pending.
/// </summary>
public class TaskInitWarehouses : Task
{
    private ITemplateDynamicModel? _dynamicData;
    private ITemplateStaticModel? _staticData;
    private WarehouseSet? _warehouses;
    private TemplateFactories? _factories;
    private ISalesWarehouseRefresh? _salesSystem;
    private SalesWarehouse? _salesWarehouse;
    private SaleFactory? _saleFactory;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(ITemplateDynamicModel dynamicData, ITemplateStaticModel staticData, WarehouseSet warehouses,
        TemplateFactories factories, ISalesWarehouseRefresh? salesSystem, SalesWarehouse? salesWarehouse, SaleFactory? saleFactory)
    {
        _salesWarehouse = salesWarehouse;
        _saleFactory = saleFactory;
        _dynamicData = dynamicData;
        _staticData = staticData;
        _warehouses = warehouses;
        _factories = factories;
        _salesSystem = salesSystem;
    }

    protected override void DoStart()
    {
        if (_dynamicData is null || _staticData is null || _warehouses is null || _factories is null)
        {
            Debug.LogError("#Warehouse# The warehouse filling has no warehouses bound; nothing is filled.");
            Complete();
            return;
        }
        new WarehouseFilling(_dynamicData, _staticData, _warehouses, _factories).Fill();
        // The sales service of the purchases keeps its own list; the sales warehouse is rebuilt beside it.
        _salesSystem?.RefreshWarehouses();
        if (_salesWarehouse != null && _saleFactory != null)
            _salesWarehouse.Rebuild(_dynamicData, _saleFactory);
        Complete();
    }
}
