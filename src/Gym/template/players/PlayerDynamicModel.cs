using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one player: the ids of what it owns.</summary>
public class PlayerDynamicModel : ServerRecord
{
    public List<string> ownedCharactersId = new();
    public List<string> ownedItemsId = new();
    public List<string> ownedBuildingsId = new();
}
