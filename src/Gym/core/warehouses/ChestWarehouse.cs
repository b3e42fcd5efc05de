using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live chests by id; they refer to nothing, so every resolution succeeds.</summary>
public class ChestWarehouse : DataWarehouse<ChestModel>
{
}
