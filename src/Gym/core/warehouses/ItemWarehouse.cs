using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live items by id; they refer to nothing, so every resolution succeeds.</summary>
public class ItemWarehouse : DataWarehouse<Item>
{
}
