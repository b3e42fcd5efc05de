
/*
 * Turns each refusal of the building engine into a failure record that pairs an error code with a
 * readable message and the ids involved. The public makers only choose the code, ids and text, and
 * all of them go through ErrorRecord. None of them touches lastOperation, so a refusal stays
 * invisible to the client until the calling rule assigns the result. Makers without a time
 * parameter stamp the record with the controller's time field, so UpdateTime must have run first.
 */
namespace BuildingRules;

// The error records of the building engine. Each maker builds the record; the caller stores it
// as the last operation.
public partial class BuildingsController
{
    /// <summary>
    /// Static, so it cannot read the controller's clock and the time has to be passed in. The
    /// resource and amount lists are left as the record creates them.
    /// </summary>
    private static BuildingOperationRecord ErrorRecord(int code, int time, string? dataId, string? templateId, string message) => new()
    {
        time = time,
        success = false,
        errorCode = code,
        message = message,
        buildingDataId = dataId,
        buildingTemplateId = templateId,
    };

    /// <summary>
    /// The instance id stays null even when TryGetInstance did find the instance and only its
    /// template is absent.
    /// </summary>
    public virtual BuildingOperationRecord GenerateMissingTemplateError(string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidTemplateId, time, null, templateId,
            "Missing template with id " + templateId);

    public virtual BuildingOperationRecord GenerateMissingDataError(string? dataId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidInstanceId, time, dataId, null,
            "Missing instance with id " + dataId);

    public virtual BuildingOperationRecord GenerateMissingMainBuildingError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsMainBuildingMissing, time, dataId, templateId,
            "Missing main building to build " + dataId + " with template " + templateId);

    /// <summary>
    /// PassesMainBuildingChecks records this once the count is no longer below the limit. With
    /// limits 1, 2 and a main building at level 4, the row clamps to index 1, so a third instance
    /// is refused. An empty limit list reads as 0 and refuses even the first.
    /// </summary>
    public virtual BuildingOperationRecord GenerateMaxQuantityReachedError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsMaxQuantityReached, time, dataId, templateId,
            "Max amount of buildings of type " + templateId + " when building " + dataId);

    public virtual BuildingOperationRecord GenerateInvalidDefinitionError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidDefinition, time, dataId, templateId,
            "Building construction definition with template " + templateId + " is invalid.");

    public virtual BuildingOperationRecord GenerateMaxLevelReachedError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsMaxLevelReached, time, dataId, templateId,
            "Building " + dataId + " with template " + templateId + " has reached max level.");

    /// <summary>
    /// Boosting uses this too, when the premium held is below the boost cost, so the code alone
    /// does not prove a failed build.
    /// </summary>
    public virtual BuildingOperationRecord GenerateNoResourcesError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsNoResources, time, dataId, templateId,
            "Not enough resource to build " + dataId + " with template " + templateId);

    /// <summary>
    /// Production rules record this when the rate at the clamped level is 0 or less, which includes
    /// an empty production list.
    /// </summary>
    public virtual BuildingOperationRecord GenerateNoProductionError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsNoProduction, time, dataId, templateId,
            "Building " + dataId + " with template " + templateId + " has no production defined.");

    /// <summary>
    /// Covers a production call that does not match the template's produce_when_full flag, and a
    /// boost on an instance already boosted.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidOperationError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidOperation, time, dataId, templateId,
            "Invalid operation over " + dataId + " with template " + templateId);

    public virtual BuildingOperationRecord GenerateInvalidMainBuildingLevelError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidMainBuildingLevel, time, dataId, templateId,
            "Main building level requirement not met by " + dataId + " with template " + templateId);

    public virtual BuildingOperationRecord GenerateInvalidIdError(string? id) =>
        ErrorRecord(BuildingErrorCodes.BuildingsInvalidId, time, id, null,
            "Id " + id + " is not valid for new buildings. It should contain at least a letter.");

    public virtual BuildingOperationRecord GenerateIdUsedError(string? id) =>
        ErrorRecord(BuildingErrorCodes.BuildingUsedId, time, id, null,
            "Id " + id + " is already in use by another building. Use unique Ids.");

    /// <summary>
    /// Both production calls record this while a construction runs or the level is below 0.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidStateError(string? dataId, string? templateId) =>
        ErrorRecord(BuildingErrorCodes.BuildingStateInvalid, time, dataId, templateId,
            "Building " + dataId + " with template " + templateId + " is in a state where the operation can't be performed.");

    public virtual BuildingOperationRecord GenerateWorkerNotAvailableError(string? dataId, string? templateId, int time) =>
        ErrorRecord(BuildingErrorCodes.BuildingsWorkerNotAvailable, time, dataId, templateId,
            "Building " + dataId + " with template " + templateId + " needs a worker but there is none available.");

    /// <summary>
    /// Concerns the whole worker pool, so both ids are empty strings rather than null. With no
    /// worker buildings and no constructions, 0 in use meets a capacity of 0 and the text reads
    /// 0/0.
    /// </summary>
    public virtual BuildingOperationRecord GenerateAllWorkersUsedError(int currentWorkersUsed, int workersCapacity, int workersInResources) =>
        ErrorRecord(BuildingErrorCodes.BuildingsMaxWorkersUsed, time, "", "",
            "There are " + currentWorkersUsed + "/" + workersCapacity
            + " workers being used, so no more workers can be used. (Workers in resources = " + workersInResources);
}
