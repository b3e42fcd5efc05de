using BuildingRules;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The typed reads of the dynamic game data over the template's record classes.</summary>
public interface ITemplateDynamicModel : IGameDynamicModel
{
    PlayerDynamicModel? GetPlayer(string id);
    CharacterDynamicModel? GetCharacter(string id);
    ItemDynamicModel? GetItem(string id);
    void SetItem(string id, ItemDynamicModel record);
    BuildingDynamicModel? GetBuilding(string id);
    /// <summary>The user's building records in stored order, the very objects the model holds.</summary>
    BuildingDynamicModel[] GetBuildingsArray();
    void SetBuilding(string id, BuildingDynamicModel record);
    InventoryDynamicModel? GetInventory(string id);
    SaleDynamicModel? GetSale(string id);
    IncrementalSaleDynamicModel? GetIncrementalSale(string id);
    ChestDynamicModel? GetPlayerChest(string id);
    ChestDynamicModel? GetFreeChest(string id);
    CharacterDynamicModel? GetMainCharacter();
    QuestDynamicModel? GetQuest(string id);
    QuestGroupDynamicModel? GetQuestGroup(string id);
    StatisticsDynamicModel? GetStatistic(string id);
    ProgressDynamicModel? GetProgressByTemplateId(string id);
    InBoxModel? GetInbox();
}
