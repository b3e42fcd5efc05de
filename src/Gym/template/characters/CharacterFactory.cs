using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// Makes a <see cref="Character"/> with the inventories of its record that the inventory warehouse
/// holds (so inventories are registered first) and the static data's leveling curves. Of two
/// inventories of one definition the later one is kept.
/// </summary>
public sealed class CharacterFactory : ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>
{
    private readonly ITemplateStaticModel _gameModel;
    private readonly IWarehouse<Inventory> _inventoryWarehouse;

    public CharacterFactory(ITemplateStaticModel gameModel, IWarehouse<Inventory> inventoryWarehouse)
    {
        _gameModel = gameModel;
        _inventoryWarehouse = inventoryWarehouse;
    }

    public Character Create(CharacterStaticModel template, CharacterDynamicModel data)
    {
        var inventories = new Dictionary<string, Inventory>();
        foreach (string inventoryId in data.inventories ?? [])
        {
            if (_inventoryWarehouse.Find(inventoryId) is { } inventory)
                inventories[inventory.TemplateId] = inventory;
        }
        return new Character(template, data, _gameModel.GetLeveling(), inventories);
    }
}
