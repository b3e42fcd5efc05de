using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live incremental sales by id; they refer to nothing, so every resolution succeeds.</summary>
public class IncrementalSalesWarehouse : DataWarehouse<IIncrementalSale>
{
}
