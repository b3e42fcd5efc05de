
namespace BuildingRules;

// Hourly production into a building's own store, storage, collection and paid boosts.
// Row r is the instance's level clamped into the production list unless a rule says otherwise.
public partial class BuildingsController
{
    private const double SECONDS_PER_HOUR = 3600;

    /// <summary>Production without a boost: elapsed hours times the hourly rate.</summary>
    public static double CalculateRegularProduction(double production, int lastCollectionTime, int currentTime) =>
        (currentTime - lastCollectionTime) / SECONDS_PER_HOUR * production;

    /// <summary>The extra production of the part of the span that overlaps the boost window.</summary>
    public static double CalculateBoostedProduction(double production, int lastCollectionTime, int boostStartTime,
        int boostDuration, double boostFactor, int currentTime)
    {
        var boostEnd = boostStartTime + boostDuration;
        if (lastCollectionTime >= boostEnd) return 0;
        var overlap = Math.Min(boostEnd, currentTime) - Math.Max(lastCollectionTime, boostStartTime);
        if (overlap <= 0) return 0;
        return (boostFactor - 1) * (overlap / SECONDS_PER_HOUR * production);
    }

    /// <summary>Regular plus boosted production over the span.</summary>
    public static double CalculateProduction(double production, int lastCollectionTime, int boostStartTime,
        int boostDuration, double boostFactor, int currentTime) =>
        CalculateRegularProduction(production, lastCollectionTime, currentTime)
        + CalculateBoostedProduction(production, lastCollectionTime, boostStartTime, boostDuration, boostFactor, currentTime);

    /// <summary>Own-store production; gives the units added to the store.</summary>
    public virtual int ProduceResources(string id) => ProduceResourcesInternal(id, true);

    /// <summary>Production capped together with the warehouse; gives the units added (0 or less when full).</summary>
    public virtual int ProduceCombinedResources(string id) => ProduceCombinedResourcesInternal(id, true);

    public virtual bool UpdateLastProductionTime(string id) => UpdateLastProductionTimeInternal(id, true);

    /// <summary>Moves the store into the warehouse; gives the units moved.</summary>
    public virtual int CollectResources(string id) => CollectResourcesInternal(id, true);

    /// <summary>Takes up to <paramref name="amount"/> out of the store (not into the warehouse); gives the units taken.</summary>
    public virtual int RemoveResources(string id, int amount) => RemoveResourcesInternal(id, amount, true);

    public virtual bool BoostProduction(string id) => BoostProductionInternal(id, true);

    public virtual bool UpdateBoostState(string id) => UpdateBoostStateInternal(id, true);

    public virtual int ProduceResourcesInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return 0;
        if (!template.produce_when_full)
        {
            lastOperation = GenerateInvalidOperationError(id, data.templateId, time);
            return 0;
        }
        if (data.bIsBuilding == 1 || data.level < 0)
        {
            lastOperation = GenerateInvalidStateError(id, data.templateId);
            return 0;
        }
        var row = ClampTo(template.resource_production, data.level);
        var rate = IntAt(template.resource_production, row);
        if (rate <= 0)
        {
            lastOperation = GenerateNoProductionError(id, data.templateId, time);
            return 0;
        }

        var produced = ProductionDue(data, template, rate);
        var resource = ResourceAt(template.resource_produced, row);
        if (produced <= 0)
        {
            // Nothing due is not a refusal: it leaves a success record even when not recording.
            lastOperation = WithResources(SuccessRecord(data), (resource, 0));
            return 0;
        }

        // Negative when the store holds more than its cap, which lowers the store to the cap.
        var added = (int)Math.Min(Math.Floor(produced), (double)IntAt(template.resource_storage, row) - data.storedResources);
        data.storedResources += added;
        CarryRest(data, rate, produced, added);
        UpdateBoostStateInternal(id, false);

        if (recordOperation) lastOperation = WithResources(SuccessRecord(data), (resource, rate));
        return added;
    }

    public virtual int ProduceCombinedResourcesInternal(string id, bool recordOperation = true)
    {
        var data = GetData(id);
        if (data == null)
        {
            lastOperation = GenerateMissingDataError(id, time);
            return 0;
        }
        if (data.level < 0 || data.bIsBuilding == 1)
        {
            lastOperation = GenerateInvalidStateError(id, data.templateId);
            return 0;
        }
        var template = GetTemplate(data.templateId);
        if (template == null)
        {
            lastOperation = GenerateMissingTemplateError(data.templateId, time);
            return 0;
        }
        var row = ClampTo(template.resource_production, data.level);
        var rate = IntAt(template.resource_production, row);
        if (rate <= 0)
        {
            lastOperation = GenerateNoProductionError(id, data.templateId, time);
            return 0;
        }
        if (template.produce_when_full)
        {
            lastOperation = GenerateInvalidOperationError(id, data.templateId, time);
            return 0;
        }

        var produced = ProductionDue(data, template, rate);
        var resource = ResourceAt(template.resource_produced, row);
        if (produced <= 0)
        {
            lastOperation = WithResources(SuccessRecord(data), (resource, rate));
            return 0;
        }

        var held = resources.Get(resource);
        var room = (double)IntAt(template.resource_storage, row) - data.storedResources - held;
        var added = (int)Math.Min(Math.Floor(produced), room);
        if (added > 0)
        {
            data.storedResources += added;
            CarryRest(data, rate, produced, added);
        }
        // With no room left production keeps counting from the old time.
        UpdateBoostStateInternal(id, false);

        if (recordOperation) lastOperation = WithResources(SuccessRecord(data), (resource, added));
        return added;
    }

    public virtual bool UpdateLastProductionTimeInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        var row = ClampTo(template.resource_production, data.level);
        var rate = IntAt(template.resource_production, row);
        if (rate <= 0)
        {
            lastOperation = GenerateNoProductionError(id, data.templateId, time);
            return false;
        }
        data.lastProductionTime = time;
        if (recordOperation)
        {
            lastOperation = WithResources(SuccessRecord(data), (ResourceAt(template.resource_produced, row), rate));
        }
        return true;
    }

    public virtual int CollectResourcesInternal(string id, bool recordOperation = true)
    {
        // No state check: a store can be emptied while a construction runs.
        if (!TryGetInstance(id, out var data, out var template)) return 0;
        var row = ClampTo(template.resource_production, data.level);
        var resource = ResourceAt(template.resource_produced, row);
        var amount = data.storedResources;
        data.storedResources = 0;

        var reached = template.produce_when_full ? amount : (long)amount + resources.Get(resource);
        // Time owed while the store was full is dropped.
        if (reached >= IntAt(template.resource_storage, row)) data.lastProductionTime = time;
        resources.Store(resource, amount);

        if (recordOperation) lastOperation = WithResources(SuccessRecord(data), (resource, amount));
        return amount;
    }

    public virtual int RemoveResourcesInternal(string id, int amount, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return 0;
        var row = ClampTo(template.resource_production, data.level);
        // A negative request takes nothing: removing must never fill the store.
        var taken = Math.Clamp(amount, 0, Math.Max(0, data.storedResources));
        data.storedResources -= taken;

        if (recordOperation) lastOperation = WithResources(SuccessRecord(data), (ResourceAt(template.resource_produced, row), -taken));
        return taken;
    }

    /// <summary>Storage added by the built pure storage buildings (production 0) of a resource.</summary>
    public virtual int CalculateMaxCapacity(string resource)
    {
        var capacity = 0;
        foreach (var data in buildings_data.Values)
        {
            if (data.level < 0) continue;
            var template = GetTemplate(data.templateId);
            if (template == null) continue;
            var row = ClampTo(template.resource_production, data.level);
            if (ResourceAt(template.resource_produced, row) == resource && IntAt(template.resource_production, row) == 0)
            {
                capacity += IntAt(template.resource_storage, row);
            }
        }
        return capacity;
    }

    /// <summary>The units of a resource held in the stores of the buildings that produce it.</summary>
    public virtual int CalculateCurrentAmount(string resource)
    {
        var amount = 0;
        foreach (var data in buildings_data.Values)
        {
            var template = GetTemplate(data.templateId);
            if (template == null) continue;
            var row = ClampTo(template.resource_storage, data.level);
            if (ResourceAt(template.resource_produced, row) == resource) amount += data.storedResources;
        }
        return amount;
    }

    public virtual bool BoostProductionInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        if (data.bIsBoosted == 1)
        {
            lastOperation = GenerateInvalidOperationError(id, data.templateId, time);
            return false;
        }
        var cost = IntAt(template.boost_cost, ClampTo(template.boost_cost, data.level));
        if (resources.GetPremium() < cost)
        {
            lastOperation = GenerateNoResourcesError(id, data.templateId, time);
            return false;
        }

        data.bIsBoosted = 1;
        data.boostStartTime = time;
        var premiumId = resources.GetPremiumId();
        resources.Spend(premiumId, cost);

        if (recordOperation) lastOperation = WithResources(SuccessRecord(data), (premiumId, cost));
        return true;
    }

    /// <summary>Seconds left of the last boost window, 0 when over; 0 with an error record for a missing instance or template.</summary>
    public virtual int CalculateRemainingBoostTime(string id)
    {
        if (!TryGetInstance(id, out var data, out var template)) return 0;
        return Math.Max(0, data.boostStartTime + template.boost_duration - time);
    }

    public virtual bool UpdateBoostStateInternal(string id, bool recordOperation = true)
    {
        if (!TryGetInstance(id, out var data, out var template)) return false;
        if (data.bIsBoosted == 1 && (data.boostStartTime + template.boost_duration < time || data.bIsBuilding == 1))
        {
            data.bIsBoosted = 0;
        }
        if (recordOperation) lastOperation = SuccessRecord(data);
        return data.bIsBoosted == 1;
    }

    private double ProductionDue(BuildingDynamicModel data, BuildingStaticModel template, int rate) =>
        CalculateProduction(rate, data.lastProductionTime, data.boostStartTime, template.boost_duration, template.boost_factor, time);

    /// <summary>
    /// Keeps what was not added (the fraction and any units the cap held back) as time owed:
    /// the production clock moves back by that many units' worth of whole seconds, but never to before
    /// the last production: more cannot be owed than the time that has passed since, and a high rate
    /// after a long time away would otherwise owe more seconds than an int holds.
    /// </summary>
    private void CarryRest(BuildingDynamicModel data, int rate, double produced, int added)
    {
        var secondsPerUnit = (int)Math.Ceiling(SECONDS_PER_HOUR / rate);
        var owed = Math.Floor((produced - added) * secondsPerUnit);
        var elapsed = Math.Clamp((long)time - data.lastProductionTime, 0L, int.MaxValue);
        data.lastProductionTime = time - (int)Math.Clamp(owed, 0, elapsed);
    }
}
