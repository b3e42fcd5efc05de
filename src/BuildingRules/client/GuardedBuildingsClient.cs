
namespace BuildingRules;

/// <summary>
/// Runs building operations for the game: sets the engine clock, mirrors the player's amounts into
/// the engine's warehouse, runs the operation and applies what it changed to the player. It also
/// keeps three engine behaviours from reaching the player:
/// <list type="bullet">
/// <item>cancelling a construction that was started for free refunds nothing (the engine refunds the full costs);</item>
/// <item>an instant creation or upgrade leaves the worker count as it was (the engine gains a unit on a zero-duration row);</item>
/// <item>destroying a building under construction gives its worker back (the engine keeps it).</item>
/// </list>
/// It also refuses an upgrade of any row but the next one (the engine charges the row asked for but
/// completes the next) and a paid construction whose two cost slots name one resource that cannot pay both.
/// Every operation returns the engine's result code, 200 on success.
/// </summary>
public class GuardedBuildingsClient
{
    private const string LOG_TAG = "#Buildings# ";

    private readonly BuildingsController _engine;
    private readonly IBuildingsClock _clock;
    private readonly IBuildingsResourceAccount _account;
    // Instances whose running construction was started without paying; known for this session only.
    private readonly HashSet<string> _freeStarts = new();

    public GuardedBuildingsClient(BuildingsController engine, IBuildingsClock clock, IBuildingsResourceAccount account)
    {
        _engine = engine;
        _clock = clock;
        _account = account;
    }

    /// <summary>The record of the engine's last recorded operation.</summary>
    public BuildingOperationRecord? LastOperation => _engine.lastOperation;

    /// <summary>Premium price of an amount of a resource.</summary>
    public int GetPremiumForResource(string resource, int amount) =>
        _engine.resources.CalculateConversionToPremium(resource, amount);

    /// <summary>Premium price of waiting the given seconds; nothing for no time left.</summary>
    public int GetPremiumForTime(int seconds) =>
        _engine.resources.CalculateConversionToPremium(BuildingsController.TIME_RESOURCE, Math.Max(0, seconds));

    public int Create(string id, string templateId, bool spendResources = true)
    {
        if (spendResources && !CanPaySharedSlots(_engine.GetTemplate(templateId), 0, id, templateId)) return Refused();
        var code = Run(templateId, () => _engine.Create(id, templateId, spendResources));
        TrackStart(id, code, spendResources);
        return code;
    }

    public int CreateInstantly(string id, string templateId, bool spendResources = true) =>
        Run(templateId, () => _engine.CreateInstantly(id, templateId, spendResources), keepWorkers: true);

    public int Build(string id, int level, bool spendResources = true)
    {
        if (!IsNextRow(id, level)) return Refused();
        var templateId = _engine.GetData(id)?.templateId;
        if (spendResources && !CanPaySharedSlots(_engine.GetTemplate(templateId), level, id, templateId)) return Refused();
        var code = Run(templateId, () => _engine.Build(id, level, spendResources));
        TrackStart(id, code, spendResources);
        return code;
    }

    public int BuildInstantly(string id, int level, bool spendResources = true) =>
        IsNextRow(id, level)
            ? Run(_engine.GetData(id)?.templateId, () => _engine.BuildInstantly(id, level, spendResources), keepWorkers: true)
            : Refused();

    public int FinishBuild(string id) => Finish(id, () => _engine.FinishBuild(id));

    public int FinishBuildInstantly(string id, bool spendResources = true) => Finish(id, () => _engine.FinishBuildInstantly(id, spendResources));

    public int CancelBuild(string id)
    {
        var templateId = _engine.GetData(id)?.templateId;
        var startedFree = _freeStarts.Contains(id);
        var code = Run(templateId, () => _engine.CancelBuild(id), dropCostRefund: startedFree);
        if (code == BuildingErrorCodes.BuildingsNone) _freeStarts.Remove(id);
        return code;
    }

    public int Destroy(string id)
    {
        var data = _engine.GetData(id);
        var template = _engine.GetTemplate(data?.templateId);
        var heldWorker = data?.bIsBuilding == 1 && template != null && template.worker_required != BuildingsController.NONE;
        var code = Run(data?.templateId, () => _engine.Destroy(id), afterSuccess: () =>
        {
            if (heldWorker) _engine.FreeWorker(template!.worker_required);
        });
        if (code == BuildingErrorCodes.BuildingsNone) _freeStarts.Remove(id);
        return code;
    }

    private int Finish(string id, Func<bool> operation)
    {
        var code = Run(_engine.GetData(id)?.templateId, operation);
        if (code == BuildingErrorCodes.BuildingsNone) _freeStarts.Remove(id);
        return code;
    }

    private void TrackStart(string id, int code, bool spendResources)
    {
        if (code != BuildingErrorCodes.BuildingsNone) return;
        var running = _engine.GetData(id)?.bIsBuilding == 1;
        if (!spendResources && running) _freeStarts.Add(id);
        else _freeStarts.Remove(id);
    }

    /// <summary>
    /// Mirrors the player's amounts of every resource the operation may touch, runs it, applies
    /// the guards and passes the net change on to the player.
    /// </summary>
    private int Run(string? templateId, Func<bool> operation, bool keepWorkers = false, bool dropCostRefund = false,
        Action? afterSuccess = null)
    {
        _engine.UpdateTime(_clock.Now);
        var template = _engine.GetTemplate(templateId);
        var involved = InvolvedResources(template);
        var before = new Dictionary<string, int>();
        foreach (var resource in involved)
        {
            var amount = _account.GetResourceAmount(resource);
            _engine.resources.Set(resource, amount);
            before[resource] = amount;
        }

        if (!operation()) return _engine.lastOperation?.errorCode ?? BuildingErrorCodes.BuildingsInvalidOperation;
        afterSuccess?.Invoke();

        var worker = template?.worker_required ?? BuildingsController.NONE;
        foreach (var resource in involved)
        {
            var isWorker = resource == worker;
            if ((keepWorkers && isWorker) || (dropCostRefund && !isWorker)) _engine.resources.Set(resource, before[resource]);
            var delta = _engine.resources.Get(resource) - before[resource];
            if (delta != 0) _account.AddResourceAmount(resource, delta);
        }
        return BuildingErrorCodes.BuildingsNone;
    }

    /// <summary>The premium resource, the template's worker and every cost resource of its rows; never "none".</summary>
    private List<string> InvolvedResources(BuildingStaticModel? template)
    {
        var involved = new HashSet<string> { _engine.resources.GetPremiumId() };
        if (template != null)
        {
            involved.Add(template.worker_required);
            involved.UnionWith(template.build_resource_1);
            involved.UnionWith(template.build_resource_2);
        }
        involved.Remove(BuildingsController.NONE);
        involved.Remove("");
        involved.RemoveWhere(resource => resource == null);
        return involved.ToList();
    }

    /// <summary>Two cost slots naming one resource must be paid together, not each on its own.</summary>
    private bool CanPaySharedSlots(BuildingStaticModel? template, int row, string id, string? templateId)
    {
        if (template == null || row < 0 || row >= template.build_resource_1.Length || row >= template.build_resource_2.Length) return true;
        var resource = template.build_resource_1[row];
        if (resource == BuildingsController.NONE || resource != template.build_resource_2[row]) return true;
        var total = (long)ValueAt(template.build_cost_1, row) + ValueAt(template.build_cost_2, row);
        if (_account.GetResourceAmount(resource) >= total) return true;
        _engine.UpdateTime(_clock.Now);
        _engine.lastOperation = _engine.GenerateNoResourcesError(id, templateId, _engine.time);
        _engine.log.LogWarning(LOG_TAG + "Not enough " + resource + " for both costs of " + id);
        return false;
    }

    /// <summary>
    /// The engine prices and charges the row it is asked for but always completes the next one;
    /// only the next row may be asked for, so the price paid is the price of the level gained.
    /// </summary>
    private bool IsNextRow(string id, int level)
    {
        var data = _engine.GetData(id);
        if (data == null || level == data.level + 1) return true;
        _engine.UpdateTime(_clock.Now);
        _engine.lastOperation = _engine.GenerateInvalidOperationError(id, data.templateId, _engine.time);
        _engine.log.LogWarning(LOG_TAG + "Row " + level + " asked for " + id + " at level " + data.level);
        return false;
    }

    private int Refused() => _engine.lastOperation?.errorCode ?? BuildingErrorCodes.BuildingsNoResources;

    private static int ValueAt(int[] list, int index) => index < list.Length ? list[index] : 0;
}
