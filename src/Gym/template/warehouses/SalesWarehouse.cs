using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live sales by id; a sale that names an in-app pack resolves once the static data holds it.</summary>
public class SalesWarehouse : DataWarehouse<ISale>
{
    private readonly ITemplateStaticModel _gameStaticModel;

    public SalesWarehouse(ITemplateStaticModel gameStaticModel) => _gameStaticModel = gameStaticModel;

    /// <summary>Empties the warehouse, registers one sale per held sale record and resolves every in-app pack.</summary>
    public bool Rebuild(ITemplateDynamicModel dynamicData, SaleFactory saleFactory)
    {
        Clear();
        foreach (string id in dynamicData.Sales.ToArray())
        {
            if (dynamicData.GetSale(id) is { } record)
                Register(id, saleFactory.Create(record));
        }
        return ResolveAllReferences();
    }

    protected override bool ResolveReferences(ISale model)
    {
        string inAppId = model.InAppId;
        if (string.IsNullOrEmpty(inAppId))
            return true;
        // The lookup reports "MISSING_STATIC" itself when the pack is absent.
        var inApp = _gameStaticModel.GetInApp(inAppId);
        if (inApp is null)
            return false;
        model.InApp = inApp;
        return true;
    }
}
