using BuildingRules;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The typed lookups of the static game data over the template's definitions; each reports
/// "MISSING_STATIC" and yields null for an id the data lacks.
/// </summary>
public interface ITemplateStaticModel : IGameStaticModel
{
    InAppStaticModel? GetInApp(string id);
    CharacterStaticModel? GetCharacter(string id);
    /// <summary>The whole leveling table by curve id.</summary>
    Dictionary<string, LevelingStaticModel> GetLeveling();
    ItemStaticModel? GetItem(string id);
    BuildingStaticModel? GetBuilding(string id);
    InventoryStaticModel? GetInventory(string id);
    ArenaStaticModel? GetArena(string id);
    ChestStaticModel? GetChest(string id);
    BundleModel? GetBundleModel(string id);
    QuestStaticModel? GetQuest(string id);
    QuestGroupStaticModel? GetQuestGroup(string id);
    GachaSpinStaticModel? GetGachaSpin(string id);
}
