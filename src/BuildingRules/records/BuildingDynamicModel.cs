namespace BuildingRules;

/// <summary>
/// One building instance, a row of the player's data. Field names are the JSON keys.
/// The engine changes instances in place, so a holder of the same object sees every change.
/// </summary>
public class BuildingDynamicModel
{
    public string id = "";
    public string templateId = "";
    /// <summary>-1 until the first construction completes, then the row of the last completed construction.</summary>
    public int level = -1;
    /// <summary>Production held in the building's own store, not yet collected.</summary>
    public int storedResources;
    /// <summary>Seconds; production is counted from this time.</summary>
    public int lastProductionTime;
    public int startBuildTime;
    /// <summary>1 while a construction runs, else 0.</summary>
    public int bIsBuilding;
    /// <summary>1 while a boost runs, else 0.</summary>
    public int bIsBoosted;
    public int boostStartTime;
    /// <summary>Placement slot for the client; the engine neither reads nor sets it.</summary>
    public int position;
}
