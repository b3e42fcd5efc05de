using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live inventories by id, beside the item warehouse their slots name; every resolution succeeds.</summary>
public class InventoryWarehouse : DataWarehouse<Inventory>
{
    public InventoryWarehouse(ItemWarehouse itemsWarehouse) => this.itemsWarehouse = itemsWarehouse;

    public ItemWarehouse itemsWarehouse { get; }
}
