namespace BuildingRules;

// Workers and the shared build rules: main-building requirements, quantity limits, affordability.
public partial class BuildingsController
{
    /// <summary>Workers provided by every built instance whose produced resource is the worker.</summary>
    public virtual int CalculateWorkerCapacity(string workerId)
    {
        var capacity = 0;
        foreach (var data in buildings_data.Values)
        {
            if (data.level < 0) continue;
            var template = GetTemplate(data.templateId);
            if (template == null) continue;
            var row = ClampTo(template.resource_storage, data.level);
            if (ResourceAt(template.resource_produced, row) == workerId) capacity += IntAt(template.resource_storage, row);
        }
        return capacity;
    }

    /// <summary>The number of running constructions whose template needs this worker.</summary>
    public virtual int CalculateWorkersInUse(string workerId)
    {
        var inUse = 0;
        foreach (var data in buildings_data.Values)
        {
            if (data.bIsBuilding != 1) continue;
            if (GetTemplate(data.templateId)?.worker_required == workerId) inUse++;
        }
        return inUse;
    }

    /// <summary>
    /// Whether the warehouse holds a unit of the worker. With <paramref name="recordOperation"/> true
    /// the capacity of the worker buildings is checked first and an all-used error recorded.
    /// The engine's own operations call it with the flag off.
    /// </summary>
    public virtual bool IsWorkerAvailable(string workerId, bool recordOperation = false)
    {
        if (recordOperation)
        {
            var inUse = CalculateWorkersInUse(workerId);
            var capacity = CalculateWorkerCapacity(workerId);
            if (inUse >= capacity)
            {
                lastOperation = GenerateAllWorkersUsedError(inUse, capacity, resources.Get(workerId));
                return false;
            }
        }
        return resources.Get(workerId) > 0;
    }

    /// <summary>Takes one unit of the worker (nothing happens when none is left).</summary>
    public virtual void UseWorker(string workerId) => resources.Spend(workerId, 1);

    /// <summary>Gives one unit of the worker back.</summary>
    public virtual void FreeWorker(string workerId) => resources.Store(workerId, 1);

    public virtual bool RequiresWorker(string templateId)
    {
        var template = GetTemplate(templateId);
        return template != null && template.worker_required != NONE;
    }

    /// <summary>The template's count is below its limit at the main building's level.</summary>
    public virtual bool CanBeBuiltByQuantity(string templateId)
    {
        var template = GetTemplate(templateId);
        var main = GetData(main_building_id);
        if (template == null || main == null) return false;
        var limits = template.max_per_main_building_level;
        return QuantityOf(templateId) < IntAt(limits, ClampTo(limits, main.level));
    }

    /// <summary>The main building's level meets the row's requirement.</summary>
    public virtual bool CanBeBuiltByLevel(string templateId, int row)
    {
        var main = GetData(main_building_id);
        return main != null && main.level >= GetMainBuildingRequirement(templateId, row);
    }

    /// <summary>Both costs of the row are held ("none" is not treated specially). Serves clients only.</summary>
    public virtual bool CanBeBuiltByResources(string templateId, int row)
    {
        var template = GetTemplate(templateId);
        if (template == null) return false;
        return resources.Get(ResourceAt(template.build_resource_1, row)) >= IntAt(template.build_cost_1, row)
            && resources.Get(ResourceAt(template.build_resource_2, row)) >= IntAt(template.build_cost_2, row);
    }

    /// <summary>The minimum main-building level of a row: 0 without a list, its last entry past its end.</summary>
    public virtual int GetMainBuildingRequirement(string templateId, int row)
    {
        var requirements = GetTemplate(templateId)?.main_building_requeriment;
        if (requirements == null || requirements.Length == 0) return 0;
        return requirements[ClampTo(requirements, row)];
    }

    /// <summary>True for "none", otherwise whether the warehouse holds at least the amount.</summary>
    public virtual bool HasEnoughResources(string resource, int amount) =>
        resource == NONE || resources.Get(resource) >= amount;

    /// <summary>
    /// The main-building checks of a row, in order: the main building exists, (for creation) the
    /// template's limit, the level requirement. The main building itself is exempt.
    /// </summary>
    private bool PassesMainBuildingChecks(string id, string templateId, int row, bool checkQuantity)
    {
        if (id == main_building_id) return true;
        if (GetData(main_building_id) == null)
        {
            lastOperation = GenerateMissingMainBuildingError(id, templateId, time);
            return false;
        }
        if (checkQuantity && !CanBeBuiltByQuantity(templateId))
        {
            lastOperation = GenerateMaxQuantityReachedError(id, templateId, time);
            return false;
        }
        if (!CanBeBuiltByLevel(templateId, row))
        {
            lastOperation = GenerateInvalidMainBuildingLevelError(id, templateId, time);
            return false;
        }
        return true;
    }
}
