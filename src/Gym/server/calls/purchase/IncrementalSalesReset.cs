using Tarvolin.Core.Data;
using Tarvolin.Core.Warehouses;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>What the incremental-sales replies do when the server says none are on offer any more.</summary>
internal static class IncrementalSalesReset
{
    /// <summary>Removes every incremental sale from the dynamic data and empties their warehouse.</summary>
    public static void Apply(IGameDynamicModel dynamicData, IWarehouse<IIncrementalSale>? warehouse)
    {
        foreach (string id in dynamicData.IncrementalSales.ToArray())
            dynamicData.RemoveIncrementalSale(id);
        warehouse?.Clear();
    }
}
