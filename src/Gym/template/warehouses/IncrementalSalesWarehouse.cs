using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live incremental sales by id; they refer to nothing, so every resolution succeeds.</summary>
public class IncrementalSalesWarehouse : DataWarehouse<IIncrementalSale>
{
}
