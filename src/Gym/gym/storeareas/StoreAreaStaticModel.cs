namespace Tarvolin.Gym.StoreAreas;

/// <summary>One slot area of the "storeAreas" table: "LOCKERS" (locker room) or "PARKING_BIKE" (bike parking).</summary>
public sealed class StoreAreaStaticModel
{
    public const string LOCKERS_ID = "LOCKERS";
    public const string PARKING_ID = "PARKING_BIKE";

    public string id = "";
    /// <summary>Index 0 is the price of the first level-up, index n the price of leaving level n.</summary>
    public List<float> level_up_price = new();
    /// <summary>Carried, not read: the number of slots comes from the current visual.</summary>
    public List<int> spots = new();
    public int max_level;
    /// <summary>Carried, not read.</summary>
    public string visual_prefab = "";
    /// <summary>Capacity of the area's queue.</summary>
    public int max_queue;
}
