using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live items by id; they refer to nothing, so every resolution succeeds.</summary>
public class ItemWarehouse : DataWarehouse<Item>
{
}
