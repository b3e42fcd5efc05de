namespace BuildingRules;

/// <summary>
/// Production of a building with workers assigned (a room): the building produces as usual and
/// every worker adds its boost factor as a share of that production, capped by the building's
/// storage. Stateless; works on the engine it is given.
/// </summary>
public static class RoomOperations
{
    /// <summary>Own-store room production; the growth of the store, 0 when nothing is done, -1 for a missing instance or template.</summary>
    public static int ProduceResources(BuildingsController? buildingsController, string? building, List<Worker>? workers) =>
        Produce(buildingsController, building, workers, combined: false);

    /// <summary><see cref="ProduceResources"/> for a plain array of workers.</summary>
    public static int ProduceResourcesClient(BuildingsController? buildingsController, string? building, Worker[]? workers) =>
        ProduceResources(buildingsController, building, workers == null ? null : new List<Worker>(workers));

    /// <summary>Room production in combined mode; the bonus is capped by the building's storage alone.</summary>
    public static int ProduceResourcesCombined(BuildingsController? buildingsController, string? building, List<Worker>? workers) =>
        Produce(buildingsController, building, workers, combined: true);

    /// <summary><see cref="ProduceResourcesCombined"/> for a plain array of workers.</summary>
    public static int ProduceResourcesCombinedClient(BuildingsController? buildingsController, string? building, Worker[]? workers) =>
        ProduceResourcesCombined(buildingsController, building, workers == null ? null : new List<Worker>(workers));

    private static int Produce(BuildingsController? controller, string? building, List<Worker>? workers, bool combined)
    {
        if (controller == null || building == null || workers == null) return 0;
        var data = controller.GetData(building);
        if (data == null) return -1;
        if (data.bIsBuilding == 1 || data.level < 0) return 0;

        var storedBefore = data.storedResources;
        var produced = combined ? controller.ProduceCombinedResources(building) : controller.ProduceResources(building);

        // Summed in list order: the order decides the last bit of the double, and so the floor.
        var factorSum = 0.0;
        foreach (var worker in workers)
        {
            if (worker != null) factorSum += worker.production_boost_factor;
        }

        var template = controller.GetTemplate(data.templateId);
        if (template == null) return -1;

        // Only real production earns a bonus: a full store or warehouse gives 0 or a negative
        // result, and multiplying that would take units out of the store.
        var bonus = produced > 0 ? (int)Math.Floor(factorSum * produced) : 0;
        var storage = template.resource_storage;
        var row = Math.Clamp(data.level, 0, Math.Max(0, template.resource_production.Length - 1));
        var grown = (long)data.storedResources + bonus;
        // A template without a storage entry has no cap to apply; the store is never wiped for it.
        data.storedResources = (int)(row < storage.Length ? Math.Min(storage[row], grown) : Math.Min(int.MaxValue, grown));
        return data.storedResources - storedBefore;
    }
}
