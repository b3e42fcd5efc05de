namespace BuildingRules;

/// <summary>
/// How much of a resource a player may hold: the storage the built buildings give, and never less
/// than the resource's minimum warehouse capacity. A refund stops there, in the game and on the server.
/// </summary>
public static class StorageCapacity
{
    /// <summary>The capacity; the buildings' storage alone for a resource without a definition.</summary>
    public static int Of(BuildingsController engine, string resource)
    {
        int built = engine.CalculateMaxCapacity(resource);
        var definition = engine.resources.GetDefinition(resource);
        return definition == null ? built : Math.Max(built, definition.min_warehouse_capacity);
    }

    /// <summary>
    /// The part of a refund that fits: the holder ends at exactly the capacity, also when it held more.
    /// A resource with no capacity at all (no storage built and no minimum) is not capped: read as a
    /// cap of 0, a refund would take every unit the holder has.
    /// </summary>
    public static int RefundThatFits(int refund, int held, int capacity) => capacity <= 0 ? refund : Math.Min(refund, capacity - held);
}
