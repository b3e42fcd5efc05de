using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template;

/// <summary>
/// Makes a <see cref="Character"/> with the inventories of its record that the inventory
/// warehouse holds, so a record's inventories are registered before its character is made.
/// </summary>
public sealed class CharacterFactory : ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>
{
    private readonly IWarehouse<Inventory> _inventories;

    public CharacterFactory(IWarehouse<Inventory> inventories) => _inventories = inventories;

    public Character Create(CharacterStaticModel definition, CharacterDynamicModel record)
    {
        var inventories = new Dictionary<string, Inventory>();
        foreach (string inventoryId in record.inventories)
        {
            if (_inventories.Find(inventoryId) is { } inventory)
                inventories[inventory.Definition.id] = inventory;
        }
        return new Character(definition, record, inventories);
    }
}
