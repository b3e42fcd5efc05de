/*
 * Carries the factories from TaskInitWarehouses to WarehouseFilling, which turns data records into
 * models with them. How finished a created model is differs: inventories and characters are used
 * as Create returns them, buildings and items get an Init call afterwards, and incremental sales
 * and chests are created without arguments and given their record next.
 */
using Tarvolin.Template;

namespace Tarvolin.Template.Warehouses;

/// <summary>The factories of the template's live models that the start-up filling uses, handed over as one.</summary>
public sealed class TemplateFactories
{
    public TemplateFactories(Building.Factory buildings, Item.Factory items, Inventory.Factory inventories,
        ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel> characters, IncrementalSaleFactory incrementalSales, ChestFactory chests)
    {
        Buildings = buildings;
        Items = items;
        Inventories = inventories;
        Characters = characters;
        IncrementalSales = incrementalSales;
        Chests = chests;
    }

    public Building.Factory Buildings { get; }
    public Item.Factory Items { get; }
    public Inventory.Factory Inventories { get; }
    public ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel> Characters { get; }
    public IncrementalSaleFactory IncrementalSales { get; }
    public ChestFactory Chests { get; }
}
