using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// The sales service as far as the warehouses need it: it keeps the sales warehouse in step with
/// the sale records of the dynamic data.
/// </summary>
public sealed class SalesSystem : ISalesSystem
{
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly SalesWarehouse _salesWarehouse;
    private readonly SaleFactory _saleFactory;

    public SalesSystem(ITemplateDynamicModel dynamicData, SalesWarehouse salesWarehouse, SaleFactory saleFactory)
    {
        _dynamicData = dynamicData;
        _salesWarehouse = salesWarehouse;
        _saleFactory = saleFactory;
    }

    public void RefreshWarehouses()
    {
        _salesWarehouse.Clear();
        foreach (string id in _dynamicData.Sales)
        {
            if (_dynamicData.GetSale(id) is { } record)
                _salesWarehouse.Register(id, _saleFactory.Create(record));
        }
        _salesWarehouse.ResolveAllReferences();
    }
}
