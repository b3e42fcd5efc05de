using BuildingRules;
using Tarvolin.Core.Json;
using Tarvolin.Template;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Data;

/// <summary>
/// The dynamic model closed over the template's record classes, so a reply fills held records in
/// place member by member; the game derives its own model from this one.
/// </summary>
public class CoreGameDynamicModel : GameDynamicModel<PlayerDynamicModel, CharacterDynamicModel, ItemDynamicModel, BuildingDynamicModel,
    InventoryDynamicModel, ProgressDynamicModel, QuestDynamicModel, QuestGroupDynamicModel, StatisticsDynamicModel, InBoxModel,
    SaleDynamicModel, IncrementalSaleDynamicModel, FriendModel, SuggestedFriendsModel>, ITemplateDynamicModel
{
    public CoreGameDynamicModel(IJsonSystem jsonSystem) : base(jsonSystem)
    {
    }
}
