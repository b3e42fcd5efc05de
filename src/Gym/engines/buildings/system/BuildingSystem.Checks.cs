using BuildingRules;

namespace Tarvolin.Engines.Buildings;

// The checks of a successful reply: the data's record of the building (the very record the engine
// changed, with the reply's data written into it) must show what the engine leaves after the
// operation. Only a check that holds sends the success analytics; one that fails raises the sync error.
public partial class BuildingSystem
{
    /// <summary>A timed creation leaves level -1 with the first construction running, or level 0 when that row takes no time.</summary>
    public bool ValidateCreate(string id, string templateId) => CommonValidateCallCreate(_gameDynamicModel.GetBuilding(id), templateId);

    public bool CommonValidateCallCreate(BuildingDynamicModel? record, string templateId) =>
        record != null && record.templateId == templateId
        && ((record.level == -1 && record.bIsBuilding == 1) || (record.level == 0 && record.bIsBuilding == 0));

    public bool ValidateCreateInstantly(string id, string templateId) =>
        _gameDynamicModel.GetBuilding(id) is { } record && record.templateId == templateId && record.level == 0 && record.bIsBuilding == 0;

    /// <summary>An upgrade to <paramref name="newLevel"/> runs from the level before, or is done at once when its row takes no time.</summary>
    public bool ValidateBuild(string id, int newLevel) =>
        _gameDynamicModel.GetBuilding(id) is { } record
        && ((record.level == newLevel - 1 && record.bIsBuilding == 1) || (record.level == newLevel && record.bIsBuilding == 0));

    public bool ValidateBuildInstantly(string id, int newLevel) =>
        _gameDynamicModel.GetBuilding(id) is { } record && record.level == newLevel && record.bIsBuilding == 0;

    /// <summary>A cancel keeps the level of the last completed construction and stops the running one.</summary>
    public bool ValidateCancelBuild(string id, int oldLevel) =>
        _gameDynamicModel.GetBuilding(id) is { } record && record.level == oldLevel && record.bIsBuilding == 0;

    /// <summary>A finish completes the row after <paramref name="level"/>, the level before the operation.</summary>
    public bool ValidateFinishBuild(string id, int level) =>
        _gameDynamicModel.GetBuilding(id) is { } record && record.level == level + 1 && record.bIsBuilding == 0;

    public bool ValidateFinishBuildInstantly(string id, int level) => ValidateFinishBuild(id, level);

    public bool ValidateBoostProduction(string id) => _gameDynamicModel.GetBuilding(id) is { bIsBoosted: 1 };
}
