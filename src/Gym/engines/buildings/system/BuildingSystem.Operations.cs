/*
 * Carries out the building commands: create, upgrade, cancel, finish, boost, produce and collect.
 * An operation first refreshes the engine's clock and amounts, then runs the engine; where that
 * yields a refusal code, the code is returned and nothing is sent. On success it keeps the
 * engine's lastOperation record and hands Send a typed request with a success action, without
 * waiting for the reply. Except for producing and collecting, that action passes a Validate check
 * to Checked, which either tracks analytics or raises the sync error.
 */
using BuildingRules;
using Tarvolin.Core.Analytics;
using Tarvolin.Server;

namespace Tarvolin.Engines.Buildings;

// The operations that change a building: engine first, then the user, then the server.
public partial class BuildingSystem
{
    private const string BUILD = "Build";
    private const string CANCEL = "Cancel";
    private const string BOOST = "Boost";
    private const string COLLECT = "Collect";
    /// <summary>
    /// Put before the template name in the item id of a boost's resource events; the other
    /// operations send a bare name or template id.
    /// </summary>
    private const string BOOST_PREFIX = "BOOST-";

    public int Create(string id, string templateId, bool spendResources)
    {
        Refresh();
        int code = _guarded.Create(id, templateId, spendResources);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        // Held in a local for the reply's analytics: another operation may have run by then, and
        // lastOperation would no longer describe this one.
        var record = _buildingsController.lastOperation!;
        // Must come before the request: it stores the engine's record in the dynamic data, where
        // ValidateCreate looks it up when the reply comes.
        AddBuilding(id);
        string failure = "Failed to create building of type " + templateId + " with error code ";
        Action onOk = () => Checked(ValidateCreate(id, templateId), () => TrackBuildEvents(BUILD, record, id));
        // The main building has its own command, which is given no template id; any other building
        // must name its template in StaticId.
        if (id == _buildingsController.main_building_id)
            Send<CallCreateMainBuilding>(id, null, onOk, "BUILDING_CREATE_FAILED", failure);
        else
            Send<CallCreate>(id, call => call.StaticId = templateId, onOk, "BUILDING_CREATE_FAILED", failure);
        return code;
    }

    public int CreateInstantly(string id, string templateId, bool spendResources)
    {
        Refresh();
        int code = _guarded.CreateInstantly(id, templateId, spendResources);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        var record = _buildingsController.lastOperation!;
        AddBuilding(id);
        Send<CallCreateInstantly>(id, call => call.StaticId = templateId,
            () => Checked(ValidateCreateInstantly(id, templateId), () => TrackBuildEvents(BUILD, record, id)),
            "BUILDING_CREATE_INSTANTLY_FAILED", "Failed to create building of type " + templateId + " using premium with error code ");
        // The building is already complete, so its experience is granted here and not when the
        // reply comes. A timed Create grants none; that waits for FinishBuild.
        AddExperience(record.xp, id);
        return code;
    }

    /// <summary>Starts the construction of the next level; <paramref name="level"/> is the building's current level.</summary>
    public int Build(string id, int level, bool spendResources)
    {
        Refresh();
        // The engine takes the target level, not the current one. With level 3 it is asked for 4,
        // and the reply's check accepts level 3 still building or level 4 idle.
        int code = _guarded.Build(id, level + 1, spendResources);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        var record = _buildingsController.lastOperation!;
        Send<CallLevelUp>(id, null, () => Checked(ValidateBuild(id, level + 1), () => TrackBuildEvents(BUILD, record, id)),
            "BUILDING_CREATE_FAILED", "Failed to upgrade building " + id + "(" + TemplateIdOf(id) + ") to level " + (level + 1) + " with error code ");
        return code;
    }

    /// <summary>Completes the next level at once for its premium price; <paramref name="level"/> is the building's current level.</summary>
    public int BuildInstantly(string id, int level, bool spendResources)
    {
        Refresh();
        int code = _guarded.BuildInstantly(id, level + 1, spendResources);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        var record = _buildingsController.lastOperation!;
        Send<CallLevelUpInstantly>(id, null, () => Checked(ValidateBuildInstantly(id, level + 1), () => TrackBuildEvents(BUILD, record, id)),
            "BUILDING_BUILD_INSTANTLY_FAILED",
            "Failed to upgrade building " + id + "(" + TemplateIdOf(id) + ") to level " + (level + 1) + " using premium with error code ");
        AddExperience(record.xp, id);
        return code;
    }

    /// <summary>Cancels the running construction; the refund fills the user's stores up to their capacity and no further.</summary>
    public int CancelBuild(string id)
    {
        if (StoredRecord(id, "cancel") is not { } stored)
            return ErrorCodes.BuildingsInvalidInstanceId;
        // Copied before the engine runs, because the stored record is the engine's own object and
        // a first construction's record is dropped on cancel. The check and the messages need the
        // values from before.
        int oldLevel = stored.level;
        string templateId = stored.templateId;
        // Null when the template is unknown; otherwise the resource that TakeRefunds gives back
        // without a cap.
        string? worker = _buildingsController.GetTemplate(templateId)?.worker_required;
        Refresh();
        // The cap holds only while this call runs. With a capacity of 1000 and 950 held, a refund
        // of 100 adds 50.
        int code = _account.TakeRefunds(GetMaxCapacity, worker, () => _guarded.CancelBuild(id));
        if (code != ErrorCodes.BuildingsNone)
            return code;
        var record = _buildingsController.lastOperation!;
        // A cancelled first construction leaves no instance in the engine; the live building goes too.
        bool removed = _buildingsController.GetData(id) == null;
        if (removed)
            ForgetBuilding(id);
        // A removed building has no stored record left, so ValidateCancelBuild would fail for it;
        // removed therefore counts as a check that holds. The refund is tracked as an addition
        // under the template id.
        Send<CallCancelLevelUp>(id, null,
            () => Checked(removed || ValidateCancelBuild(id, oldLevel), () => TrackBuildingEvents(ResourceEvent.EType.Addition, CANCEL, templateId, record)),
            "BUILDING_CANCEL_FAILED", "Failed to cancel construction of building " + id + "(" + templateId + ") with error code ");
        return code;
    }

    public int FinishBuild(string id, bool spendResources)
    {
        if (StoredRecord(id, "finish") is not { } stored)
            return ErrorCodes.BuildingsInvalidInstanceId;
        // An int copy, since the engine raises the level in this same record. From level 2 the
        // check expects 3; reading stored.level in the reply would make it expect 4.
        int level = stored.level;
        Refresh();
        int code = _guarded.FinishBuild(id);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        // A timed finish costs nothing: the engine records no costs for it, whatever spendResources says.
        var record = _buildingsController.lastOperation!;
        // With no costs there is nothing to track, so the success action is empty; the check still
        // matters because a mismatch raises the sync error.
        Send<CallFinishLevelUp>(id, null, () => Checked(ValidateFinishBuild(id, level), () => { }),
            "BUILDING_FINISH_FAILED", "Failed to finish construction of building " + id + "(" + stored.templateId + ") with error code ");
        AddExperience(record.xp, id);
        return code;
    }

    public int FinishBuildInstantly(string id, bool spendResources)
    {
        if (StoredRecord(id, "finish instantly") is not { } stored)
            return ErrorCodes.BuildingsInvalidInstanceId;
        int level = stored.level;
        Refresh();
        int code = _guarded.FinishBuildInstantly(id, spendResources);
        if (code != ErrorCodes.BuildingsNone)
            return code;
        var record = _buildingsController.lastOperation!;
        Send<CallFinishLevelUpInstantly>(id, null, () => Checked(ValidateFinishBuildInstantly(id, level), () => TrackBuildEvents(BUILD, record, id)),
            "BUILDING_FINISH_INSTANTLY_FAILED", "Failed to finish building " + id + "(" + stored.templateId + ") using premium with error code ");
        AddExperience(record.xp, id);
        return code;
    }

    /// <summary>Starts a production boost; its cost is always charged.</summary>
    public int BoostProduction(string id)
    {
        Refresh();
        // Runs on the controller directly, not through the guarded client, and reports a bool. The
        // refusal code is read from lastOperation, with a general code when there is no record.
        if (!_buildingsController.BoostProduction(id))
            return _buildingsController.lastOperation?.errorCode ?? ErrorCodes.BuildingsInvalidOperation;
        var record = _buildingsController.lastOperation!;
        // Charges the user here, as no guarded client does it for a boost. Without this the next
        // refresh would copy the uncharged amounts back into the engine.
        ApplyResourceCosts(record);
        string templateId = TemplateIdOf(id);
        Send<CallBoost>(id, null,
            () => Checked(ValidateBoostProduction(id), () => TrackBuildingEvents(ResourceEvent.EType.Substraction, BOOST, BOOST_PREFIX + TemplateNameOf(id), record)),
            "BUILDING_BOOST_FAILED", "Failed to boost production of building " + id + "(" + templateId + ") with error code ");
        return ErrorCodes.BuildingsNone;
    }

    /// <summary>Tells the server to produce, then collects; the amount collected.</summary>
    public int ProduceAndCollectResources(string id)
    {
        if (StoredRecord(id, "produce") is not { } stored)
            return 0;
        Refresh();
        // Sent before collecting, so the produce command goes out ahead of the collect command.
        // Its success action does nothing, and collecting does not wait for the reply.
        Send<CallProduce>(id, null, () => { }, "BUILDING_PRODUCE_FAILED",
            "Failed to produce resources from building " + id + "(" + stored.templateId + ") with error code ");
        return CollectResources(id);
    }

    /// <summary>Counts the production due, empties the building's store into the user's and tells the server; the amount collected.</summary>
    public virtual int CollectResources(string id)
    {
        if (StoredRecord(id, "collect") is not { } stored)
            return 0;
        if (_buildingsController.GetTemplate(stored.templateId) is not { } template)
        {
            Debug.LogWarning(LOG_TAG + "No template " + stored.templateId + " to collect building " + id);
            return 0;
        }
        Refresh();
        // Production must be brought up to date before the store is emptied; the template's flag
        // picks which engine method does it.
        if (template.produce_when_full)
            _buildingsController.ProduceResources(id);
        else
            _buildingsController.ProduceCombinedResources(id);
        var warehouse = _buildingsController.resources;
        var produced = ProducedResourceOf(stored, template);
        // Read after producing and before collecting, so that the difference below is what the
        // collection alone put in.
        int before = warehouse.Get(produced);
        int amount = _buildingsController.CollectResources(id);
        var record = _buildingsController.lastOperation!;
        // What reached the engine's store is the user's: the engine's store is refilled from the user before every operation.
        int gained = warehouse.Get(produced) - before;
        // The user gets the measured rise, not the returned amount: 480 before and 500 after adds
        // 20, whatever amount says.
        if (gained > 0)
            _userController.AddResourceAmount(produced, gained);
        Send<CallCollect>(id, null, () => TrackBuildingEvents(ResourceEvent.EType.Addition, COLLECT, stored.templateId, record),
            "BUILDING_COLLECT_FAILED", "Failed to collect resources from building " + id + "(" + stored.templateId + ") with error code ");
        return amount;
    }

    /// <summary>
    /// Needed before an engine call: the engine works with its own copies of the time and the
    /// user's amounts, and Send later passes that same time to the server.
    /// </summary>
    private void Refresh()
    {
        UpdateTime();
        UpdateResources();
    }

    /// <summary>
    /// Looks in the dynamic data, not the engine. A missing record is logged with the operation's
    /// name, and callers then stop before changing or sending anything.
    /// </summary>
    private BuildingDynamicModel? StoredRecord(string id, string operation)
    {
        var record = _gameDynamicModel.GetBuilding(id);
        if (record == null)
            Debug.LogWarning(LOG_TAG + "No stored building " + id + " to " + operation);
        return record;
    }

    /// <summary>
    /// One resource per level, clamped to the array: with three entries, level -1 gives the first
    /// and level 5 the third. An empty array gives NONE.
    /// </summary>
    private static string ProducedResourceOf(BuildingDynamicModel record, BuildingStaticModel template) =>
        template.resource_produced.Length == 0
            ? BuildingsController.NONE
            : template.resource_produced[Math.Clamp(record.level, 0, template.resource_produced.Length - 1)];

    /// <summary>
    /// The engine is asked first, then the stored data, so an id is still found when only one of
    /// them holds the building; an unknown building gives an empty text.
    /// </summary>
    private string TemplateIdOf(string id) => _buildingsController.GetData(id)?.templateId ?? _gameDynamicModel.GetBuilding(id)?.templateId ?? "";

    private string TemplateNameOf(string id) => _gameStaticModel.GetBuilding(TemplateIdOf(id))?.name ?? "";

    /// <summary>
    /// Sends a building command with the building id and the engine time. A refusal or a failed
    /// request is reported and raises the sync error, so the restart reloads the server's buildings.
    /// </summary>
    private void Send<TCall>(string id, Action<TCall>? setParameters, Action onOk, string failureName, string failureMessage) where TCall : CallBuildingsBase
    {
        if (_callFactory.Create<TCall>() is not { } call)
        {
            Debug.LogError(LOG_TAG + "No request of " + typeof(TCall).Name + " for building " + id);
            return;
        }
        call.Id = id;
        // The engine's time, not a new clock reading, so the server gets the moment the operation
        // was calculated with.
        call.Time = _buildingsController.time;
        setParameters?.Invoke(call);
        call.Call(_ => onOk(), failed =>
        {
            // The messages end in "with error code ", so the code is simply appended.
            _analyticsProvider.SendEvent(new ErrorEvent(failureName, ErrorEvent.ESeverity.Error, failureMessage + failed.errorCode));
            SendSyncErrorEvent(failed.errorCode);
        });
    }

    /// <summary>
    /// Callers invoke this inside the success action, so holds is worked out when the reply
    /// arrives, against the record as it is then.
    /// </summary>
    private void Checked(bool holds, Action onSuccess)
    {
        if (holds)
            onSuccess();
        else
            SendSyncErrorEvent(ErrorCodes.BuildingStateInvalid);
    }

    /// <summary>The server's buildings differ from ours: the game restarts from the server's data.</summary>
    public void SendSyncErrorEvent(int errorCode) => _messageBus.Notify(new SyncErrorEvent(errorCode));

    public void TrackBuildEvents(string itemType, BuildingOperationRecord record, string buildingId) =>
        TrackBuildingEvents(ResourceEvent.EType.Substraction, itemType, TemplateNameOf(buildingId), record);

    /// <summary>
    /// Pairs resources and amounts by index and stops at the shorter list. Zero amounts are
    /// skipped: amounts of 50 and 0 send one event.
    /// </summary>
    public void TrackBuildingEvents(ResourceEvent.EType eventType, string itemType, string itemId, BuildingOperationRecord record)
    {
        for (int i = 0; i < record.resources.Count && i < record.amounts.Count; i++)
        {
            if (record.amounts[i] != 0)
                _analyticsProvider.SendEvent(new ResourceEvent(eventType, itemType, itemId, record.amounts[i], record.resources[i]));
        }
    }
}
