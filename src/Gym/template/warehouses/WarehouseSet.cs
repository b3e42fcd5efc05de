
/*
 * Groups the warehouses that WarehouseFilling empties and refills, so they pass through
 * TaskInitWarehouses as one argument. The properties have no setters: a refill changes the
 * contents of the same warehouse objects, and code that holds one of them sees the new models. The
 * sales warehouse is not part of the set and is rebuilt separately by TaskInitWarehouses.
 */
namespace Tarvolin.Template.Warehouses;

/// <summary>The warehouses the start-up filling fills, handed over as one.</summary>
public sealed class WarehouseSet
{
    public WarehouseSet(BuildingWarehouse buildings, ItemWarehouse items, InventoryWarehouse inventories, CharacterWarehouse characters,
        PlayerWarehouse players, ArenasWarehouse arenas, IncrementalSalesWarehouse incrementalSales, ChestWarehouse chests)
    {
        Buildings = buildings;
        Items = items;
        Inventories = inventories;
        Characters = characters;
        Players = players;
        Arenas = arenas;
        IncrementalSales = incrementalSales;
        Chests = chests;
    }

    public BuildingWarehouse Buildings { get; }
    public ItemWarehouse Items { get; }
    public InventoryWarehouse Inventories { get; }
    public CharacterWarehouse Characters { get; }
    public PlayerWarehouse Players { get; }
    public ArenasWarehouse Arenas { get; }
    public IncrementalSalesWarehouse IncrementalSales { get; }
    public ChestWarehouse Chests { get; }
}
