/*
 * Links a player to the live characters its data lists by id, as far as the character warehouse
 * already holds them.
 */
using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live players by id; a player resolves once every character it owns is registered.</summary>
public class PlayerWarehouse : DataWarehouse<Player>
{
    public PlayerWarehouse(CharacterWarehouse charactersWarehouse) => CharactersWarehouse = charactersWarehouse;

    public CharacterWarehouse CharactersWarehouse { get; }

    protected override bool ResolveReferences(Player model)
    {
        if (model.Data is null)
            return true;
        bool allFound = true;
        foreach (string characterId in model.Data.ownedCharactersId)
        {
            Character? character = CharactersWarehouse.Find(characterId);
            if (character is null)
            {
                // One missing id fails the result, but the loop goes on so that the characters
                // already registered are still linked.
                allFound = false;
                continue;
            }
            // Keeps a repeated resolution or a duplicate id from adding the same character twice.
            if (!model.OwnedCharacters.Contains(character))
                model.OwnedCharacters.Add(character);
        }
        return allFound;
    }
}
