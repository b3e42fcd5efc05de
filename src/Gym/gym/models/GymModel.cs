using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Models;

/// <summary>
/// The saved state of one gym: its evolution and multipliers, every generator (built or not) and its slot areas.
/// <see cref="areas"/> and <see cref="entries"/> are caches in the order the generators were added, rebuilt
/// whenever the gym is loaded or initialised. What is computed from it is in <see cref="GymReadings"/>; its live
/// controllers are held by the gym system beside it.
/// </summary>
public sealed class GymModel
{
    public string id = GymGeneralModel.MAIN_GYM_ID;
    /// <summary>Index into the evolution table (main gym).</summary>
    public int evolution;
    /// <summary>Prestige points (season gym).</summary>
    public double prestigeAmount;
    public double previousPrestigeAmount;
    /// <summary>1 + prestige amount × the season's prestige factor.</summary>
    public double prestigeMultiplier = 1d;
    /// <summary>An evolution or prestige was bought; the gameplay tick switches the gym.</summary>
    public bool readyToEvolve;
    /// <summary>Whether the switch replaces the gym's areas with a fresh layout.</summary>
    public bool resetOnEvolution = true;
    /// <summary>Customers counted by the offline simulation.</summary>
    public int customersServed;
    public Dictionary<string, GeneratorModel> generatorModels = new();
    public List<AreaModel> areas = new();
    public List<EntryModel> entries = new();
    public StoreAreaModel? lockerRoomModel;
    /// <summary>Main gym only.</summary>
    public StoreAreaModel? parkingModel;
    /// <summary>Multiplies every generator level-up price of the gym.</summary>
    public double costMultiplier = 1d;
    /// <summary>Product of the evolution multipliers up to the current evolution.</summary>
    public double evolutionMultiplier = 1d;
    public int zonesBuilt = 1;
    public int classesBuilt;
    /// <summary>Zones, classes and rinks built.</summary>
    public int areasBuilt = 1;

    public void CreateAreasCache()
    {
        areas.Clear();
        foreach (var generator in generatorModels.Values)
        {
            if (generator is AreaModel area) areas.Add(area);
        }
    }

    public void CreateEntriesCache()
    {
        entries.Clear();
        foreach (var generator in generatorModels.Values)
        {
            if (generator is EntryModel entry) entries.Add(entry);
        }
    }
}
