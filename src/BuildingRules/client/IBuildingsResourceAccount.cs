namespace BuildingRules;

/// <summary>
/// The player's resource amounts as the building client needs them (regular resources, workers
/// and the premium currency by resource id).
/// </summary>
public interface IBuildingsResourceAccount
{
    /// <summary>The amount held; 0 for a resource the player does not hold.</summary>
    int GetResourceAmount(string resource);

    /// <summary>Adds a signed amount to a resource the player holds and gives the new amount.</summary>
    int AddResourceAmount(string resource, int amount);
}
