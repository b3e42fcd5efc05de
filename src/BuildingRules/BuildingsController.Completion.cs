
namespace BuildingRules;

// The end of constructions and the removal of instances. The running construction of an
// instance at level L is row L + 1.
public partial class BuildingsController
{
    /// <summary>True once the engine time is strictly past the end of the running construction.</summary>
    public virtual bool CheckBuildCompletion(string id) => CheckBuildCompletionInternal(id, true);

    /// <summary>Seconds left of the construction of row <paramref name="level"/>, never below 0; -1 for a missing instance or template.</summary>
    public virtual int CalculateBuildRemainingTime(string id, int level) => CalculateBuildRemainingTimeInternal(id, level, true);

    /// <summary>Premium price of the time left of row <paramref name="level"/>; -1 for a missing instance or template.</summary>
    public virtual int CalculateFinishPremiumCost(string id, int level) => CalculateFinishPremiumCostInternal(id, level, true);

    /// <summary>Completes a due construction.</summary>
    public virtual bool FinishBuild(string id) => FinishBuildInternal(id, true);

    /// <summary>Completes the running construction now for the premium price of the time left.</summary>
    public virtual bool FinishBuildInstantly(string id, bool spendResources = true) => FinishBuildInstantlyInternal(id, spendResources, true);

    /// <summary>Stops the running construction and refunds the full costs of its row; a first construction removes the instance.</summary>
    public virtual bool CancelBuild(string id) => CancelBuildInternal(id, true);

    /// <summary>Removes an instance in any state.</summary>
    public virtual bool Destroy(string id) => DestroyInternal(id, true);

    public virtual bool CheckBuildCompletionInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        // Strictly after the end: one second later than FinishBuild accepts.
        var due = TryAt(template.build_duration, data.level + 1, out var duration)
                  && time > data.startBuildTime + duration;
        if (due) return true;
        if (recordOperation) lastOperation = SuccessRecord(data);
        return false;
    }

    public virtual int CalculateBuildRemainingTimeInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return -1;
        var row = ClampTo(template.build_cost_1, level);
        var remaining = data.startBuildTime + IntAt(template.build_duration, row) - time;
        if (remaining < 0) return 0;
        if (recordOperation) lastOperation = SuccessRecord(data);
        return remaining;
    }

    public virtual int CalculateFinishPremiumCostInternal(string id, int level, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return -1;
        var row = ClampTo(template.build_duration, level);
        var seconds = CalculateBuildRemainingTimeInternal(id, row, false);
        if (recordOperation) lastOperation = SuccessRecord(data);
        return resources.CalculateConversionToPremium(TIME_RESOURCE, seconds);
    }

    public virtual bool FinishBuildInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        if (data.bIsBuilding == 0)
        {
            lastOperation = GenerateInvalidStateError(id, data.templateId);
            return false;
        }
        var row = data.level + 1;
        if (!TryAt(template.build_duration, row, out var duration))
        {
            lastOperation = GenerateInvalidDefinitionError(id, data.templateId, time);
            return false;
        }
        if (time < data.startBuildTime + duration)
        {
            lastOperation = GenerateInvalidOperationError(id, data.templateId, time);
            return false;
        }

        Complete(data, template, row);
        if (recordOperation)
        {
            var record = SuccessRecord(data);
            record.xp = IntAt(template.experience_reward, row);
            lastOperation = record;
        }
        return true;
    }

    public virtual bool FinishBuildInstantlyInternal(string id, bool spendResources = true, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        if (data.bIsBuilding == 0)
        {
            lastOperation = GenerateInvalidStateError(id, data.templateId);
            return false;
        }
        var row = data.level + 1;
        if (!TryAt(template.build_duration, row, out var duration) || duration < 0)
        {
            lastOperation = GenerateInvalidDefinitionError(id, data.templateId, time);
            return false;
        }
        // A construction already due has a negative time left, which is priced 0.
        var price = resources.CalculateConversionToPremium(TIME_RESOURCE, duration + data.startBuildTime - time);
        var premiumId = resources.GetPremiumId();
        if (spendResources)
        {
            if (resources.GetPremium() < price)
            {
                lastOperation = GenerateNoResourcesError(id, data.templateId, time);
                return false;
            }
            resources.Spend(premiumId, price);
        }

        Complete(data, template, row);
        if (recordOperation)
        {
            // The price is recorded also when nothing was spent.
            var record = WithResources(SuccessRecord(data), (premiumId, price));
            record.xp = IntAt(template.experience_reward, row);
            lastOperation = record;
        }
        return true;
    }

    public virtual bool CancelBuildInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        if (data.bIsBuilding == 0)
        {
            lastOperation = GenerateInvalidStateError(id, data.templateId);
            return false;
        }

        data.bIsBuilding = 0;
        var row = data.level + 1;
        var resource1 = ResourceAt(template.build_resource_1, row);
        var resource2 = ResourceAt(template.build_resource_2, row);
        var cost1 = IntAt(template.build_cost_1, row);
        var cost2 = IntAt(template.build_cost_2, row);
        // The full costs of the row come back, whatever was paid, "none" included; clients that
        // start constructions for free must not pass this refund on.
        resources.Store(resource1, cost1);
        resources.Store(resource2, cost2);
        data.lastProductionTime = time;
        if (template.worker_required != NONE) FreeWorker(template.worker_required);

        if (recordOperation)
        {
            lastOperation = WithResources(SuccessRecord(data), (resource1, cost1), (resource2, cost2));
        }
        return data.level >= 0 || DestroyInternal(id, false);
    }

    public virtual bool DestroyInternal(string id, bool recordOperation = true)
    {
        var data = GetData(id);
        if (data == null)
        {
            lastOperation = GenerateMissingDataError(id, time);
            return false;
        }
        // A running construction keeps its worker unit: clients give it back themselves.
        buildings_data.Remove(id);
        buildings_type_quantities[data.templateId] = QuantityOf(data.templateId) - 1;
        if (recordOperation) lastOperation = SuccessRecord(data);
        return true;
    }

    private void Complete(BuildingDynamicModel data, BuildingStaticModel template, int row)
    {
        data.bIsBuilding = 0;
        data.lastProductionTime = time;
        data.level = row;
        if (template.worker_required != NONE) FreeWorker(template.worker_required);
    }
}
