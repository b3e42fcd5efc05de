
/*
 * Puts new buildings into buildings_data and moves constructions forward, using the engine time,
 * the resource store and the worker pool that the whole controller shares. The public methods
 * forward to their Internal twins with recordOperation true; the twins chain to one another with
 * false, so the outer call's success record in lastOperation survives, while a refusal in these
 * methods writes its error whatever the flag. A creation registers an instance at level -1 and
 * then builds row 0. An instant build runs the timed build free of charge, completes it on the
 * spot and then takes the premium price. A timed build is left running until FinishBuild,
 * FinishBuildInstantly or CancelBuild ends it.
 */
namespace BuildingRules;

// Creation of instances and the start of constructions, timed or instant, and their premium prices.
// A construction of row k takes an instance to level k; row 0 is the first construction.
public partial class BuildingsController
{
    /// <summary>Creates an instance and starts its first construction, paid in up to two resources.</summary>
    public virtual bool Create(string id, string templateId, bool spendResources = true) =>
        CreateInternal(id, templateId, spendResources, true);

    /// <summary>Creates an instance and completes its first construction at once for the premium price.</summary>
    public virtual bool CreateInstantly(string id, string templateId, bool spendResources = true) =>
        CreateInstantlyInternal(id, templateId, spendResources, true);

    /// <summary>Starts the construction of row <paramref name="level"/> (the instance's level + 1).</summary>
    public virtual bool Build(string id, int level, bool spendResources = true) =>
        BuildInternal(id, level, spendResources, true);

    /// <summary>Completes the construction of row <paramref name="level"/> at once for the premium price.</summary>
    public virtual bool BuildInstantly(string id, int level, bool spendResources = true) =>
        BuildInstantlyInternal(id, level, spendResources, true);

    /// <summary>Premium price of an instant creation; -1 for a missing template.</summary>
    public virtual int CalculateCreatePremiumCost(string templateId) =>
        CalculateCreatePremiumCostInternal(templateId, true);

    /// <summary>Premium price of an instant construction of a row; -1 for a missing instance or template.</summary>
    public virtual int CalculateBuildPremiumCost(string id, int level) =>
        CalculateBuildPremiumCostInternal(id, level, true);

    /// <summary>
    /// Tests costs and worker before registering anything, although BuildInternal tests them again,
    /// so a refusal for either leaves buildings_data and the type quantities untouched.
    /// </summary>
    public virtual bool CreateInternal(string id, string templateId, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesCreationChecks(id, templateId, out var template)) return false;

        var resource1 = ResourceAt(template.build_resource_1, 0);
        var resource2 = ResourceAt(template.build_resource_2, 0);
        var cost1 = IntAt(template.build_cost_1, 0);
        var cost2 = IntAt(template.build_cost_2, 0);
        if (spendResources && !(HasEnoughResources(resource1, cost1) && HasEnoughResources(resource2, cost2)))
        {
            lastOperation = GenerateNoResourcesError(id, templateId, time);
            return false;
        }
        if (template.worker_required != NONE && !IsWorkerAvailable(template.worker_required))
        {
            lastOperation = GenerateWorkerNotAvailableError(id, templateId, time);
            return false;
        }

        AddNewInstance(id, templateId);
        // Written ahead of the build: the chained call gets recordOperation false and keeps this
        // record on success, but replaces it with its own error on a refusal.
        if (recordOperation)
        {
            // The costs are recorded also for a free creation.
            lastOperation = WithResources(SuccessRecord(id, templateId), (resource1, cost1), (resource2, cost2));
        }
        // With a row-0 duration of 0 the instance returns already at level 0; with a longer one it
        // stays at level -1 with bIsBuilding set until the construction is ended.
        return BuildInternal(id, 0, spendResources, false);
    }

    /// <summary>
    /// Makes no worker check, unlike CreateInternal, because BuildInstantlyInternal supplies the
    /// worker unit itself.
    /// </summary>
    public virtual bool CreateInstantlyInternal(string id, string templateId, bool spendResources = true, bool recordOperation = true)
    {
        if (!PassesCreationChecks(id, templateId, out _)) return false;

        var price = CalculateCreatePremiumCostInternal(templateId, false);
        var premiumId = resources.GetPremiumId();
        if (spendResources && !HasEnoughResources(premiumId, price))
        {
            lastOperation = GenerateNoResourcesError(id, templateId, time);
            return false;
        }

        AddNewInstance(id, templateId);
        // The full price is recorded here even when spendResources is false, whereas
        // BuildInstantlyInternal records 0 in that case.
        if (recordOperation)
        {
            lastOperation = WithResources(SuccessRecord(id, templateId), (premiumId, price));
        }
        return BuildInstantlyInternal(id, 0, spendResources, false);
    }

    /// <summary>
    /// Goes through all its refusals before the first change to workers, resources or the instance,
    /// so a refused build costs nothing. The row itself is not stored: completion works from
    /// data.level + 1, so callers must pass exactly that, for example 3 for an instance at level 2.
    /// </summary>
    public virtual bool BuildInternal(string id, int level, bool spendResources = true, bool recordOperation = true)
    {
        var row = level;
        if (!PassesBuildChecks(id, row, out var data, out var template)) return false;

        // A row without a duration entry counts as past the top level, while a negative duration
        // below is a broken definition; the two get different codes.
        if (!TryAt(template.build_duration, row, out var duration))
        {
            lastOperation = GenerateMaxLevelReachedError(id, data.templateId, time);
            return false;
        }
        if (duration < 0)
        {
            lastOperation = GenerateInvalidDefinitionError(id, data.templateId, time);
            return false;
        }
        // The cost table must reach the row too, since the longer of the two tables does not
        // decide the top level.
        if (row > LastIndex(template.build_cost_1))
        {
            lastOperation = GenerateMaxLevelReachedError(id, data.templateId, time);
            return false;
        }
        var requiresWorker = template.worker_required != NONE;
        if (requiresWorker && !IsWorkerAvailable(template.worker_required))
        {
            lastOperation = GenerateWorkerNotAvailableError(id, data.templateId, time);
            return false;
        }

        var resource1 = ResourceAt(template.build_resource_1, row);
        var resource2 = ResourceAt(template.build_resource_2, row);
        var cost1 = IntAt(template.build_cost_1, row);
        var cost2 = IntAt(template.build_cost_2, row);
        // Each slot is tested on its own, also when both name the same resource.
        if (spendResources && !(HasEnoughResources(resource1, cost1) && HasEnoughResources(resource2, cost2)))
        {
            lastOperation = GenerateNoResourcesError(id, data.templateId, time);
            return false;
        }

        // The unit taken here is given back when the construction completes or is cancelled, so
        // both ends must test worker_required in the same way.
        if (requiresWorker) UseWorker(template.worker_required);
        if (spendResources)
        {
            if (resource1 != NONE) resources.Spend(resource1, cost1);
            if (resource2 != NONE) resources.Spend(resource2, cost2);
        }

        // The end is not stored but derived from startBuildTime plus the row's duration: started
        // at 100 with a duration of 60, FinishBuildInternal refuses at 159 and accepts at 160.
        data.bIsBuilding = 1;
        data.startBuildTime = time;
        data.lastProductionTime = time;
        UpdateBoostStateInternal(id, false);

        // Costs enter the record only when they were spent, unlike in CreateInternal, which lists
        // them for a free creation too.
        if (recordOperation)
        {
            var record = SuccessRecord(data);
            lastOperation = spendResources ? WithResources(record, (resource1, cost1), (resource2, cost2)) : record;
        }
        // FinishBuildInternal refuses only while time is before start plus duration, so a duration
        // of 0 passes at once and raises the level within this call.
        return duration == 0 ? FinishBuildInternal(id, false) : true;
    }

    /// <summary>
    /// Checks the premium price up front but charges it only after the chained build has succeeded,
    /// so no refusal spends anything. The row's ordinary costs are not charged, being already part
    /// of the premium price.
    /// </summary>
    public virtual bool BuildInstantlyInternal(string id, int level, bool spendResources = true, bool recordOperation = true)
    {
        var row = level;
        if (!PassesBuildChecks(id, row, out var data, out var template)) return false;

        if (row > LastIndex(template.build_cost_1) || !TryAt(template.build_duration, row, out var duration))
        {
            lastOperation = GenerateMaxLevelReachedError(id, data.templateId, time);
            return false;
        }
        // Computed with recordOperation false so that the price query leaves lastOperation alone.
        var price = CalculateBuildPremiumCostInternal(id, row, false);
        if (duration < 0)
        {
            lastOperation = GenerateInvalidDefinitionError(id, data.templateId, time);
            return false;
        }
        var premiumId = resources.GetPremiumId();
        if (spendResources && !HasEnoughResources(premiumId, price))
        {
            lastOperation = GenerateNoResourcesError(id, data.templateId, time);
            return false;
        }

        // An instant construction needs no free worker: hand one over for the chained build to take.
        var requiresWorker = template.worker_required != NONE;
        if (requiresWorker) FreeWorker(template.worker_required);
        // The first false makes the chained build free of its ordinary costs; the second keeps it
        // from writing a success record. On a refusal its error stays in lastOperation.
        if (!BuildInternal(id, row, false, false))
        {
            // Not expected once the checks above passed; take the unit back so the refusal changes nothing.
            if (requiresWorker) UseWorker(template.worker_required);
            return false;
        }
        // Completes a timed row by hand. Unlike Complete, it frees no worker, because the unit
        // handed over above is the one the chained build took: 0 free becomes 1, then 0 again.
        // lastProductionTime was already set by the build.
        if (duration > 0)
        {
            // A zero-duration row has already been completed by the chained build.
            data.bIsBuilding = 0;
            // Goes from level L to L + 1, which is the row just built; a first construction goes
            // from -1 to 0.
            data.level += 1;
        }

        if (spendResources) resources.Spend(premiumId, price);
        else price = 0;
        // The chained build updated the boost state while the instance still had its old level, so
        // it is updated again for the new one.
        UpdateBoostStateInternal(id, false);

        if (recordOperation)
        {
            var record = WithResources(SuccessRecord(data), (premiumId, price));
            // The level has risen by now, so it indexes the completed row: going from 2 to 3 reads
            // the reward of row 3.
            record.xp = IntAt(template.experience_reward, data.level);
            lastOperation = record;
        }
        return true;
    }

    /// <summary>
    /// Needs only a template, as no instance exists yet, and prices row 0. Even this query writes
    /// lastOperation unless told not to, and a missing template is reported in either case.
    /// </summary>
    public virtual int CalculateCreatePremiumCostInternal(string templateId, bool recordOperation = true)
    {
        var template = GetTemplate(templateId);
        if (template == null)
        {
            lastOperation = GenerateMissingTemplateError(templateId, time);
            return -1;
        }
        var price = RowPremiumPrice(template, 0);
        if (recordOperation) lastOperation = SuccessRecord(null, templateId);
        return price;
    }

    public virtual int CalculateBuildPremiumCostInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return -1;
        // The limit comes from build_cost_1 here, while CalculateFinishPremiumCostInternal takes
        // it from build_duration.
        var price = RowPremiumPrice(template, ClampTo(template.build_cost_1, level));
        if (recordOperation) lastOperation = SuccessRecord(data);
        return price;
    }

    /// <summary>The premium price of a whole construction row: its time plus both of its costs.</summary>
    private int RowPremiumPrice(BuildingStaticModel template, int row) => ResourcesWarehouse.SaturatedSum(
        resources.CalculateConversionToPremium(TIME_RESOURCE, IntAt(template.build_duration, row)),
        resources.CalculateConversionToPremium(ResourceAt(template.build_resource_1, row), IntAt(template.build_cost_1, row)),
        resources.CalculateConversionToPremium(ResourceAt(template.build_resource_2, row), IntAt(template.build_cost_2, row)));

    /// <summary>Checks shared by both creations: id, free id, template, main building, row-0 definition.</summary>
    private bool PassesCreationChecks(string id, string templateId, out BuildingStaticModel template)
    {
        // Callers may use the template only after a true result; an early refusal leaves it null.
        template = null!;
        if (!IsValidId(id))
        {
            lastOperation = GenerateInvalidIdError(id);
            return false;
        }
        if (!IsIdAvailable(id))
        {
            lastOperation = GenerateIdUsedError(id);
            return false;
        }
        var found = GetTemplate(templateId);
        if (found == null)
        {
            lastOperation = GenerateMissingTemplateError(templateId, time);
            return false;
        }
        template = found;
        if (!PassesMainBuildingChecks(id, templateId, 0, true)) return false;
        // A missing row-0 duration is an invalid definition here, not a maximum level as in
        // BuildInternal, and is caught before an instance is registered.
        if (!TryAt(template.build_duration, 0, out var duration) || duration < 0)
        {
            lastOperation = GenerateInvalidDefinitionError(id, templateId, time);
            return false;
        }
        return true;
    }

    /// <summary>Checks shared by both builds: instance, no running construction, template, main building.</summary>
    private bool PassesBuildChecks(string id, int row, out BuildingDynamicModel data, out BuildingStaticModel template)
    {
        template = null!;
        data = null!;
        var found = GetData(id);
        if (found == null)
        {
            lastOperation = GenerateMissingDataError(id, time);
            return false;
        }
        data = found;
        // An instance has a single startBuildTime, so a second start would overwrite the running
        // construction's clock.
        if (found.bIsBuilding == 1)
        {
            lastOperation = GenerateInvalidStateError(id, found.templateId);
            return false;
        }
        var foundTemplate = GetTemplate(found.templateId);
        if (foundTemplate == null)
        {
            lastOperation = GenerateMissingTemplateError(found.templateId, time);
            return false;
        }
        template = foundTemplate;
        return PassesMainBuildingChecks(id, found.templateId, row, false);
    }

    /// <summary>
    /// Callers must have checked that the id is free: the assignment would replace an existing
    /// entry and still raise the count. The quantity per template has to move with buildings_data;
    /// DestroyInternal lowers it again.
    /// </summary>
    private void AddNewInstance(string id, string templateId)
    {
        // Level -1 makes the first construction row 0, through level + 1, and tells
        // CancelBuildInternal to remove an instance that was never completed.
        buildings_data[id] = new BuildingDynamicModel { id = id, templateId = templateId, level = -1 };
        buildings_type_quantities[templateId] = QuantityOf(templateId) + 1;
    }
}
