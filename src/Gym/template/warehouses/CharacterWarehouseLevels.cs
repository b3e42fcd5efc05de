

namespace Tarvolin.Template.Warehouses;

/// <summary>The characters' levels as the character warehouse holds them, for the user controller.</summary>
public sealed class CharacterWarehouseLevels : ICharacterLevels
{
    private readonly CharacterWarehouse _characters;

    public CharacterWarehouseLevels(CharacterWarehouse characters) => _characters = characters;

    public bool TryGetLevel(string characterId, out int level)
    {
        var character = _characters.Find(characterId);
        level = character?.Data.level ?? 0;
        return character != null;
    }
}
