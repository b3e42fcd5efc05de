
namespace Tarvolin.Template.Warehouses;

/// <summary>
/// The levels of the template's characters by character id, as the character warehouse holds
/// them; the user controller reads the level of the user's main character through it.
/// </summary>
public interface ICharacterLevels
{
    /// <summary>True with the level when a character of that id exists.</summary>
    bool TryGetLevel(string characterId, out int level);
}
