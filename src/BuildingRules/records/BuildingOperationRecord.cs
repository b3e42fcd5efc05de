namespace BuildingRules;

/// <summary>
/// The outcome of a building operation: which instance and template, what was paid or gained
/// (<c>amounts[i]</c> belongs to <c>resources[i]</c>) and the experience a completion grants.
/// </summary>
public class BuildingOperationRecord : OperationRecord
{
    public string? buildingDataId;
    public string? buildingTemplateId;
    public List<string> resources = [];
    public List<int> amounts = [];
    public int xp;
}
